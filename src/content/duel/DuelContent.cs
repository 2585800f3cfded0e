using Vorlic.Content.Forge;

namespace Vorlic.Content.Duel;

/// <summary>The duel's part of the game scene, added through the scene's hook for it.</summary>
public sealed class DuelContent : IContentArea
{
    public void Register()
    {
        Resources.Register(GameScreenManager.GetScreenDir(GameScreenManager.ScreenID.LEVEL_COMPLETE), DuelScreens.LevelComplete);
        Resources.Register(GameScreenManager.GetScreenDir(GameScreenManager.ScreenID.SPECIAL_OPPONENT), DuelScreens.SpecialOpponent);
        Resources.Register(ItemUnlockManager.POPUP_PATH, DuelScreens.NewItem);
        ForgeScreens.GameScreenParts.Add(DuelScreens.GameScreenParts);
        GameScene.DuelAreas.Add(context =>
        {
            GameManager.IsSpecialOpponentLevel = () => OpponentManager.Instance.IsSpecialOpponentLevel();
            var weapons = context.Root.Transform.Find("Managers/Weapons")?.Owner.GetComponent<WeaponManager>()?.m_weaponDatas ?? new List<WeaponData>();
            DuelScene.Add(context.Root.Transform, context.Forge, context.IntroPlace, context.JudgingPlace, weapons);
        });
    }
}
