namespace ZVXPromo.UI;

/// <summary>
/// Bounds a loading card: once it has been up for its time, in real time since game time is paused beneath an ad,
/// it calls its action once.
/// </summary>
public sealed class PageLoadTimeout : Component
{
    float m_left;
    Action? m_expired;

    public void Start(float seconds, Action expired)
    {
        m_left = seconds;
        m_expired = expired;
    }

    protected override void OnUpdate()
    {
        if (m_expired == null)
            return;
        m_left -= Time.UnscaledDeltaTime;
        if (m_left > 0f)
            return;
        var expired = m_expired;
        m_expired = null;
        expired();
    }
}
