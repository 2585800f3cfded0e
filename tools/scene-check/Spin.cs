namespace Vorlic.SceneCheck;

/// <summary>Turns its object about the world's up axis and bobs it, so that a picture shows the scene is alive.</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond = 60f;

    public float Bob = 0.08f;

    Vector3 m_start;

    protected override void OnStart() => m_start = Transform.Position;

    protected override void OnUpdate()
    {
        Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f), worldSpace: true);
        Transform.Position = m_start + new Vector3(0f, MathF.Sin(Time.TimeSinceStart * 2f) * Bob, 0f);
    }
}
