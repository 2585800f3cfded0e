/*
 * Forwards each static call to the delegate installed at that moment, or to the absent one.
 * Nothing is stored here besides that reference, so settings made before Install stay with the
 * delegate that received them and are not replayed to the new one.
 */
namespace Mobi.Nivora.Sdk;

/// <summary>
/// The game's one door to the ad-mediation SDK. The program installs the platform half at start; until then an
/// absent SDK answers every start with a failure, so that the game runs on with house ads alone.
/// </summary>
public static class Nivora
{
    static readonly NivoraDelegate s_absent = new AbsentNivoraDelegate();
    static NivoraDelegate? s_delegate;

    /// <summary>
    /// Never null. The volatile read pairs with the write in Install, so a thread that sees the new
    /// delegate also sees it fully constructed.
    /// </summary>
    public static NivoraDelegate NivoraDelegateInstance => Volatile.Read(ref s_delegate) ?? s_absent;

    /// <summary>
    /// Call this before Initialize and before the ad providers are built, since they create their
    /// ad objects in their constructors and would keep the null they got from the absent delegate.
    /// </summary>
    public static void Install(NivoraDelegate platformHalf) => Volatile.Write(ref s_delegate, platformHalf);

    public static string UserID
    {
        get => NivoraDelegateInstance.UserID;
        set => NivoraDelegateInstance.UserID = value;
    }

    public static void Initialize(string apiKey, string accessKey, InitializationListener listener) =>
        NivoraDelegateInstance.Initialize(apiKey, accessKey, listener);

    public static void SetPrivacy(NivoraPrivacy privacy) => NivoraDelegateInstance.SetPrivacy(privacy);

    public static void SetILRDListener(NivoraILRDListener listener) => NivoraDelegateInstance.SetILRDListener(listener);

    public static NivoraInterstitialAd? CreateInterstitial(string placementName, InterstitialListener listener) =>
        NivoraDelegateInstance.CreateInterstitial(placementName, listener);

    public static NivoraRewardedAd? CreateRewardedInterstitial(string placementName, RewardedInterstitialListener listener) =>
        NivoraDelegateInstance.CreateRewardedInterstitial(placementName, listener);

    /// <summary>
    /// Omitted settings become the builder's defaults, which suspend preloading while the banner is
    /// invisible.
    /// </summary>
    public static NivoraBannerAdView? CreateBanner(string placementName, BannerAlignment alignment, BannerListener listener, NivoraBannerSettings? settings = null) =>
        NivoraDelegateInstance.CreateBanner(placementName, alignment, listener, settings ?? NivoraBannerSettings.Builder().Build());

    public static void SetLogEnabled(bool enabled) => NivoraDelegateInstance.SetLogEnabled(enabled);

    public static void EnableAppovinMaxBidder(string bannerKey, string interstitialKey, string rewardedKey) =>
        NivoraDelegateInstance.EnableAppovinMaxBidder(bannerKey, interstitialKey, rewardedKey);
}
