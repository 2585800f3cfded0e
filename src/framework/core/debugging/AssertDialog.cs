using Vorlic.Engine.UI;

namespace ZVCore.Debugging;

/// <summary>The on-screen assert: the game stands still behind it until the tester ignores or closes it.</summary>
public sealed class AssertDialog : Component
{
    /// <summary>The width the font sizes are given for; the dialog's text scales with the screen against it.</summary>
    const float REFERENCE_WIDTH = 1080f;

    /// <summary>The text styles of the box, the message and the buttons: their font sizes before scaling.</summary>
    static float? s_myBoxStyle;
    static float? s_myLabelStyle;
    static float? s_myButtonStyle;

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

    /// <summary>
    /// Draws the dialog for this frame, immediate-mode, so that it shows whatever state the game's own interface is
    /// in: a grey box titled "ASSERT" over most of the screen, the message in its middle, and the two buttons along
    /// its bottom edge.
    /// </summary>
    protected override void OnUpdate()
    {
        s_myBoxStyle ??= 70f;
        s_myLabelStyle ??= 40f;
        s_myButtonStyle ??= 60f;
        var screen = Platform.ScreenSize;
        if (screen.X <= 0f || screen.Y <= 0f)
            return;
        var scale = screen.X / REFERENCE_WIDTH;
        var centre = screen * 0.5f;
        DebugGui.BackgroundColour = Colour.Grey;
        DebugGui.ContentColour = Colour.White;
        var box = Centred(centre, new Vector2(0.9f * screen.X, 0.85f * screen.Y));
        DebugGui.Box(box, "ASSERT", s_myBoxStyle.Value * scale);
        DebugGui.Label(Centred(centre, new Vector2(0.8f * box.Width, 0.8f * box.Height)), m_errorContainer.message ?? "", s_myLabelStyle.Value * scale);

        // View pixels run from the bottom left, so the box's bottom edge is its lowest y.
        var buttonSize = new Vector2(box.Width * 0.5f, box.Height * 0.1f);
        var ignore = DebugGui.Button(new Rect(box.X, box.Y, buttonSize.X, buttonSize.Y), "IGNORE", s_myButtonStyle.Value * scale);
        var close = DebugGui.Button(new Rect(box.X + buttonSize.X, box.Y, buttonSize.X, buttonSize.Y), "CLOSE", s_myButtonStyle.Value * scale);
        if (ignore)
            Ignore();
        else if (close)
            CloseDialog();
    }

    static Rect Centred(Vector2 centre, Vector2 size) => new(centre.X - size.X * 0.5f, centre.Y - size.Y * 0.5f, size.X, size.Y);
}
