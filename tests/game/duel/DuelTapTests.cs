/*
 * Plays a real round up to the player's swing, then taps first on a button and then on open arena.
 * The test puts a button of its own on a new canvas, so the outcome doesn't hang on the HUD's
 * layout. Both taps go through the host's pointer, the path that real input takes, and belong to
 * the same turn.
 */
using Vorlic.Engine.UI;
using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Duel;

/// <summary>What a tap does on the player's turn: one that works a control of the interface is no swing.</summary>
public sealed class DuelTapTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 3);

    public void Dispose() => m_boot.Dispose();

    [Fact]
    public void A_tap_that_works_a_button_is_no_swing_and_the_next_tap_on_the_arena_is()
    {
        Assert.True(m_boot.RunToMainScene());
        Assert.True(m_boot.RunUntil(() => ForgeController.Instance.CurrentStateIndex >= 1 && !BlackFadeTransition.Instance.IsFading, 1800), "the round never left the intro");
        var judging = (JudgingArea)ForgeController.Instance.m_judgingArea!;
        judging.Activate();
        Assert.True(m_boot.RunUntil(() => judging.Player is { IsPreSwinging: true }, 1800), "the player's turn never came");
        var player = judging.Player!;
        // Turns the delay into frames at 60 per second, rounded up, plus two spare. Tapping sooner
        // could give zero swings because of the delay and not because of the button.
        m_boot.Step((int)MathF.Ceiling(PlayerCharacter.INPUT_DELAY * 60f) + 2);

        var pressed = 0;
        var canvas = UiBuild.Canvas("Controls", 50);
        var button = UiBuild.PillButton(canvas.Transform, "Press", UiPalette.Panel, new Vector2(400f, 200f));
        button.OnClick.AddListener(() => pressed++);
        m_boot.Step();
        var rect = button.Owner.GetComponent<RectTransform>()!.WorldRect();

        Tap(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
        Assert.Equal(1, pressed);
        Assert.Equal(0, player.Swings);
        // The turn must still be open here, or the arena tap below would have no swing to start.
        Assert.True(player.IsPreSwinging, "the meter stopped for a tap on a button");

        // Away from every control: the open arena below the button.
        Tap(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height + 150f));
        Assert.Equal(1, player.Swings);
    }

    /// <summary>
    /// Moves the pointer a frame before pressing, then holds and releases for two frames each, so
    /// the press and the release fall in separate frames.
    /// </summary>
    void Tap(Vector2 at)
    {
        var pointer = m_boot.Host.Pointer;
        pointer.Position = at;
        m_boot.Step();
        pointer.IsDown = true;
        m_boot.Step(2);
        pointer.IsDown = false;
        m_boot.Step(2);
    }
}
