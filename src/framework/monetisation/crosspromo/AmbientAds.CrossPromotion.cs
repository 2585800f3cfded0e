using ZVCore;
namespace ZVGameplay;

/// <summary>The ambient hook, answered by the cross-promotion access.</summary>
public static partial class AmbientAds
{
    static partial void TryShowAmbient(Transform parent, ref bool shown) =>
        shown = Umbrella.CrossPromotion?.TryShowCrossPromotionAmbient(parent) ?? false;
}
