/*
 * Joins the calls made by the delegate and the ad wrappers to the callbacks that answer them. The
 * instance methods are the outgoing side and have empty bodies; the static On methods are the
 * incoming side, and most look up a listener in a static field and call one method on it. JSON
 * callbacks are first parsed by IOSImpressionData.FromJson. The to-display and ready receivers
 * also store state that the ad wrappers read later. A listener hears only callbacks that come
 * after it was set.
 */
namespace Mobi.Nivora.Sdk;

/// <summary>
/// The second platform's native library and the static receivers of its callbacks. This build has no such library,
/// so every native call does nothing; the receivers still turn a callback into a call on the listener it belongs to.
/// </summary>
public sealed class NivoraFrameworkBridge
{
    /// <summary>
    /// These fields are static because the receivers are static and have no instance to look in.
    /// Each holds one listener, so the last one set gets the callbacks.
    /// </summary>
    public static InitializationListener? initializationListener;
    public static InterstitialListener? interstitialListener;
    public static RewardedInterstitialListener? rewardedListener;
    public static BannerListener? bannerListener;
    public static NivoraILRDListener? ilrdListener;
    public static AdToDisplayILRDChangedListener? fatdInterstitialListener;
    public static AdToDisplayILRDChangedListener? fatdRewardedListener;
    /// <summary>
    /// The latest to-display record of each format, null before the first callback. A new callback
    /// replaces it even when its text gives no record.
    /// </summary>
    public static ImpressionData? fatdInterstitial;
    public static ImpressionData? fatdRewarded;
    /// <summary>
    /// Starts false; within this class only OnInterstitialReady writes it, so showing an ad does
    /// not reset it.
    /// </summary>
    public static bool isReadyInterstitial;
    public static bool isReadyRewarded;

    const string TestNetwork = "test";

    /// <summary>
    /// The signature of OnInterstitialReady and OnRewardedReady; the receivers that take JSON fit
    /// ILRDDelegateFunction.
    /// </summary>
    public delegate void ReadyCallback(bool ready);

    public delegate void InitializationDelegate(bool isInitialized, string message);

    public delegate void UserIDDelegate(string userId);

    public delegate void ILRDDelegateFunction(string json);

    public delegate void InterstitialCallback();

    public delegate void InterstitialErrorCallback(string error);

    public delegate void RewardedCallback();

    public delegate void RewardedErrorCallback(string error);

    public delegate void BannerCallback();

    public delegate void BannerErrorCallback(string error);

    public void Initialize(string apiKey, string accessKey)
    {
    }

    public void SetPrivacy(bool gdprConsent, bool underAgeOfConsent, bool ccpaDoNotSell)
    {
    }

    public void SetUserId(string userId)
    {
    }

    public void CreateInterstitial(string placement)
    {
    }

    public void LoadInterstitial(string placement)
    {
    }

    public void ShowInterstitial(string placement)
    {
    }

    public void CreateRewarded(string placement)
    {
    }

    public void LoadRewarded(string placement)
    {
    }

    public void ShowRewarded(string placement)
    {
    }

    public void CreateBanner(string placement, int alignment)
    {
    }

    /// <summary>
    /// The callbacks bring no details of the ad, so each notice gets a new object built from the
    /// same constant. Listeners cannot tell placements apart by it.
    /// </summary>
    static NivoraAd Ad() => new(TestNetwork);

    public static void OnInitialization(bool isInitialized, string message) => initializationListener?.OnNivoraInitializationStatus(isInitialized, message);

    public static void OnImpressionLoad(string json)
    {
        // Text that is no record drops the notice: for "{" the parser throws, FromJson returns
        // null and the listener is not called. The listener may therefore count on a record.
        if (IOSImpressionData.FromJson(json) is { } data)
            ilrdListener?.OnNivoraILRDImpressionLoad(data);
    }

    public static void OnImpressionShow(string json)
    {
        if (IOSImpressionData.FromJson(json) is { } data)
            ilrdListener?.OnNivoraILRDImpressionShow(data);
    }

