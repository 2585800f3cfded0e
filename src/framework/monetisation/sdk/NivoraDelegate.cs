namespace Mobi.Nivora.Sdk;

/// <summary>What the ad-mediation SDK offers the game, whichever platform half stands behind it.</summary>
public interface NivoraDelegate
{
    string UserID { get; set; }

    void Initialize(string apiKey, string accessKey, InitializationListener listener);

    void SetPrivacy(NivoraPrivacy privacy);

    void SetILRDListener(NivoraILRDListener listener);

    /// <summary>
    /// Null means that no ad object could be made; callers must allow for it, as with the other
    /// create methods.
    /// </summary>
    NivoraInterstitialAd? CreateInterstitial(string placementName, InterstitialListener listener);

    NivoraRewardedAd? CreateRewardedInterstitial(string placementName, RewardedInterstitialListener listener);

    /// <summary>
    /// Settings are never null here when called through Nivora, which fills in defaults.
    /// </summary>
    NivoraBannerAdView? CreateBanner(string placementName, BannerAlignment alignment, BannerListener listener, NivoraBannerSettings settings);

    void SetLogEnabled(bool enabled);

    void EnableAppovinMaxBidder(string bannerKey, string interstitialKey, string rewardedKey);
}
