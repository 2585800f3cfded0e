namespace ZVCrossPromotion.CrossPromotion;

/// <summary>The names of the interface places where cross-promotion ads are shown.</summary>
public static class CrossPromotionTypes
{
    public static readonly string AMBIENT = "Ambient";
    public static readonly string INTERSTITIAL = "Interstitial";
    public static readonly string BANNER = "Banner";
    public static readonly string BOOT_INTERS = "Boot";
    public static readonly string FEATURED = "Feature";
    public static readonly string SETTINGS = "Settings Popup";
}
