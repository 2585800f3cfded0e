using ZVAds.Ads;

namespace ZVAds.Interface;

/// <summary>Hands the ad systems the templates of the reward blocker and the interstitial cover.</summary>
public sealed class AdsInterface : Component, AdSystemRewardVideos.IDelegate, AdSystemInterstitials.IDelegate
{
    [Authored]
    public Template? m_prefabRewardAdBlocker;

    [Authored]
    public Template? m_prefabInterstitialClear;

    public Template? GetRewardAdBlocker() => m_prefabRewardAdBlocker;

    public Template? GetInterstitialClearPrefab() => m_prefabInterstitialClear;
}
