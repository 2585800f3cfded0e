/*
 * Relays presses, timer ends and web-view closings to the running stage, so a widget needs no
 * reference to it. Handlers join a static delegate field through its event, and the matching Send
 * method calls them. Since the fields are static, a stage must remove its handlers as it ends, or
 * they would still be called during later stages.
 */
using ZVAds.Ads;
using ZVCore.Events;
using ZVXPromo.XPromoAds;

namespace ZVXPromo.Events;

/// <summary>How the buttons and timers of a house ad reach the stage on screen.</summary>
public static class XPromoDisplayDriverEvents
{
    static Action? s_skipButtonPressed;
    static Action? s_durationTimerEnded;
    static Action? s_exitButtonPressed;
    static Action<bool>? s_audioButtonClicked;
    static Action? s_debugShowIDsClicked;
    static Action? s_destroyedWebViewURL;

    public static event Action OnSkipButtonPressedEvent { add => EventHub.Add(ref s_skipButtonPressed, value); remove => EventHub.Remove(ref s_skipButtonPressed, value); }

    public static event Action OnDurationTimerEndedEvent { add => EventHub.Add(ref s_durationTimerEnded, value); remove => EventHub.Remove(ref s_durationTimerEnded, value); }

    public static event Action OnExitButtonPressedEvent { add => EventHub.Add(ref s_exitButtonPressed, value); remove => EventHub.Remove(ref s_exitButtonPressed, value); }

    /// <summary>Carries whether the sound is now on.</summary>
    public static event Action<bool> OnAudioButtonClickedEvent { add => EventHub.Add(ref s_audioButtonClicked, value); remove => EventHub.Remove(ref s_audioButtonClicked, value); }

    public static event Action OnDebugShowIDsClickedEvent { add => EventHub.Add(ref s_debugShowIDsClicked, value); remove => EventHub.Remove(ref s_debugShowIDsClicked, value); }

    /// <summary>
    /// Sent by XPromoState.DestroyWebView once the link's view is gone; the HTML stage restarts its
    /// page timers on it.
    /// </summary>
    public static event Action OnDestroyedWebViewURLEvent { add => EventHub.Add(ref s_destroyedWebViewURL, value); remove => EventHub.Remove(ref s_destroyedWebViewURL, value); }

    /// <summary>
    /// The field is read once, so the null test and the call use the same delegate even if a
    /// handler is removed in between. With no handler nothing happens; otherwise the handlers have
    /// run when this returns.
    /// </summary>
    public static void SendSkipButtonPressedEvent() => Volatile.Read(ref s_skipButtonPressed)?.Invoke();

    public static void SendDurationTimerEndedEvent() => Volatile.Read(ref s_durationTimerEnded)?.Invoke();

    public static void SendExitButtonPressedEvent() => Volatile.Read(ref s_exitButtonPressed)?.Invoke();

    public static void SendOnAudioButtonClickedEvent(bool audioOn) => Volatile.Read(ref s_audioButtonClicked)?.Invoke(audioOn);

    public static void SendOnDebugShowIDsClickedEvent() => Volatile.Read(ref s_debugShowIDsClicked)?.Invoke();

    public static void SendOnDestroyedWebViewURLEvent() => Volatile.Read(ref s_destroyedWebViewURL)?.Invoke();
}
