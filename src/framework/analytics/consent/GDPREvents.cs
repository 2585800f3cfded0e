/*
 * Holds two static events and raises each on request; GDPRManager works out the value and does the
 * waiting between them.
 */
using ZVAds.Ads;

using ZVCore.Events;

namespace ZVGDPR.GDPR;

/// <summary>Announces whether the player may be tracked, at once and again two seconds later.</summary>
public static class GDPREvents
{
    static Action<bool>? s_canTrack;
    static Action<bool>? s_delayedCanTrack;

    public static event Action<bool> GDPRCanTrackEvent { add => EventHub.Add(ref s_canTrack, value); remove => EventHub.Remove(ref s_canTrack, value); }

    public static event Action<bool> DelayedGDPRCanTrackEvent { add => EventHub.Add(ref s_delayedCanTrack, value); remove => EventHub.Remove(ref s_delayedCanTrack, value); }

    /// <summary>
    /// The field is read once into the call, so an unsubscribe right after the null check cannot
    /// cause a null call.
    /// </summary>
    public static void SendGDPRCanTrackEvent(bool canTrack) => Volatile.Read(ref s_canTrack)?.Invoke(canTrack);

    public static void SendDelayedGDPRCanTrackEvent(bool canTrack) => Volatile.Read(ref s_delayedCanTrack)?.Invoke(canTrack);
}
