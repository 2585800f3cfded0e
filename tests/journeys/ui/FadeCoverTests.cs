using Vorlic.Engine.UI;
using Vorlic.TestKit;

namespace Vorlic.Journeys.Tests.UI;

/// <summary>
/// The fade between the round's places hides the whole picture while it holds full black: no button, counter or text
/// of the game's screens floats over the empty view.
/// </summary>
public sealed class FadeCoverTests
{
    [Fact]
    public void While_a_fade_holds_full_black_nothing_of_the_game_screens_draws_over_it()
    {
        using var boot = new HeadlessBoot(seed: 7);
        var play = new RoundPlayer(boot);
        Assert.True(boot.RunToMainScene(), "the main scene never loaded");
        var held = 0;
        var hud = 0;
        var over = new HashSet<string>();

        // Into the first station, and from the last station into the duel: two fades, each held for some frames.
        Assert.True(play.PlayUntil(() =>
        {
            if (BlackFadeTransition.AtFullBlack)
                hud += Look(over, ref held);

            return ForgeController.Exist && ForgeController.Instance.GetState() == ForgeController.GameState.JUDGING && !BlackFadeTransition.Instance.IsFading;
        }, 60 * 240), "the duel never began: " + RoundPlayer.OnScreen());

        Assert.True(held >= 2 * BlackFadeTransition.HOLD_FRAMES, $"only {held} frames held full black");
        Assert.True(hud > 0, "the game's screens were never up behind the fade");
        Assert.Empty(over);
    }

    /// <summary>
    /// A button under the fade cannot be pressed while any of the cover shows, darkening, held or clearing: the press
    /// lands on the cover. Once it has cleared, the same press on the same button goes through.
    /// </summary>
    [Fact]
    public void While_the_fade_covers_the_view_a_press_on_a_button_under_it_does_nothing()
    {
        using var boot = new HeadlessBoot(seed: 7);
        var play = new RoundPlayer(boot);
        Assert.True(boot.RunToMainScene(), "the main scene never loaded");
        play.AnswerConsent();
        // A button of the game's screens, on their canvas, where the round's own buttons stand.
        var button = UiBuild.PillButton(ZVUserInterface.ScreenManager.Instance.GetCanvas()!.Transform, "Go", Vorlic.Engine.Maths.Colour.White, new Vector2(400f, 160f));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var hand = new Vorlic.Playtest.Hand(boot.Host.Pointer);
        hand.MoveTo(Vorlic.Playtest.Eyes.Centre(button));
        boot.Step();

        var cover = BlackFadeTransition.Instance.GetComponent<Image>()!;
        BlackFadeTransition.Instance.DoFade(null);
        var pressed = 0;
        var black = false;
        for (var frame = 0; frame < 600 && BlackFadeTransition.Instance.IsFading; frame++)
        {
            black |= BlackFadeTransition.AtFullBlack;
            if (cover.Colour.A <= 0f)
            {
                boot.Step();
                continue;
            }

            hand.Press();
            boot.Step();
            hand.Release();
            boot.Step();
            pressed++;
        }

        Assert.False(BlackFadeTransition.Instance.IsFading, "the fade never cleared");
        Assert.True(black && pressed >= 10, $"{pressed} presses through a fade that was {(black ? "" : "never ")}black");
        Assert.Equal(0, clicks);

        hand.Press();
        boot.Step();
        hand.Release();
        boot.Step();
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The frame's interface in drawing order, once the cover is black: counts the frame in <paramref name="held"/>,
    /// adds the game screens' graphics that draw after the cover to <paramref name="over"/>, and gives the number of
    /// the game screens' graphics shown, under it or over.
    /// </summary>
    static int Look(HashSet<string> over, ref int held)
    {
        var canvases = CanvasModule.Find()!;
        canvases.Refresh();
        var cover = BlackFadeTransition.Instance.GetComponent<Image>()!;
        var entries = canvases.Entries;
        var at = -1;
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Graphic == cover)
                at = i;
        }

        Assert.True(at >= 0, "the fade's cover is not drawn");
        // Held, and not yet clearing; the last step of easing in leaves it a hair short of whole (0.98), which reads as black.
        if (cover.Colour.A * entries[at].Alpha < 0.95f)
            return 0;
        held++;
        var game = ZVUserInterface.ScreenManager.Instance.GetCanvas();
        var shown = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (!entry.Visible || entry.Alpha * entry.Graphic.Colour.A <= 0f || entry.Canvas.RootCanvas != game)
                continue;
            shown++;
            if (i > at)
                over.Add(Path(entry.Graphic.Owner));
        }

        return shown;
    }

    static string Path(SceneObject obj) => obj.Transform.Parent == null ? obj.Name : Path(obj.Transform.Parent.Owner) + "/" + obj.Name;
}
