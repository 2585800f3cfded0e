using ZVCore.UI;

namespace ZVAds.UI;

/// <summary>
/// The clear cover that holds the screen while an interstitial is slow to appear; at most one is open, and its
/// close control lets the player go on without the ad.
/// </summary>
public sealed class ClearInterstitialPopUp : SingleOpenPopUp<ClearInterstitialPopUp>
{
    public static ClearInterstitialPopUp? Open(Template template, Action closedCallback) => ShowPopup<ClearInterstitialPopUp>(template, closedCallback);
}