    /// <summary>
    /// With no listener the null-conditional call skips its argument too, so no NivoraAd is built.
    /// </summary>
    public static void OnInterstitialLoaded() => interstitialListener?.OnAdLoadSuccess(Ad());

    /// <summary>
    /// The error text is all that arrives, and it is wrapped because listeners take a
    /// NivoraAdError.
    /// </summary>
    public static void OnInterstitialLoadFailed(string error) => interstitialListener?.OnAdLoadFailed(new NivoraAdError(error));

    public static void OnInterstitialShown() => interstitialListener?.OnAdShowSuccess(Ad());

    public static void OnInterstitialShowFailed(string error) => interstitialListener?.OnAdShowFailed(new NivoraAdError(error));

    public static void OnInterstitialHidden() => interstitialListener?.OnAdHidden(Ad());

    public static void OnInterstitialClicked() => interstitialListener?.OnAdClicked(Ad());

    public static void OnRewardedLoaded() => rewardedListener?.OnAdLoadSuccess(Ad());

    public static void OnRewardedLoadFailed(string error) => rewardedListener?.OnAdLoadFailed(new NivoraAdError(error));

    public static void OnRewardedShown() => rewardedListener?.OnAdShowSuccess(Ad());

    public static void OnRewardedShowFailed(string error) => rewardedListener?.OnAdShowFailed(new NivoraAdError(error));

    public static void OnRewardedHidden() => rewardedListener?.OnAdHidden(Ad());

    public static void OnRewardedClicked() => rewardedListener?.OnAdClicked(Ad());

    /// <summary>
    /// The reward has its own notice, separate from OnRewardedCompleted; neither one triggers the
    /// other here.
    /// </summary>
    public static void OnRewardedReward() => rewardedListener?.OnUserRewarded(Ad());

    public static void OnRewardedStarted() => rewardedListener?.OnRewardedVideoStarted(Ad());

    public static void OnRewardedCompleted() => rewardedListener?.OnRewardedVideoCompleted(Ad());

    public static void OnInterstitialToDisplayChanged(string json)
    {
        // Stored before the listener is told, so a listener that reads the ad's AdToDisplayILRD
        // sees the new record. Unlike the impression receivers, this one passes null on, which
        // tells the listener that the former record no longer holds.
        fatdInterstitial = IOSImpressionData.FromJson(json);
        fatdInterstitialListener?.OnAdToDisplayILRDChanged(fatdInterstitial);
    }

    public static void OnRewardedToDisplayChanged(string json)
    {
        // The same order as for interstitials, but with separate fields, so a change in one format
        // leaves the other's record alone.
        fatdRewarded = IOSImpressionData.FromJson(json);
        fatdRewardedListener?.OnAdToDisplayILRDChanged(fatdRewarded);
    }

    /// <summary>
    /// Only stores the flag and notifies nobody; the interstitial wrapper reads it when IsAdLoaded
    /// is asked.
    /// </summary>
    public static void OnInterstitialReady(bool ready) => isReadyInterstitial = ready;

    public static void OnRewardedReady(bool ready) => isReadyRewarded = ready;

    /// <summary>
    /// Banner notices mirror the interstitial ones but go to their own listener, and no ready flag
    /// or record is kept for them.
    /// </summary>
    public static void OnBannerLoaded() => bannerListener?.OnAdLoadSuccess(Ad());

    public static void OnBannerLoadFailed(string error) => bannerListener?.OnAdLoadFailed(new NivoraAdError(error));

    public static void OnBannerShown() => bannerListener?.OnAdShowSuccess(Ad());

    public static void OnBannerShowFailed(string error) => bannerListener?.OnAdShowFailed(new NivoraAdError(error));

    public static void OnBannerHidden() => bannerListener?.OnAdHidden(Ad());

    public static void OnBannerClicked() => bannerListener?.OnAdClicked(Ad());
}
