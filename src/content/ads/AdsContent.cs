/*
 * Maps each resource path to the builder of its template, so that callers such as
 * AdsBootContribution can load one by its constant. ContentLibrary finds the class by reflection
 * and calls Register, which hands over the builder methods themselves, not finished templates.
 */
using ZVGameplay;

namespace Vorlic.Content.Ads;

/// <summary>The templates of the ad, consent and rating popups and of the no-ads button, by their resource paths.</summary>
public sealed class AdsContent : IContentArea
{
    public const string CONSENT_POPUP = "Prefabs/PopUps/PopUpGDPR";
    public const string RATING_POPUP = "Prefabs/PopUps/RatePopUp";
    public const string REWARD_BLOCKER = "Prefabs/PopUps/RewardAdBlocker";
    public const string INTERSTITIAL_COVER = "Prefabs/PopUps/ClearInterstitialPopUp";
    public const string NO_ADS_BUTTON = "Prefabs/UI/NoAdsButton";

    public void Register()
    {
        Resources.Register(CONSENT_POPUP, ConsentPopupTemplate.Build);
        Resources.Register(RATING_POPUP, RatingPopupTemplate.Build);
        Resources.Register(REWARD_BLOCKER, RewardBlockerTemplate.Build);
        Resources.Register(INTERSTITIAL_COVER, InterstitialCoverTemplates.Cover);
        // The path is owned by the popup's own class, so it is changed there.
        Resources.Register(PopupClearInterstitial.PREFAB_NAME, InterstitialCoverTemplates.HandOffCover);
        Resources.Register(NO_ADS_BUTTON, NoAdsButtonTemplate.Build);
    }
}
