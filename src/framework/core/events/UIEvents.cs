/*
 * Relays popup counts and subscription popup signals between senders and listeners that need not
 * know each other. Each event pairs a static delegate field, changed through EventHub without a
 * lock, with a Send method that calls the current handlers on the sender's thread. No count is
 * kept here: listeners get the number the sender passes.
 */
namespace ZVCore.Events;

/// <summary>Counts of open popups as they change, and the full-screen subscription popup's appearance.</summary>
public static class UIEvents
{
    public delegate void BasicEvent();

    public delegate void BasicEvent1ArgInt(int count);

    /// <summary>
    /// Being static, these fields keep each handler and its target object alive until the handler
    /// is removed.
    /// </summary>
    static BasicEvent1ArgInt? s_popUpShown;
    static BasicEvent1ArgInt? s_popUpClosed;
    static BasicEvent? s_subscriptionOpened;
    static BasicEvent? s_subscriptionClosed;

    public static event BasicEvent1ArgInt? PopUpShown
    {
        add => EventHub.Add(ref s_popUpShown, value);
        remove => EventHub.Remove(ref s_popUpShown, value);
    }

    public static void SendPopUpShownEvent(int count) => Volatile.Read(ref s_popUpShown)?.Invoke(count);

    public static event BasicEvent1ArgInt? PopUpClosed
    {
        add => EventHub.Add(ref s_popUpClosed, value);
        remove => EventHub.Remove(ref s_popUpClosed, value);
    }

    /// <summary>
    /// An exception in one handler skips the handlers after it and reaches the sender.
    /// </summary>
    public static void SendPopUpClosedEvent(int count) => Volatile.Read(ref s_popUpClosed)?.Invoke(count);

    public static event BasicEvent? SubscriptionOpened
    {
        add => EventHub.Add(ref s_subscriptionOpened, value);
        remove => EventHub.Remove(ref s_subscriptionOpened, value);
    }

    public static void SendSubscriptionOpenedEvent() => Volatile.Read(ref s_subscriptionOpened)?.Invoke();

    public static event BasicEvent? SubscriptionClosed
    {
        add => EventHub.Add(ref s_subscriptionClosed, value);
        remove => EventHub.Remove(ref s_subscriptionClosed, value);
    }

    public static void SendSubscriptionClosedEvent() => Volatile.Read(ref s_subscriptionClosed)?.Invoke();
}
