namespace ZVAds.Ads;

/// <summary>A frame-driven timer that calls back once, a fixed time after it was started.</summary>
public sealed class PeriodicRetry
{
    readonly Action m_callback;
    readonly float m_retryTime;
    float m_retryTimer;

    /// <param name="retryTime">Milliseconds from <see cref="StartTimer"/> to the callback.</param>
    public PeriodicRetry(float retryTime, Action callback)
    {
        m_retryTime = retryTime;
        m_callback = callback;
    }

    public bool IsRunning => m_retryTimer > 0f;

    public void StartTimer() => m_retryTimer = m_retryTime / 1000f;

    public void StopTimer() => m_retryTimer = 0f;

    /// <param name="time">Unscaled seconds of this frame.</param>
    public void Update(float time)
    {
        if (m_retryTimer <= 0f)
            return;
        m_retryTimer -= time;
        if (m_retryTimer <= 0f)
            m_callback();
    }
}
