using ZVCore.Events;
using ZVCore.Interface;
using ZVCore.UI;

namespace ZVCore.Input;

/// <summary>
/// Samples the pointer every frame and answers gated queries: no input reaches the game while a full-screen ad
/// shows or a popup of a blocking kind is open. It runs before other components, so that they read this frame's sample.
/// </summary>
[RunOrder(-1000)]
public sealed class ZVInputController : Component
{
    bool[] m_mouseDown = new bool[1];
    bool[] m_mouseDownThisFrame = new bool[1];
    bool[] m_mouseUpThisFrame = new bool[1];
    // A pointer held when an ad closes is ignored until it is lifted: its press belonged to the ad.
    bool[] m_heldThroughAd = new bool[1];
    bool m_interstitialShowing;
    List<PopUpBase> m_showingPopUps = new();
    int m_maxFingerCount = 1;
    bool m_stopInputDuringAds = true;
    List<PopUpBase> m_popUpsToStopInput = new();
    readonly Action m_adStarted;
    readonly Action<string> m_adShown;
    readonly Action m_adFailed;
    readonly Action<PopUpBase> m_popupShown;
    readonly Action<PopUpBase> m_popupClosed;
    bool m_subscribed;

    public ZVInputController()
    {
        m_adStarted = OnAdStarted;
        m_adShown = OnAdShown;
        m_adFailed = OnAdFailed;
        m_popupShown = OnPopupShown;
        m_popupClosed = OnPopupClosed;
    }

    public void Initialise(CoreInputInterface config)
    {
        m_maxFingerCount = Math.Max(0, config.GetMaxFingerCount());
        m_stopInputDuringAds = config.GetStopInputDuringAds();
        m_popUpsToStopInput = config.GetPopUpsToStopInput();
        m_showingPopUps = new List<PopUpBase>();
        m_mouseDown = new bool[m_maxFingerCount];
        m_mouseDownThisFrame = new bool[m_maxFingerCount];
        m_mouseUpThisFrame = new bool[m_maxFingerCount];
        m_heldThroughAd = new bool[m_maxFingerCount];
        CoreServices.AddAdListeners(m_adStarted, m_adShown, m_adFailed);
        CoreEvents.PopupShown += m_popupShown;
        CoreEvents.PopupClosed += m_popupClosed;
        m_subscribed = true;
    }

    public bool GetMouseButtonDown(int fingerIndex) => Gate(m_mouseDownThisFrame, fingerIndex);

    public bool GetMouseButtonUp(int fingerIndex) => Gate(m_mouseUpThisFrame, fingerIndex);

    public bool GetMouseButton(int fingerIndex) => Gate(m_mouseDown, fingerIndex);

    bool Gate(bool[] flags, int index) =>
        index >= 0 && index < flags.Length && flags[index] && !m_interstitialShowing && m_showingPopUps.Count == 0;

    protected override void OnUpdate()
    {
        // The desktop has one pointer: pointer 0 is the mouse, any other is never down.
        for (var i = 0; i < m_maxFingerCount; i++)
        {
            var down = i == 0 && Platform.Pointer.IsDown;
            if (m_heldThroughAd[i])
            {
                m_heldThroughAd[i] = down;
                down = false;
            }

            m_mouseDownThisFrame[i] = down && !m_mouseDown[i];
            m_mouseUpThisFrame[i] = !down && m_mouseDown[i];
            m_mouseDown[i] = down;
        }
    }

    protected override void OnLateUpdate()
    {
        Array.Clear(m_mouseDownThisFrame);
        Array.Clear(m_mouseUpThisFrame);
    }

    void OnAdStarted()
    {
        if (m_stopInputDuringAds)
            m_interstitialShowing = true;
    }

    void OnAdShown(string location)
    {
        for (var i = 0; i < m_mouseDown.Length; i++)
            m_heldThroughAd[i] = true;
        Array.Clear(m_mouseDown);
        m_interstitialShowing = false;
    }

    void OnAdFailed() => m_interstitialShowing = false;

    void OnPopupShown(PopUpBase popup)
    {
        if (m_popUpsToStopInput.Any(t => t != null && t.GetType() == popup.GetType()))
            m_showingPopUps.Add(popup);
    }

    void OnPopupClosed(PopUpBase popup) => m_showingPopUps.Remove(popup);

    protected override void OnDestroy()
    {
        if (!m_subscribed)
            return;
        CoreServices.RemoveAdListeners(m_adStarted, m_adShown, m_adFailed);
        CoreEvents.PopupShown -= m_popupShown;
        CoreEvents.PopupClosed -= m_popupClosed;
    }
}
