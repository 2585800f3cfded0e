/// <summary>Freezes the game while it lives, and gives back the time scale it found.</summary>
public sealed class TimeStopper : Component
{
    float m_previousTimeScale = 1f;

    protected override void OnCreate()
    {
        m_previousTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    protected override void OnDestroy() => Time.TimeScale = m_previousTimeScale;
}
