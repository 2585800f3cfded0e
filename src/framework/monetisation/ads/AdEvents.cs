using ZVCore.Events;

namespace ZVAds.Ads;

/// <summary>
/// Tells the rest of the app that a full-screen ad is about to show, has ended or failed to show, so that sound is
/// muted, touch input held and cool-downs counted for exactly as long as the ad is on screen.
/// </summary>
public static class AdEvents
{
    static Action<string>? s_rewardAdShown;
    static Action<string>? s_rewardAdSkipped;
    static Action<string?>? s_interstitialAdShown;
    static Action<string>? s_crossPromotionAdShown;
    static Action<string>? s_adShown;
    static Action? s_adStartedShow;
    static Action? s_adFailedShow;

    public static event Action<string> RewardAdShown
    {
        add => EventHub.Add(ref s_rewardAdShown, value);
        remove => EventHub.Remove(ref s_rewardAdShown, value);
    }

    /// <summary>Declared for listeners that want skips apart; a skip is reported through <see cref="RewardAdShown"/>.</summary>
    public static event Action<string> RewardAdSkipped
    {
        add => EventHub.Add(ref s_rewardAdSkipped, value);
        remove => EventHub.Remove(ref s_rewardAdSkipped, value);
    }

    /// <summary>An interstitial has ended at its location, or at none (which starts no cool-down).</summary>
    public static event Action<string?> InterstitialAdShown
    {
        add => EventHub.Add(ref s_interstitialAdShown, value);
        remove => EventHub.Remove(ref s_interstitialAdShown, value);
    }

    public static event Action<string> CrossPromotionAdShown
    {
        add => EventHub.Add(ref s_crossPromotionAdShown, value);
        remove => EventHub.Remove(ref s_crossPromotionAdShown, value);
    }

    /// <summary>A full-screen ad has ended; sound and input come back.</summary>
    public static event Action<string> AdShown
    {
        add => EventHub.Add(ref s_adShown, value);
        remove => EventHub.Remove(ref s_adShown, value);
    }

    /// <summary>A full-screen ad may be about to show; sound is muted and input may be held.</summary>
    public static event Action AdStartedShow
    {
        add => EventHub.Add(ref s_adStartedShow, value);
        remove => EventHub.Remove(ref s_adStartedShow, value);
    }

    /// <summary>A show request ended without an ad; sound and input come back.</summary>
    public static event Action AdFailedShow
    {
        add => EventHub.Add(ref s_adFailedShow, value);
        remove => EventHub.Remove(ref s_adFailedShow, value);
    }

    public static void SendRewardAdShownEvent(string location) => Volatile.Read(ref s_rewardAdShown)?.Invoke(location);

    public static void SendRewardAdSkipped(string location) => Volatile.Read(ref s_rewardAdSkipped)?.Invoke(location);

    public static void SendInterstitialAdShownEvent(string? location) => Volatile.Read(ref s_interstitialAdShown)?.Invoke(location);

    public static void SendCrossPromotionAdShownEvent(string location) => Volatile.Read(ref s_crossPromotionAdShown)?.Invoke(location);

    public static void SendAdShownEvent(string location) => Volatile.Read(ref s_adShown)?.Invoke(location);

    public static void SendAdStartedShowEvent() => Volatile.Read(ref s_adStartedShow)?.Invoke();

    public static void SendAdFailedShowEvent() => Volatile.Read(ref s_adFailedShow)?.Invoke();
}
