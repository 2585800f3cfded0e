namespace Vorlic.SceneCheck;

/// <summary>
/// A body that falls under gravity, bounces on the floor and tumbles to rest, then is dropped again from above.
/// It stands in for the physics of the engine in this picture check only.
/// </summary>
public sealed class Drop : Component
{
    public float FloorHeight;

    public float Radius = 0.3f;

    public Vector3 Spin = new(90f, 40f, 0f);

    Vector3 m_velocity;
    Vector3 m_home;
    float m_rest;

    protected override void OnStart() => m_home = Transform.Position;

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        m_velocity.Y -= 9.81f * dt;
        var p = Transform.Position + m_velocity * dt;
        if (p.Y - Radius < FloorHeight)
        {
            p.Y = FloorHeight + Radius;
            m_velocity.Y = MathF.Abs(m_velocity.Y) * 0.45f;
            Spin *= 0.5f;
            if (m_velocity.Y < 0.4f)
                m_velocity.Y = 0f;
        }

        Transform.Position = p;
        Transform.Rotate(Spin * dt);
        m_rest = m_velocity.Y == 0f && p.Y <= FloorHeight + Radius + 1e-3f ? m_rest + dt : 0f;
        if (m_rest > 1.5f)
        {
            Transform.Position = m_home;
            m_velocity = Vector3.Zero;
            Spin = new Vector3(90f, 40f, 25f);
            m_rest = 0f;
        }
    }
}
