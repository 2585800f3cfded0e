using Vorlic.Content.Core;
using ZVAds.Interface;
using ZVGDPR.GDPR;
using ZVRating;

namespace Vorlic.Content.Ads;

/// <summary>
/// Puts the ads', consent's and rating's configuration on the boot object (their templates and the consent texts), and
/// the starter of the outside analytics SDKs.
/// </summary>
public sealed class AdsBootContribution : IBootSceneContribution
{
    public void Contribute(SceneObject bootObject)
    {
        var ads = bootObject.AddComponent<AdsInterface>();
        ads.m_prefabRewardAdBlocker = Resources.LoadTemplate(AdsContent.REWARD_BLOCKER);
        ads.m_prefabInterstitialClear = Resources.LoadTemplate(AdsContent.INTERSTITIAL_COVER);
        var consent = bootObject.AddComponent<GDPRInterface>();
        consent.m_gdprData = ConsentTexts.Data();
        consent.m_prefabGDPR = Resources.LoadTemplate(AdsContent.CONSENT_POPUP);
        bootObject.AddComponent<RatingInterface>().m_prefabRatingPopUp = Resources.LoadTemplate(AdsContent.RATING_POPUP);
        bootObject.AddComponent<ZVGameplay.Analytics>();
    }
}
