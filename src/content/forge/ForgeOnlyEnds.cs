using ZVGameplay;

namespace Vorlic.Content.Forge;

/// <summary>
/// The two ends of a round for a build without the duel's content: an intro that moves straight on, and an ending that
/// pays the round's coins, completes the stage and starts the next level. The duel's areas take their place when
/// its content is registered.
/// </summary>
public static class ForgeOnlyEnds
{
    public static void Add(GameScene.Context context)
    {
        var intro = new SceneObject("ForgeOnlyIntro").AddComponent<PassingIntro>();
        intro.Transform.SetParent(context.IntroPlace, keepWorld: false);
        var ending = new SceneObject("ForgeOnlyEnding").AddComponent<PayingEnding>();
        ending.Transform.SetParent(context.JudgingPlace, keepWorld: false);
        context.Forge.m_introArea ??= intro;
        context.Forge.m_judgingArea ??= ending;
    }

    /// <summary>Moves the forge on to the first tool at once.</summary>
    sealed class PassingIntro : Microgame
    {
        public override void Activate()
        {
            base.Activate();
            StartRoutine(MoveOn());
        }

        System.Collections.IEnumerator MoveOn()
        {
            yield return null;
            ForgeController.Instance.ProgressToNextState();
        }
    }

    /// <summary>Pays the round, completes the stage and loads the next level.</summary>
    sealed class PayingEnding : Microgame
    {
        public override void Activate()
        {
            base.Activate();
            StartRoutine(Finish());
        }

        System.Collections.IEnumerator Finish()
        {
            yield return Wait.Seconds(1.5f);
            var economy = VorlicSettingsSource.Economy;
            SimpleBank.Instance.AddMoney(economy.baseEarnings + economy.earningIncreaseValue * GameProgressManager.CurrentLevel, "level_complete");
            GameProgressManager.Instance.CompleteStage();
            Zorvan.Save();
            GameManager.Instance.RestartLevel();
        }
    }
}
