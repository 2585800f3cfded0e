using ZVCore.UI;

namespace ZVGameplay;

/// <summary>A clear popup in the gameplay kit's style that covers the screen before an interstitial; at most one is open.</summary>
public sealed class PopupClearInterstitial : SingleOpenPopUp<PopupClearInterstitial>
{
    public const string PREFAB_NAME = "Prefabs/PopUps/PopupClearInterstitial";
}
