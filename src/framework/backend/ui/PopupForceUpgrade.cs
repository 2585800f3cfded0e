using ZVCore;
using ZVCore.UI;

namespace ZVServer.UI;

/// <summary>Tells the player that this version is too old for the back end, and offers the store page.</summary>
public sealed class PopupForceUpgrade : PopUpBase
{
    /// <summary>Bound to the popup's button: opens the game's store page when the settings name one.</summary>
    public void OnUpgradePressed()
    {
        var link = Umbrella.Instance.HasGameSettings ? Umbrella.GameSettings.GetGameSettings()?.links?.appstoreAndroidURL : null;
        if (!string.IsNullOrEmpty(link))
            Platform.Opener.Open(link);
    }
}
