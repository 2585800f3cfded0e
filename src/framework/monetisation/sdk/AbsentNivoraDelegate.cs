/*
 * Serves as the fallback that Nivora uses until a platform half is installed. Settings and
 * listeners are accepted and ignored, and the create methods return null, which the ad providers
 * treat as an ad that is not loaded.
 */
namespace Mobi.Nivora.Sdk;

/// <summary>Stands where no SDK was installed: starts always fail and no ad object is ever made.</summary>
public sealed class AbsentNivoraDelegate : NivoraDelegate
{
    public string UserID { get; set; } = "";

    /// <summary>
    /// Answers before the call returns, so the caller must be ready for its listener to run inside
    /// Initialize.
    /// </summary>
    public void Initialize(string apiKey, string accessKey, InitializationListener listener) =>
        listener.OnNivoraInitializationStatus(false, "no ad-mediation SDK is installed");

    public void SetPrivacy(NivoraPrivacy privacy)
    {
    }

    public void SetILRDListener(NivoraILRDListener listener)
    {
    }

    public NivoraInterstitialAd? CreateInterstitial(string placementName, InterstitialListener listener) => null;

    public NivoraRewardedAd? CreateRewardedInterstitial(string placementName, RewardedInterstitialListener listener) => null;

    public NivoraBannerAdView? CreateBanner(string placementName, BannerAlignment alignment, BannerListener listener, NivoraBannerSettings settings) => null;

    public void SetLogEnabled(bool enabled)
    {
    }

    public void EnableAppovinMaxBidder(string bannerKey, string interstitialKey, string rewardedKey)
    {
    }
}
