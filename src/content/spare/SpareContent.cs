using ZVGameplay;

namespace Vorlic.Content.Spare;

/// <summary>The kit's spare templates, which the game itself does not place: the offline-earnings popup and the upgrade button.</summary>
public sealed class SpareContent : IContentArea
{
    public void Register()
    {
        Resources.Register(OfflineEarningsPopUp.PREFAB_NAME, OfflineEarningsPopup.Build);
        Resources.Register(UpgradeButtonTemplate.PATH, UpgradeButtonTemplate.Build);
    }
}
