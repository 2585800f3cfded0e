using ZVCore.UI;

namespace ZVAds.UI;

/// <summary>
/// The clear cover that holds the screen while an interstitial is slow to appear; at most one is open, and its
/// close control lets the player go on without the ad.
/// </summary>
public sealed class ClearInterstitialPopUp : PopUpBase
{
    static ClearInterstitialPopUp? s_thisPopup;

    public static ClearInterstitialPopUp? Current => s_thisPopup is { IsAlive: true } ? s_thisPopup : null;

    public static ClearInterstitialPopUp? Open(Template template, Action closedCallback) => ShowPopup<ClearInterstitialPopUp>(template, closedCallback);

    protected override void OnCreate()
    {
        if (Current is { } open && open != this)
            open.OnClosePressed();
        s_thisPopup = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (s_thisPopup == this)
            s_thisPopup = null;
    }

    /// <summary>Bound to the close control.</summary>
    public void OnClosePressed()
    {
        if (s_thisPopup == this)
            s_thisPopup = null;
        OnClosedPopUpPressed();
    }

    public static void ClosePopUp() => Current?.OnClosePressed();
}
