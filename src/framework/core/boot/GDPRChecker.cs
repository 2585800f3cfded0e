using ZVCore.Events;
using ZVCore.UI;

/// <summary>Stops game time while the consent popup is open, and restores time scale 1 when it closes.</summary>
public sealed class GDPRChecker : Component
{
    // The consent popup belongs to the consent service; it is known here by its class name alone.
    const string CONSENT_POPUP = "PopUpGDPR";

    readonly Action<PopUpBase> m_shown;
    readonly Action<PopUpBase> m_closed;

    public GDPRChecker()
    {
        m_shown = OnShown;
        m_closed = OnClosed;
    }

    protected override void OnCreate()
    {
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
        if (popup.GetType().Name == CONSENT_POPUP)
            Time.TimeScale = 0f;
    }

    static void OnClosed(PopUpBase popup)
    {
        if (popup.GetType().Name == CONSENT_POPUP)
            Time.TimeScale = 1f;
    }
}
