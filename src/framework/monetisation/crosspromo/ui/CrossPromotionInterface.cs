/*
 * Supplies the cross-promotion display, through its delegate interface, with authored templates
 * and location names. The getters return the fields as they stand, so an unassigned template
 * reaches the caller as null.
 */
using ZVCrossPromotion.CrossPromotion;

namespace ZVCrossPromotion.UI;

/// <summary>The boot scene's cross-promotion configuration: the three widget templates; the default location names.</summary>
public sealed class CrossPromotionInterface : Component, CrossPromotionDisplay.IDelegate
{
    [Authored]
    public Template? m_prefabCrossPromotionAmbient;

    [Authored]
    public Template? m_prefabCrossPromotionInterstitial;

    [Authored]
    public Template? m_prefabCrossPromotionBanner;

    public Template? GetPrefabCrossPromotionAmbient() => m_prefabCrossPromotionAmbient;

    public Template? GetPrefabCrossPromotionInterstitial() => m_prefabCrossPromotionInterstitial;

    public Template? GetPrefabCrossPromotionBanner() => m_prefabCrossPromotionBanner;

    /// <summary>
    /// This configuration names no location: all three name getters return null, which the caller
    /// has to accept.
    /// </summary>
    public string? GetCrossPromotionInterstitialLocation() => null;

    public string? GetCrossPromotionBootInterstitialLocation() => null;

    public string? GetCrossPromotionBannerLocation() => null;
}
