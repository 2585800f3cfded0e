/// <summary>Marks a field that names a UI sorting layer; lists the popups' sorting layers in drawing order.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SortingLayerAttribute : Attribute
{
    public static readonly string[] s_layers =
    {
        "RateUsPopUp", "PopUpForceConnection", "ForceUpgradePopup", "BannerAdBlocker", "CrossPromotionBanner",
        "SpecialOffer", "RewardAdBlocker", "PopUpClearInterstitial", "PopUpInfo", "PopUpGDPR", "FakeSplashScreen",
        "CrossPromoInterstitial", "LoadingScreen", "IDFAPopUp",
    };

    public readonly string m_layerName;

    public SortingLayerAttribute(string layerName)
    {
        m_layerName = layerName;
    }
}
