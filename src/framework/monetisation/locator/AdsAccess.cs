using ZVAds.Ads;

namespace ZVCore;

public sealed partial class Umbrella
{
    /// <summary>
    /// The ads as the game asks for them. While the ads manager's component is gone every request is dropped and its
    /// callback never runs, and every question answers false.
    /// </summary>
    public sealed class AdsAccess
    {
        readonly AdsManager? m_adsManager;

        public AdsAccess(AdsManager? adsManager)
        {
            m_adsManager = adsManager;
        }

        AdsManager? Live => m_adsManager is { IsAlive: true } manager ? manager : null;

        public bool CanShowInterstitialAd(string location) => Live?.CanShowIntersitial(location) ?? false;

        public void ShowInterstitialAd(string location, Action? interstitalFinished = null) => Live?.TryToShowInterstitial(location, interstitalFinished);

        public bool CanShowRewardAd(string location) => Live?.CanShowRewardAd(location) ?? false;

        public void ShowRewardAd(string location, Action<AdsManager.VideoResult> rewardAdFinished) => Live?.ShowRewardAdAd(location, rewardAdFinished);

        public void SetBannerAdsEnabled(bool enabled) => Live?.EnableBannerAds(enabled);

        public void SetBannerSizeToRegular() => Live?.SetBannerSizeToRegular();

        public void SetBannerSizeToRectangular() => Live?.SetBannerSizeToRectangular();

        public bool IsAdShowing() => AdSystemBase.IsAdShowing;
    }
}
