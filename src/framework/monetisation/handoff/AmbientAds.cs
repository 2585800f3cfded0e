namespace ZVGameplay;

/// <summary>
/// Places a cross-promotion ambient ad under a transform. The cross-promotion service implements the hook; without it
/// no ambient ad is shown.
/// </summary>
public static partial class AmbientAds
{
    static partial void TryShowAmbient(Transform parent, ref bool shown);

    public static bool TryShowCrossPromotionAmbient(Transform parent)
    {
        var shown = false;
        TryShowAmbient(parent, ref shown);
        return shown;
    }
}
