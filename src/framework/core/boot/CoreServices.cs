namespace ZVCore;

/// <summary>
/// The few calls of the core into other services: the player's back-end identifier, restoring purchases, and the ad
/// events that mute the sound and hold back input. Each owner implements its hook; without it the call does nothing.
/// </summary>
public static partial class CoreServices
{
    /// <summary>The back end's player identifier, for the support e-mail.</summary>
    static partial void PlayerId(ref string playerId);

    /// <summary>Asks the store to restore purchases, with no callback.</summary>
    static partial void RestorePurchases();

    /// <summary>Subscribes to the ad events: an ad starting to show, an ad shown (with its location), an ad failing to show.</summary>
    static partial void SubscribeAdEvents(Action started, Action<string> shown, Action failed);

    static partial void UnsubscribeAdEvents(Action started, Action<string> shown, Action failed);

    public static string GetPlayerId()
    {
        var id = "";
        PlayerId(ref id);
        return id;
    }

    public static void RequestRestorePurchases() => RestorePurchases();

    public static void AddAdListeners(Action started, Action<string> shown, Action failed) => SubscribeAdEvents(started, shown, failed);

    public static void RemoveAdListeners(Action started, Action<string> shown, Action failed) => UnsubscribeAdEvents(started, shown, failed);
}
