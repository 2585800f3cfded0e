using Vorlic.TestKit;

namespace Vorlic.Journeys.Tests;

/// <summary>
/// Plays rounds headless for the journeys: hurries through the forging stations, taps through the duel as a
/// player would, and answers the round's end by the buttons on screen.
/// </summary>
public sealed class RoundPlayer
{
    readonly HeadlessBoot m_boot;

    public RoundPlayer(HeadlessBoot boot)
    {
        m_boot = boot;
    }

    /// <summary>One frame, closing the stand-in ad cards once they have played, as a watching player does.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            foreach (var card in Vorlic.Standins.Ads.StandinAdCard.Showing.ToArray())
            {
                if (card.Completed || (card.Format != Vorlic.Standins.Ads.LocalAdFormat.Rewarded && card.Elapsed > 1f))
                    card.Close();
            }

            m_boot.Step();
        }
    }

    /// <summary>Steps until the condition holds, watching the ads that come up on the way.</summary>
    public bool Until(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step();
        }

        return condition();
    }

    public JudgingArea Judging => (JudgingArea)ForgeController.Instance.Stations[^1];

    /// <summary>Steps to the start of the first round: the main scene loaded and the intro over.</summary>
    public void StartGame()
    {
        Assert.True(m_boot.RunToMainScene(), "the main scene never loaded");
        Assert.True(m_boot.RunUntil(() => ForgeController.Exist && ForgeController.Instance.CurrentStateIndex >= 1, 900), "the round never left the intro");
    }

    /// <summary>Moves station by station to the duel without doing each station's work.</summary>
    public void SkipToDuel()
    {
        var forge = ForgeController.Instance;
        for (var guard = 0; guard < 40 && forge.GetState() != ForgeController.GameState.JUDGING; guard++)
        {
            if (!BlackFadeTransition.Instance.IsFading)
                forge.ProgressToNextState();
            Step(20);
        }

        Assert.True(Until(() => forge.GetState() == ForgeController.GameState.JUDGING, 600), "the duel never began");
    }

    /// <summary>Taps whenever the player's turn allows it, until the duel has a winner.</summary>
    public JudgingArea.Slicer Duel()
    {
        var judging = Judging;
        var pointer = m_boot.Host.Pointer;
        pointer.Position = new Vector2(270f, 300f);
        for (var frame = 0; frame < 3600 && judging.Winner == JudgingArea.Slicer.NONE; frame++)
        {
            var player = judging.Player;
            pointer.IsDown = player != null && player.InputEnabled && frame % 40 < 2;
            Step();
        }

        pointer.IsDown = false;
        Assert.NotEqual(JudgingArea.Slicer.NONE, judging.Winner);
        return judging.Winner;
    }

    /// <summary>The result screen, once it is up and its reward buttons are set up.</summary>
    public LevelCompleteScreen Result()
    {
        LevelCompleteScreen? screen = null;
        Assert.True(Until(() => (screen = Component.FindFirst<LevelCompleteScreen>()) != null, 600), "no result screen");
        return screen!;
    }

    /// <summary>Presses a button as the pointer would.</summary>
    public void Press(SceneObject? button)
    {
        Assert.NotNull(button);
        Assert.True(Until(() => button!.ActiveInHierarchy, 600), $"{button!.Name} never showed");
        button!.GetComponent<Vorlic.Engine.UI.Button>()!.Press();
        Step();
    }

    /// <summary>Answers the popups of the round's end (turning new items down unless told) until the next level's start screen.</summary>
    public void FinishRound(bool claimItems = false)
    {
        for (var frame = 0; frame < 4000; frame++)
        {
            if (Component.FindFirst<PopupNewItemUnlocked>() is { } item && item.m_noThanksButton != null)
            {
                if (claimItems && item.m_claimButton?.ActiveInHierarchy == true)
                    Press(item.m_claimButton);
                else if (item.m_claimFreeButton?.ActiveInHierarchy == true)
                    Press(item.m_claimFreeButton);
                else if (item.m_noThanksButton.ActiveInHierarchy)
                    Press(item.m_noThanksButton);
            }

            if (Component.FindFirst<LevelCompleteScreen>() == null && ForgeController.Exist && ForgeController.Instance.CurrentStateIndex <= 0 && !BlackFadeTransition.Instance.IsFading)
                return;
            Step();
        }

        Assert.Fail("the round never ended");
    }
}
