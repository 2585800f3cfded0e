namespace ZVCore.Debugging;

/// <summary>The on-screen assert: the game stands still behind it until the tester ignores or closes it.</summary>
public sealed class AssertDialog : Component
{
    AssertManager.ErrorContainer m_errorContainer;
    float m_previousTimeScale = 1f;
    Action? m_closedCallback;
    Action<string>? m_ignoreCallback;

    public AssertManager.ErrorContainer Shown => m_errorContainer;

    public void Initialise(AssertManager.ErrorContainer container, Action closedCallback, Action<string> ignoreCallback)
    {
        m_errorContainer = container;
        m_closedCallback = closedCallback;
        m_ignoreCallback = ignoreCallback;
        m_previousTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    /// <summary>The "IGNORE" button.</summary>
    public void Ignore()
    {
        Time.TimeScale = m_previousTimeScale;
        m_ignoreCallback?.Invoke(m_errorContainer.encrypt);
    }

    /// <summary>The "CLOSE" button.</summary>
    public void CloseDialog()
    {
        Time.TimeScale = m_previousTimeScale;
        m_closedCallback?.Invoke();
    }
}
