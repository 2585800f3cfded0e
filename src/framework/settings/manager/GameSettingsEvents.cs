/*
 * Keeps the subscribers in one immutable delegate that is replaced as a whole, and calls them
 * synchronously on the thread that sends the event.
 */
namespace ZVGameSettings.GameSettings;

/// <summary>Announces each new settings tree taken from the back end. Subscriptions are lock-free, so any thread may subscribe.</summary>
public static class GameSettingsEvents
{
    public delegate void BasicEvent();

    static BasicEvent? s_gameSettingsUpdated;

    public static event BasicEvent? GameSettingsUpdated
    {
        add
        {
            BasicEvent? seen;
            // If another thread changed the list after it was read, the exchange fails and the
            // loop combines again with the newer list, so neither subscription is lost.
            do
            {
                seen = Volatile.Read(ref s_gameSettingsUpdated);
            }
            while (Interlocked.CompareExchange(ref s_gameSettingsUpdated, (BasicEvent?)Delegate.Combine(seen, value), seen) != seen);
        }

        remove
        {
            BasicEvent? seen;
            do
            {
                seen = Volatile.Read(ref s_gameSettingsUpdated);
            }
            while (Interlocked.CompareExchange(ref s_gameSettingsUpdated, (BasicEvent?)Delegate.Remove(seen, value), seen) != seen);
        }
    }

    /// <summary>
    /// One read serves both the null test and the call, so a handler removed meanwhile may still
    /// run once.
    /// </summary>
    public static void SendGameSettingsUpdatedEvent() => Volatile.Read(ref s_gameSettingsUpdated)?.Invoke();
}
