using ZVGameplay;

namespace Vorlic.Content.Spare;

/// <summary>The kit's spare templates, which the game itself does not place: the offline-earnings popup, the upgrade button, the prize box and its cosmetic unlock, and the ranking.</summary>
public sealed class SpareContent : IContentArea
{
    public void Register()
    {
        Resources.Register(OfflineEarningsPopUp.PREFAB_NAME, OfflineEarningsPopup.Build);
        Resources.Register(UpgradeButtonTemplate.PATH, UpgradeButtonTemplate.Build);
        Resources.Register(PopUpPrizeBox.PREFAB_NAME, PrizeBoxPopup.Build);
        Resources.Register(PopUpCosmeticUnlock.PREFAB_NAME, CosmeticUnlockPopup.Build);
        Resources.Register(RankingBoard.CELL, RankingBoard.Cell);
        Resources.Register(RankingBoard.BOARD, RankingBoard.Board);
        Resources.Register(RankingBoard.LIST, RankingBoard.List);
    }
}
