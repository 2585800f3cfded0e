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
        FadeMotion();
        foreach (var fluid in Component.FindAll<Vorlic.Engine.Kits.Fluid.FluidCameraRenderer>(includeInactive: true))
        {
            if (fluid.CompareTag(Tags.MainCamera))
                fluid.Owner.GetOrAddComponent<CameraPerformanceCheck>().m_fluidRenderer = fluid;
        }
    }

    /// <summary>
    /// The fade's motion, where the overlay has none yet: a quick darkening to full ink, a slower clearing, and rest
    /// fully clear. Without it every jump of the round, camera sweeps included, would show.
    /// </summary>
    static void FadeMotion()
    {
        foreach (var fade in Component.FindAll<BlackFadeTransition>(includeInactive: true))
        {
            if (fade.m_animator is not { } ui || ui.GetAnimator() != null || fade.GetComponent<Vorlic.Engine.Animation.Animator>() != null)
                continue;
            static Vorlic.Engine.Animation.AnimationClip Alpha(string name, Vorlic.Engine.Animation.AnimationCurve curve) =>
                new Vorlic.Engine.Animation.AnimationClip(name).Track("", Vorlic.Engine.Animation.AnimatedProperty.Alpha, curve);
            var idle = Alpha(BlackFadeTransition.ANIM_IDLE, Vorlic.Engine.Animation.AnimationCurve.Constant(0f, 0.01f, 0f));
            var fadeIn = Alpha(BlackFadeTransition.ANIM_FADEIN, Vorlic.Engine.Animation.AnimationCurve.EaseInOut(0f, 0f, 0.25f, 1f));
            var fadeOut = Alpha(BlackFadeTransition.ANIM_FADEOUT, Vorlic.Engine.Animation.AnimationCurve.EaseInOut(0f, 1f, 0.4f, 0f));
            var animator = fade.Owner.AddComponent<Vorlic.Engine.Animation.Animator>();
            animator.Controller = Vorlic.Engine.Animation.AnimatorController.OfClips(idle, fadeIn, fadeOut);
            ui.SetAnimator(animator);
            foreach (var clip in new[] { idle, fadeIn, fadeOut })
            {
                if (!ui.HasAnimationStateWithName(clip.Name))
                    ui.AddState(clip.Name);
            }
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
