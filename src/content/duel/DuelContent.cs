using Vorlic.Content.Forge;

namespace Vorlic.Content.Duel;

/// <summary>The duel's part of the game scene, added through the scene's hook for it.</summary>
public sealed class DuelContent : IContentArea
{
    /// <summary>
    /// The scene-wide helpers: the click of every pressed button, and the liquid's quality switch beside the main
    /// camera's fluid drawing, which the pour asks for.
    /// </summary>
    static void SceneParts(SceneObject root)
    {
        var sounds = new SceneObject("ButtonSounds");
        sounds.Transform.SetParent(root.Transform, keepWorld: false);
        sounds.AddComponent<AudioAutoButton>();
        foreach (var fluid in Component.FindAll<Vorlic.Engine.Kits.Fluid.FluidCameraRenderer>(includeInactive: true))
        {
            if (fluid.CompareTag(Tags.MainCamera))
                fluid.Owner.GetOrAddComponent<CameraPerformanceCheck>().m_fluidRenderer = fluid;
        }
    }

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
            SceneParts(context.Root);
        });
    }
}
