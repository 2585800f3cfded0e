/*
 * Relays the outcome of a house ad from XPromoManager to whoever subscribes. Each outcome has a
 * private delegate field, an event that adds and removes handlers on it through EventHub, and a
 * Send method that calls them. The Send methods keep no state and check no order: the sequence a
 * subscriber sees is the one in which the manager calls them.
 */
using ZVAds.Ads;

using ZVCore.Events;

namespace ZVXPromo.XPromoAds;

/// <summary>Reports how a house ad on screen fares: started, finished, clicked, failed, rewarded or skipped.</summary>
public static class XPromoEvents
{
    static Action? s_interstitialAdStarted;
    static Action? s_interstitialAdFinished;
    static Action? s_interstitialAdClicked;
    static Action<string>? s_interstitialAdShowFailed;
    static Action? s_rewardAdStarted;
    static Action? s_rewardAdRewarded;
    /// <summary>
    /// Carries a code beside the message, unlike the interstitial failure. XPromoManager sends 2
    /// for a refused no-fill ad, 1 when no ad is ready and 0 when the display itself failed.
    /// </summary>
    static Action<int, string>? s_rewardAdShowFailed;
    static Action? s_rewardAdSkipped;
    static Action? s_rewardAdClicked;

    public static event Action OnInterstitialAdStartedEvent { add => EventHub.Add(ref s_interstitialAdStarted, value); remove => EventHub.Remove(ref s_interstitialAdStarted, value); }

    public static event Action OnInterstitialAdFinishedEvent { add => EventHub.Add(ref s_interstitialAdFinished, value); remove => EventHub.Remove(ref s_interstitialAdFinished, value); }

    public static event Action OnInterstitialAdClickedEvent { add => EventHub.Add(ref s_interstitialAdClicked, value); remove => EventHub.Remove(ref s_interstitialAdClicked, value); }

    public static event Action<string> OnInterstitialAdShowFailedEvent { add => EventHub.Add(ref s_interstitialAdShowFailed, value); remove => EventHub.Remove(ref s_interstitialAdShowFailed, value); }

    public static event Action OnRewardAdStartedEvent { add => EventHub.Add(ref s_rewardAdStarted, value); remove => EventHub.Remove(ref s_rewardAdStarted, value); }

    public static event Action OnRewardAdRewardedEvent { add => EventHub.Add(ref s_rewardAdRewarded, value); remove => EventHub.Remove(ref s_rewardAdRewarded, value); }

    public static event Action<int, string> OnRewardAdShowFailedEvent { add => EventHub.Add(ref s_rewardAdShowFailed, value); remove => EventHub.Remove(ref s_rewardAdShowFailed, value); }

    public static event Action OnRewardAdSkippedEvent { add => EventHub.Add(ref s_rewardAdSkipped, value); remove => EventHub.Remove(ref s_rewardAdSkipped, value); }

    public static event Action OnRewardAdClickedEvent { add => EventHub.Add(ref s_rewardAdClicked, value); remove => EventHub.Remove(ref s_rewardAdClicked, value); }

    /// <summary>
    /// Volatile.Read takes one snapshot of the delegate, so a handler removed meanwhile can't turn
    /// it null between the test and the call. Handlers run synchronously, and one that throws stops
    /// the rest and unwinds into the sender.
    /// </summary>
    public static void SendInterstitialAdStarted() => Volatile.Read(ref s_interstitialAdStarted)?.Invoke();

    public static void SendInterstitialAdFinished() => Volatile.Read(ref s_interstitialAdFinished)?.Invoke();

    public static void SendInterstitialAdClicked() => Volatile.Read(ref s_interstitialAdClicked)?.Invoke();

    public static void SendInterstitialAdShowFailed(string message) => Volatile.Read(ref s_interstitialAdShowFailed)?.Invoke(message);

    public static void SendRewardAdStarted() => Volatile.Read(ref s_rewardAdStarted)?.Invoke();

    /// <summary>
    /// Doubles as the normal end of a reward ad, which has no finished event of its own.
    /// </summary>
    public static void SendRewardAdRewarded() => Volatile.Read(ref s_rewardAdRewarded)?.Invoke();

    public static void SendRewardAdShowFailed(int errorCode, string message) => Volatile.Read(ref s_rewardAdShowFailed)?.Invoke(errorCode, message);

    /// <summary>
    /// A skip does not end the ad for the manager, so another outcome can still follow it.
    /// </summary>
    public static void SendRewardAdSkipped() => Volatile.Read(ref s_rewardAdSkipped)?.Invoke();

    public static void SendRewardAdClicked() => Volatile.Read(ref s_rewardAdClicked)?.Invoke();
}
