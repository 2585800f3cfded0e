namespace ZVAds.Ads;

/// <summary>A frame-driven timer whose successive waits grow through a fixed sequence of seconds.</summary>
public sealed class ExponentialRetry
{
    static readonly float[] m_sequence = { 5f, 15f, 35f, 60f };

    readonly Action m_triggerCallback;
    float m_retryTimer;
    float m_retryPow;

    public ExponentialRetry(Action callback)
    {
        m_triggerCallback = callback;
    }

    public void StartRetryTimer()
    {
        m_retryTimer = m_sequence[Math.Min((int)m_retryPow, m_sequence.Length - 1)];
        m_retryPow += 1f;
    }

    public void ResetPow() => m_retryPow = 0f;

    /// <param name="time">Unscaled seconds of this frame.</param>
    public void Update(float time)
    {
        if (m_retryTimer <= 0f)
            return;
        m_retryTimer -= time;
        if (m_retryTimer <= 0f)
            m_triggerCallback();
    }
}
