using ZVAds.Ads;

namespace ZVXPromo.XPromoAds;

/// <summary>
/// The house-ad side of the interstitial and rewarded-video waterfalls, as the ad systems consult it before and after
/// the network. This build fetches no house-ad campaigns, so it never has a house ad to offer; the campaign service
/// takes its place behind these same operations.
/// </summary>
public class XPromoManager
{
    public virtual bool IsInterstitialAdAvailable() => false;

    public virtual bool IsRewardAdAvailable() => false;

    public virtual bool IsInterstitialNoFillAllowed() => false;

    public virtual bool IsRewardNoFillAllowed() => false;

    /// <summary>Whether a house ad may take this impression from the network's pending ad.</summary>
    public virtual bool CanDisplayInterstitialAd(AdsProviderBase? provider) => false;

    public virtual bool CanDisplayRewardAd(AdsProviderBase? provider) => false;

    public virtual void ShowInterstitialAd(string adUniqueId, bool providerNoFill, Action? adShowCalledCallback)
    {
    }

    public virtual void ShowRewardAd(string adUniqueId, bool providerNoFill, Action? adShowCalledCallback)
    {
    }

    public virtual string? GetDisplayingInterstitialAdId() => null;

    public virtual string? GetDisplayingRewardAdId() => null;

    public virtual bool SimulationMode() => false;

    public virtual int GetImpressionsCount() => 0;
}
