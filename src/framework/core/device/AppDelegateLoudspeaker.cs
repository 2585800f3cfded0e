/*
 * Turns native application messages into static events. A subscriber adds itself through a public
 * event, whose accessors store the handler in a private static field through EventHub; when a
 * message arrives, the matching _Broadcast method reads that field and calls the handlers.
 * SetReadyForMessages opens the flow: it raises the readiness event and then starts the plugin.
 * Nothing is stored or replayed, so a handler added after a notice was raised does not get it, and
 * handlers should be in place before that call.
 */
using ZVCore.Events;
using ZVCore.Native;

namespace ZVCore.Utils;

/// <summary>
/// Relays the native application layer's notices (push registration, notifications, opened links, memory warnings,
/// time and status-bar changes, lifecycle), which arrive as messages to the object "AppDelegateLoudspeaker", to
/// static events that any code can subscribe to.
/// </summary>
public sealed class AppDelegateLoudspeaker : Component
{
    /// <summary>
    /// Each notice has its own delegate type, so a delegate made for one event can't be passed to
    /// another, even where the parameters match.
    /// </summary>
    public delegate void RegisteredForRemoteNotificationsDelegate(string token);

    public delegate void FailedToRegisterForRemoteNotificationsDelegate();

    /// <summary>
    /// The payload is handed on as the raw text received; any parsing is left to the subscriber.
    /// </summary>
    public delegate void ReceivedRemoteNotificationDelegate(string payload);

    public delegate void ReceivedLocalNotificationDelegate();

    public delegate void OpenedURLDelegate(string url);

    public delegate void ReceivedMemoryWarningDelegate();

    public delegate void SignificantTimeChangeDelegate();

    public delegate void WillChangeStatusBarFrameDelegate();

    public delegate void WillChangeStatusBarOrientationDelegate();

    public delegate void ApplicationDidFinishLaunchingDelegate();

    public delegate void ApplicationDidBecomeActiveDelegate();

    public delegate void ApplicationWillResignActiveDelegate();

    public delegate void ApplicationWillTerminateDelegate();

    public delegate void ApplicationReadyToRecieveMessagesDelegate();

    /// <summary>The plugin's broadcast class, taken when the broadcaster tells it to start.</summary>
    static IAppEventPlugin? s_androidCls;
    /// <summary>
    /// These fields hold the handlers behind the public events. They are static, so they belong to
    /// no single component: subscriptions survive the component's destruction, and a subscriber
    /// that goes away must remove itself or it stays referenced and is still called.
    /// </summary>
    static RegisteredForRemoteNotificationsDelegate? s_registeredForRemoteNotifications;
    static FailedToRegisterForRemoteNotificationsDelegate? s_failedToRegisterForRemoteNotifications;
    static ReceivedRemoteNotificationDelegate? s_receivedRemoteNotification;
    static ReceivedLocalNotificationDelegate? s_receivedLocalNotification;
    static OpenedURLDelegate? s_openURL;
    static ReceivedMemoryWarningDelegate? s_receivedMemoryWarning;
    static SignificantTimeChangeDelegate? s_significantTimeChange;
    static WillChangeStatusBarFrameDelegate? s_willChangeStatusBarFrame;
    static WillChangeStatusBarOrientationDelegate? s_willChangeStatusBarOrientation;
    static ApplicationDidFinishLaunchingDelegate? s_applicationDidFinishLaunching;
    static ApplicationDidBecomeActiveDelegate? s_applicationDidBecomeActive;
    static ApplicationWillResignActiveDelegate? s_applicationWillResignActive;
    static ApplicationWillTerminateDelegate? s_applicationWillTerminate;
    static ApplicationReadyToRecieveMessagesDelegate? s_applicationReadyToRecieveMessages;

    /// <summary>
    /// Subscribing needs no instance, so code can register before the component exists. The
    /// accessors are written out so that additions and removals both go through EventHub on the
    /// backing field.
    /// </summary>
    public static event RegisteredForRemoteNotificationsDelegate? RegisteredForRemoteNotifications
    {
        add => EventHub.Add(ref s_registeredForRemoteNotifications, value);
        remove => EventHub.Remove(ref s_registeredForRemoteNotifications, value);
    }

    public static event FailedToRegisterForRemoteNotificationsDelegate? FailedToRegisterForRemoteNotifications
    {
        add => EventHub.Add(ref s_failedToRegisterForRemoteNotifications, value);
        remove => EventHub.Remove(ref s_failedToRegisterForRemoteNotifications, value);
    }

    public static event ReceivedRemoteNotificationDelegate? ReceivedRemoteNotification
    {
        add => EventHub.Add(ref s_receivedRemoteNotification, value);
        remove => EventHub.Remove(ref s_receivedRemoteNotification, value);
    }

    public static event ReceivedLocalNotificationDelegate? ReceivedLocalNotification
    {
        add => EventHub.Add(ref s_receivedLocalNotification, value);
        remove => EventHub.Remove(ref s_receivedLocalNotification, value);
    }

    /// <summary>
    /// The event is named OpenURL although its delegate type is OpenedURLDelegate; it reports a
    /// link that was opened and does not open one.
    /// </summary>
    public static event OpenedURLDelegate? OpenURL
    {
        add => EventHub.Add(ref s_openURL, value);
        remove => EventHub.Remove(ref s_openURL, value);
    }

    public static event ReceivedMemoryWarningDelegate? ReceivedMemoryWarning
    {
        add => EventHub.Add(ref s_receivedMemoryWarning, value);
        remove => EventHub.Remove(ref s_receivedMemoryWarning, value);
    }

