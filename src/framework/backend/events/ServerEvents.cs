/*
 * Holds three independent handler lists in static fields and calls them synchronously on the
 * thread that sends the event. Subscribing and unsubscribing go through Swap, which puts a new
 * immutable list in place of the old one. A send runs the list it read, so a handler removed
 * meanwhile may still be called once more. Subscribers stay referenced until they remove
 * themselves.
 */
using ZVServer.Requests;

namespace ZVServer.Events;

/// <summary>
/// The back-end client's static event hub: the player of this install was created, a player record arrived, an
/// answer carried extra data. Subscriptions are lock-free, so they may come from any thread.
/// </summary>
public static class ServerEvents
{
    public delegate void PlayerEvent(Requests.Player player);

    public delegate void ExtraDataEvent(JsonTable extraData);

    static PlayerEvent? s_newPlayer;
    static PlayerEvent? s_gotPlayer;
    static ExtraDataEvent? s_extraData;

    public static event PlayerEvent? NewPlayer
    {
        add => Swap(ref s_newPlayer, h => (PlayerEvent?)Delegate.Combine(h, value));
        remove => Swap(ref s_newPlayer, h => (PlayerEvent?)Delegate.Remove(h, value));
    }

    public static event PlayerEvent? GotPlayer
    {
        add => Swap(ref s_gotPlayer, h => (PlayerEvent?)Delegate.Combine(h, value));
        remove => Swap(ref s_gotPlayer, h => (PlayerEvent?)Delegate.Remove(h, value));
    }

    public static event ExtraDataEvent? ExtraData
    {
        add => Swap(ref s_extraData, h => (ExtraDataEvent?)Delegate.Combine(h, value));
        remove => Swap(ref s_extraData, h => (ExtraDataEvent?)Delegate.Remove(h, value));
    }

    public static void SendNewPlayerEvent(Requests.Player player) => Volatile.Read(ref s_newPlayer)?.Invoke(player);

    public static void SendGotPlayerEvent(Requests.Player player) => Volatile.Read(ref s_gotPlayer)?.Invoke(player);

    public static void SendExtraDataEvent(JsonTable dataToSend) => Volatile.Read(ref s_extraData)?.Invoke(dataToSend);

    /// <summary>
    /// Retries when another thread changed the list between the read and the exchange, so change
    /// may run several times. If two threads add A and B to an empty event, the slower one rereads
    /// A and stores A plus B.
    /// </summary>
    static void Swap<T>(ref T? field, Func<T?, T?> change)
        where T : Delegate
    {
        T? seen;
        do
        {
            seen = Volatile.Read(ref field);
        }
        while (Interlocked.CompareExchange(ref field, change(seen), seen) != seen);
    }
}
