/*
 * Forwards the game's ad, rating and offer-count requests to the Umbrella services and
 * InterstitialManager, and keeps no state of its own. ShowRewardAd alone adds logic: it tests
 * reachability, then turns the ads service's result into a popup, a callback or both. Umbrella.Ads
 * is null until InitialiseAdsUmbrella has run, so the members that use it need that call first.
 */
using ZVAds.Ads;
using ZVAnalytics.Analytics;
using ZVCore;
using ZVGameplay;

/// <summary>The ads, rating and reward-offer members of the game's facade.</summary>
public static partial class Zorvan
{
    const string NoAdToShow = "PopupNoConnection.NoAdToShow";

    /// <summary>
    /// Shows a rewarded video. <paramref name="success"/> runs when it paid; <paramref name="fail"/> when it was
    /// skipped or failed. Offline, only the information popup shows and neither runs.
    /// </summary>
    public static void ShowRewardAd(string location, Action success, Action? fail = null)
    {
        if (Platform.Device.Reachability == Reachability.NotReachable)
        {
            Umbrella.Core.ShowPopUpInfo();
            return;
        }

        // AdsAccess drops the request when its manager is gone; this handler, and with it both
        // callbacks, then never runs.
        Umbrella.Ads.ShowRewardAd(location, result =>
        {
            switch (result)
            {
                case AdsManager.VideoResult.Failed:
                    Umbrella.Core.ShowPopUpInfo(null, Umbrella.Localisation.GetLocalisedString(NoAdToShow));
                    fail?.Invoke();
                    break;
                // The connection can still drop after the check above. The popup is the same, but
                // here fail runs too.
                case AdsManager.VideoResult.FailedNoInternet:
                    Umbrella.Core.ShowPopUpInfo();
                    fail?.Invoke();
                    break;
                case AdsManager.VideoResult.Skipped:
                    fail?.Invoke();
                    break;
                case AdsManager.VideoResult.Finished:
                    success();
                    break;
            }
        });
    }

    public static void ShowInterstitialAd(string location, Action? finished) => InterstitialManager.Instance.TryShowAd(location, finished);

    public static void EnableBannerAds(bool enabled) => Umbrella.Ads.SetBannerAdsEnabled(enabled);

    public static bool CanShowRewardAd(string location) => Umbrella.Ads.CanShowRewardAd(location);

    public static bool CanShowInterstitialAd(string location) => Umbrella.Ads.CanShowInterstitialAd(location);

    public static void IncreaseRewardAdOfferedCount() => Umbrella.Analytics.GetOrJoinEvent<RewardAdOfferedSchema>().OfferedCount += 1;

    public static void ShowRateUs() => Umbrella.Rating.TryShowRatingPopUp();
}
