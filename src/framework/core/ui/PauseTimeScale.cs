namespace ZVCore.UI;

/// <summary>Stops game time while any instance exists; instances nest, and the last one gone restores time scale 1.</summary>
public sealed class PauseTimeScale : Component
{
    static int m_pauseCount;

    protected override void OnCreate()
    {
        m_pauseCount++;
        Time.TimeScale = 0f;
    }

    protected override void OnDestroy()
    {
        m_pauseCount--;
        if (m_pauseCount <= 0)
        {
            m_pauseCount = 0;
            Time.TimeScale = 1f;
        }
    }
}