    public static event SignificantTimeChangeDelegate? SignificantTimeChange
    {
        add => EventHub.Add(ref s_significantTimeChange, value);
        remove => EventHub.Remove(ref s_significantTimeChange, value);
    }

    public static event WillChangeStatusBarFrameDelegate? WillChangeStatusBarFrame
    {
        add => EventHub.Add(ref s_willChangeStatusBarFrame, value);
        remove => EventHub.Remove(ref s_willChangeStatusBarFrame, value);
    }

    public static event WillChangeStatusBarOrientationDelegate? WillChangeStatusBarOrientation
    {
        add => EventHub.Add(ref s_willChangeStatusBarOrientation, value);
        remove => EventHub.Remove(ref s_willChangeStatusBarOrientation, value);
    }

    public static event ApplicationDidFinishLaunchingDelegate? ApplicationDidFinishLaunching
    {
        add => EventHub.Add(ref s_applicationDidFinishLaunching, value);
        remove => EventHub.Remove(ref s_applicationDidFinishLaunching, value);
    }

    public static event ApplicationDidBecomeActiveDelegate? ApplicationDidBecomeActive
    {
        add => EventHub.Add(ref s_applicationDidBecomeActive, value);
        remove => EventHub.Remove(ref s_applicationDidBecomeActive, value);
    }

    public static event ApplicationWillResignActiveDelegate? ApplicationWillResignActive
    {
        add => EventHub.Add(ref s_applicationWillResignActive, value);
        remove => EventHub.Remove(ref s_applicationWillResignActive, value);
    }

    public static event ApplicationWillTerminateDelegate? ApplicationWillTerminate
    {
        add => EventHub.Add(ref s_applicationWillTerminate, value);
        remove => EventHub.Remove(ref s_applicationWillTerminate, value);
    }

    /// <summary>
    /// Raised by SetReadyForMessages rather than by a native message, which makes it the last
    /// chance to subscribe before the plugin is told to start.
    /// </summary>
    public static event ApplicationReadyToRecieveMessagesDelegate? ApplicationReadyToRecieveMessages
    {
        add => EventHub.Add(ref s_applicationReadyToRecieveMessages, value);
        remove => EventHub.Remove(ref s_applicationReadyToRecieveMessages, value);
    }

    /// <summary>Announces readiness, then tells the plugin to start sending.</summary>
    public void SetReadyForMessages()
    {
        // Readiness is announced before the plugin starts, and the handlers run to their end
        // first, so those that subscribe to other events here are in place when messages begin.
        // Swapping the steps could lose early notices. An exception in a handler would leave the
        // plugin unstarted.
        Volatile.Read(ref s_applicationReadyToRecieveMessages)?.Invoke();
        // Fetched anew at each call. When there is no plugin the start is skipped, though the
        // readiness event has already been raised.
        s_androidCls = NativePlugins.Broadcast;
        s_androidCls?.Start();
    }

    /// <summary>
    /// No code in this class calls the _Broadcast methods; they are the targets of the native
    /// messages, so their names and parameters must stay as the sender expects. Each reads its
    /// field once, so the null test and the call see the same handlers, and does nothing when there
    /// are none.
    /// </summary>
    void _BroadcastUIApplicationDidRegisterForRemoteNotificationsNotification(string token) => Volatile.Read(ref s_registeredForRemoteNotifications)?.Invoke(token);

    /// <summary>
    /// Carries no reason for the failure, so subscribers learn only that registration did not
    /// succeed.
    /// </summary>
    void _BroadcastUIApplicationDidFailToRegisterForRemoteNotificationsNotification() => Volatile.Read(ref s_failedToRegisterForRemoteNotifications)?.Invoke();

    void _BroadcastUIApplicationDidReceiveRemoteNotificationNotification(string payload) => Volatile.Read(ref s_receivedRemoteNotification)?.Invoke(payload);

    void _BroadcastUIApplicationDidReceiveLocalNotificationNotification() => Volatile.Read(ref s_receivedLocalNotification)?.Invoke();

    /// <summary>
    /// The link is passed on exactly as received, without being checked, so a subscriber must
    /// validate it before acting on it.
    /// </summary>
    void _BroadcastUIApplicationDidOpenURL(string url) => Volatile.Read(ref s_openURL)?.Invoke(url);

    /// <summary>
    /// Handlers run one after another before this returns, and one that throws keeps the later ones
    /// from being called; the same holds for the other relays.
    /// </summary>
    void _BroadcastUIApplicationDidReceiveMemoryWarningNotification() => Volatile.Read(ref s_receivedMemoryWarning)?.Invoke();

    void _BroadcastUIApplicationSignificantTimeChangeNotification() => Volatile.Read(ref s_significantTimeChange)?.Invoke();

    void _BroadcastUIApplicationWillChangeStatusBarFrameNotification() => Volatile.Read(ref s_willChangeStatusBarFrame)?.Invoke();

    void _BroadcastUIApplicationWillChangeStatusBarOrientationNotification() => Volatile.Read(ref s_willChangeStatusBarOrientation)?.Invoke();

    void _BroadcastUIApplicationDidFinishLaunchingNotification() => Volatile.Read(ref s_applicationDidFinishLaunching)?.Invoke();

    void _BroadcastUIApplicationDidBecomeActiveNotification() => Volatile.Read(ref s_applicationDidBecomeActive)?.Invoke();

    void _BroadcastUIApplicationWillResignActiveNotification() => Volatile.Read(ref s_applicationWillResignActive)?.Invoke();

    /// <summary>
    /// Because the call is synchronous, a subscriber's work is done when this returns; work it
    /// merely starts in the background has no such assurance.
    /// </summary>
    void _BroadcastUIApplicationWillTerminateNotification() => Volatile.Read(ref s_applicationWillTerminate)?.Invoke();
}
