using Vorlic.Engine.Physics;

namespace Vorlic.SceneCheck;

/// <summary>Puts a falling body back where it started every few seconds, so that any picture shows something in the air.</summary>
public sealed class Respawn : Component
{
    public float Every = 3.5f;

    Vector3 m_home;
    Quaternion m_turn;
    float m_time;

    protected override void OnStart()
    {
        m_home = Transform.Position;
        m_turn = Transform.Rotation;
    }

    protected override void OnUpdate()
    {
        m_time += Time.DeltaTime;
        if (m_time < Every)
            return;
        m_time = 0f;
        Transform.Position = m_home;
        Transform.Rotation = m_turn;
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = new Vector3(2f, 1f, 0.5f);
        }
    }
}
