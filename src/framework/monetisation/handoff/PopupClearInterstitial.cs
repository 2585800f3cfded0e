using ZVCore.UI;

namespace ZVGameplay;

/// <summary>A clear popup in the gameplay kit's style that covers the screen before an interstitial; at most one is open.</summary>
public sealed class PopupClearInterstitial : PopUpBase
{
    public const string PREFAB_NAME = "Prefabs/PopUps/PopupClearInterstitial";

    static PopupClearInterstitial? s_thisPopup;

    protected override void OnCreate()
    {
        if (s_thisPopup is { IsAlive: true } open && open != this)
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

    public static void ClosePopUp()
    {
        if (s_thisPopup is { IsAlive: true } open)
            open.OnClosePressed();
    }
}
