namespace ZVCore.Events;

/// <summary>The framework's core notifications: popups shown and closed, the pause and quit relays, plays, the splash's end.</summary>
public static class CoreEvents
{
    static Action? s_systemBackPressed;
    static Action<ZVCore.UI.PopUpBase>? s_popupShown;
    static Action<ZVCore.UI.PopUpBase>? s_popupClosed;
    static Action<bool>? s_highPriorityOnApplicationPause;
    static Action<bool>? s_lowPriorityOnApplicationPause;
    static Action? s_highPriorityOnApplicationQuit;
    static Action? s_lowPriorityOnApplicationQuit;
    static Action? s_newPlayRecorded;
    static Action? s_onIDFACompleted;
    static Action? s_onSplashScreenCompleted;

    /// <summary>The hook of the platform's back button; nothing raises it on this platform.</summary>
    public static event Action? SystemBackPressed
    {
        add => EventHub.Add(ref s_systemBackPressed, value);
        remove => EventHub.Remove(ref s_systemBackPressed, value);
    }

    public static void SendSystemBackPressedEvent() => Volatile.Read(ref s_systemBackPressed)?.Invoke();

    /// <summary>A popup was created and shown; raised before the open count rises.</summary>
    public static event Action<ZVCore.UI.PopUpBase>? PopupShown
    {
        add => EventHub.Add(ref s_popupShown, value);
        remove => EventHub.Remove(ref s_popupShown, value);
    }

    public static void SendPopupShownEvent(ZVCore.UI.PopUpBase popup) => Volatile.Read(ref s_popupShown)?.Invoke(popup);

    /// <summary>A popup is being destroyed.</summary>
    public static event Action<ZVCore.UI.PopUpBase>? PopupClosed
    {
        add => EventHub.Add(ref s_popupClosed, value);
        remove => EventHub.Remove(ref s_popupClosed, value);
    }

    public static void SendPopupClosedEvent(ZVCore.UI.PopUpBase popup) => Volatile.Read(ref s_popupClosed)?.Invoke(popup);

    /// <summary>Step 2 of the pause order, before the managers.</summary>
    public static event Action<bool>? highPriorityOnApplicationPause
    {
        add => EventHub.Add(ref s_highPriorityOnApplicationPause, value);
        remove => EventHub.Remove(ref s_highPriorityOnApplicationPause, value);
    }

    public static void SendHighPriorityOnApplicationPauseEvent(bool paused) => Volatile.Read(ref s_highPriorityOnApplicationPause)?.Invoke(paused);

    /// <summary>The last step of the pause order.</summary>
    public static event Action<bool>? lowPriorityOnApplicationPause
    {
        add => EventHub.Add(ref s_lowPriorityOnApplicationPause, value);
        remove => EventHub.Remove(ref s_lowPriorityOnApplicationPause, value);
    }

    public static void SendLowPriorityOnApplicationPauseEvent(bool paused) => Volatile.Read(ref s_lowPriorityOnApplicationPause)?.Invoke(paused);

    public static event Action? highPriorityOnApplicationQuit
    {
        add => EventHub.Add(ref s_highPriorityOnApplicationQuit, value);
        remove => EventHub.Remove(ref s_highPriorityOnApplicationQuit, value);
    }

    public static void SendHighPriorityOnApplicationQuitEvent() => Volatile.Read(ref s_highPriorityOnApplicationQuit)?.Invoke();

    public static event Action? lowPriorityOnApplicationQuit
    {
        add => EventHub.Add(ref s_lowPriorityOnApplicationQuit, value);
        remove => EventHub.Remove(ref s_lowPriorityOnApplicationQuit, value);
    }

    public static void SendLowPriorityOnApplicationQuitEvent() => Volatile.Read(ref s_lowPriorityOnApplicationQuit)?.Invoke();

    public static event Action? newPlayRecorded
    {
        add => EventHub.Add(ref s_newPlayRecorded, value);
        remove => EventHub.Remove(ref s_newPlayRecorded, value);
    }

    public static void SendNewPlayRecordedEvent() => Volatile.Read(ref s_newPlayRecorded)?.Invoke();

    /// <summary>The tracking-permission flow has finished; at once on this platform.</summary>
    public static event Action? OnIDFACompleted
    {
        add => EventHub.Add(ref s_onIDFACompleted, value);
        remove => EventHub.Remove(ref s_onIDFACompleted, value);
    }

    public static void SendOnIDFACompleted() => Volatile.Read(ref s_onIDFACompleted)?.Invoke();

    /// <summary>The splash has finished and the boot scene is unloaded, once per process.</summary>
    public static event Action? OnSplashScreenCompleted
    {
        add => EventHub.Add(ref s_onSplashScreenCompleted, value);
        remove => EventHub.Remove(ref s_onSplashScreenCompleted, value);
    }

    public static void SendOnSplashScreenCompleted() => Volatile.Read(ref s_onSplashScreenCompleted)?.Invoke();
}
