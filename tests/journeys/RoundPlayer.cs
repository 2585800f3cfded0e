using Vorlic.Engine.UI;
using Vorlic.Playtest;
using Vorlic.TestKit;

namespace Vorlic.Journeys.Tests;

/// <summary>
/// Plays rounds headless for the journeys with the playtest's own hand: the stations are worked by its scripted
/// player, and every button, ad card's close control included, is pressed by moving and pressing the pointer.
/// </summary>
public sealed class RoundPlayer
{
    readonly HeadlessBoot m_boot;
    readonly Hand m_hand;
    readonly ForgePlayer m_forge;

    public RoundPlayer(HeadlessBoot boot, Skill skill = Skill.Perfect)
    {
        m_boot = boot;
        m_hand = new Hand(boot.Host.Pointer);
        m_forge = new ForgePlayer(m_hand, skill, seed: 5);
    }

    /// <summary>One frame, closing the stand-in ad cards by their close control once they have played, as a watching player does.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            var card = Vorlic.Standins.Ads.StandinAdCard.Showing.FirstOrDefault(c => c.Completed || (c.Format != Vorlic.Standins.Ads.LocalAdFormat.Rewarded && c.Elapsed > 1f));
            var close = card?.Owner.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Name == "Close" && b.Owner.ActiveInHierarchy);
            if (close != null && !m_hand.IsDown)
                Tap(Eyes.Centre(close));
            else if (!m_hand.IsDown && ConsentAnswer() is { } answer)
                Tap(Eyes.Centre(answer));
            else
                m_boot.Step();
        }
    }

    /// <summary>Answers the consent question if it is up, as a player does, and steps until it has gone.</summary>
    public void AnswerConsent()
    {
        for (var frame = 0; frame < 600 && ConsentAnswer() is { } answer; frame++)
        {
            Tap(Eyes.Centre(answer));
            m_boot.Step(10);
        }

        Assert.True(ConsentAnswer() == null, "the consent question could not be answered: " + OnScreen());
    }

    /// <summary>
    /// The consent question can come at any moment of a round, when the back end's answer that asks for it arrives:
    /// a player ticks the box and agrees. The button to press next, or null while no question is up.
    /// </summary>
    static Button? ConsentAnswer()
    {
        var popup = Component.FindFirst<ZVGDPR.UI.PopUpGDPR>();
        if (popup == null || !popup.IsAlive || popup.IsClosing || !popup.Owner.ActiveInHierarchy)
            return null;
        var buttons = popup.Owner.GetComponentsInChildren<Button>().Where(b => b.Owner.ActiveInHierarchy).ToList();
        return popup.AgreeInteractable ? buttons.FirstOrDefault(b => b.Name == "Agree") : buttons.FirstOrDefault(b => b.Name == "TickBox");
    }

    /// <summary>A press and release where a finger would make it, held for two frames so that it is not lost.</summary>
    public void Tap(Vector2 at)
    {
        m_hand.MoveTo(at);
        m_boot.Step();
        m_hand.Press();
        m_boot.Step(2);
        m_hand.Release();
        m_boot.Step();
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

    /// <summary>Steps to the start of the first round: the main scene loaded, the start screen tapped, the intro over.</summary>
    public void StartGame()
    {
        Assert.True(m_boot.RunToMainScene(), "the main scene never loaded");
        StartRound();
    }

    /// <summary>What is up now, for the message of a failed step.</summary>
    public static string OnScreen() =>
        $"state {(ForgeController.Exist ? ForgeController.Instance.GetState() + ":" + ForgeController.Instance.CurrentStateIndex : "-")}"
        + $" screens [{string.Join(",", Component.FindAll<ZVUserInterface.Screen>().Select(s => s.Name))}]"
        + $" popups [{string.Join(",", Component.FindAll<ZVCore.UI.PopUpBase>().Select(p => p.Name))}]"
        + $" ads {Vorlic.Standins.Ads.StandinAdCard.Showing.Count} fading {BlackFadeTransition.Instance.IsFading}";

    /// <summary>Taps the start screen's play button and waits for the round to leave the intro.</summary>
    public void StartRound() =>
        Assert.True(PlayUntil(() => ForgeController.Exist && ForgeController.Instance.CurrentStateIndex >= 1, 1800), "the round never left the intro: " + OnScreen());

    /// <summary>Works each station with the scripted player's pointer until the duel begins.</summary>
    public void PlayToDuel()
    {
        Assert.True(PlayUntil(() => ForgeController.Instance.GetState() == ForgeController.GameState.JUDGING, 60 * 240), "the duel never began");
    }

    /// <summary>Works the stations with the scripted player until the condition holds.</summary>
    public bool PlayUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                m_hand.Release();
                return true;
            }

            m_forge.Step();
            m_boot.Step();
        }

        return condition();
    }

    /// <summary>Taps whenever the player's turn allows it, until the duel has a winner.</summary>
    public JudgingArea.Slicer Duel()
    {
        var judging = Judging;
        var at = new Vector2(270f, 300f);
        for (var frame = 0; frame < 3600 && judging.Winner == JudgingArea.Slicer.NONE; frame++)
        {
            if (judging.Player is { InputEnabled: true } && frame % 40 == 0)
                Tap(at);
            else
                Step();
        }

        Assert.True(judging.Winner != JudgingArea.Slicer.NONE, $"the duel has no winner: player input {judging.Player?.InputEnabled}, {OnScreen()}");
        return judging.Winner;
    }

    /// <summary>The result screen, once it is up and its reward buttons are set up.</summary>
    public LevelCompleteScreen Result()
    {
        LevelCompleteScreen? screen = null;
        Assert.True(Until(() => (screen = Component.FindFirst<LevelCompleteScreen>()) != null, 600), "no result screen");
        return screen!;
    }

    /// <summary>Waits for a button to show and take presses, then presses it with the pointer.</summary>
    public void Press(SceneObject? button)
    {
        Assert.NotNull(button);
        var control = button!.GetComponent<Button>();
        Assert.NotNull(control);
        Assert.True(Until(() => button.ActiveInHierarchy && control!.IsInteractable(), 600), $"{button.Name} never showed");
        Tap(Eyes.Centre(control!));
    }

    /// <summary>Presses the pointer where a button stands, whether or not it still shows or takes presses.</summary>
    public void PressWhere(SceneObject? button)
    {
        Assert.NotNull(button);
        Tap(Eyes.Centre(button!.GetComponent<Button>()!));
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

        Assert.Fail("the round never ended: " + OnScreen());
    }
}
