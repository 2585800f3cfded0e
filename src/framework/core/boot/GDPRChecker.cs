using ZVCore.Events;
using ZVCore.UI;
using ZVGDPR.UI;

/// <summary>
/// Stops game time while the consent popup is open, and restores time scale 1 when it closes. It lives for the whole
/// run: the popup opens only after the splash, when the scene that made the checker is gone.
/// </summary>
public sealed class GDPRChecker : Component
{
    readonly Action<PopUpBase> m_shown;
    readonly Action<PopUpBase> m_closed;

    public GDPRChecker()
    {
        m_shown = OnShown;
        m_closed = OnClosed;
    }

    protected override void OnCreate()
    {
        Owner.KeepAcrossLoads();
        CoreEvents.PopupShown += m_shown;
        CoreEvents.PopupClosed += m_closed;
    }

    protected override void OnDestroy()
    {
        CoreEvents.PopupShown -= m_shown;
        CoreEvents.PopupClosed -= m_closed;
    }

    static void OnShown(PopUpBase popup)
    {
        if (popup is PopUpGDPR)
            Time.TimeScale = 0f;
    }

    static void OnClosed(PopUpBase popup)
    {
        if (popup is PopUpGDPR)
            Time.TimeScale = 1f;
    }
}
