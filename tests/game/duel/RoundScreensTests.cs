/*
 * Follows a round from its opening to its result on a fresh boot per case. The first two tests let
 * the round run by itself and watch the camera through the intro and the fade out of it. The last
 * two reach the result screen, once through GameManager and once by replacing the screen directly,
 * and check which title and buttons are active.
 */
using Vorlic.Engine.Kits.Cameras;
using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Duel;

/// <summary>What the player sees as a round opens and ends: the smithy through its own camera, the result's title.</summary>
public sealed class RoundScreensTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 3);

    public void Dispose() => m_boot.Dispose();

    [Fact]
    public void The_intro_is_seen_through_its_camera_with_the_player_and_the_rival_in_the_picture()
    {
        Assert.True(m_boot.RunToMainScene());
        var intro = (IntroArea)ForgeController.Instance.m_introArea!;
        // The rival is absent at first, so the test waits for it before reading its position.
        Assert.True(m_boot.RunUntil(() => intro.Opponent != null, 900), "no rival came");
        m_boot.Step(5);
        var camera = Camera.Main!;
        Assert.Same(intro.m_microgameCamera, camera.GetComponent<CameraBrain>()!.LiveCamera);
        foreach (var smith in new[] { intro.Player!, intro.Opponent!.Owner })
        {
            // Measures one unit above each root, near the chest, and not at the feet.
            var chest = camera.WorldToViewportPoint(smith.Transform.Position + Vector3.UnitY);
            Assert.True(chest.Z > 0f && chest.X is > 0.05f and < 0.95f && chest.Y is > 0.05f and < 0.95f, $"{smith.Name} is out of the picture at {chest}");
        }
    }

    [Fact]
    public void The_fade_from_the_intro_hides_a_cut_to_the_first_station_and_no_sweep_follows()
    {
        Assert.True(m_boot.RunToMainScene());
        // Asking for a fade while the state is still INTRO singles out the one that leaves the
        // intro.
        Assert.True(m_boot.RunUntil(() => ForgeController.Instance.GetState() == ForgeController.GameState.INTRO && BlackFadeTransition.Instance.IsFading, 900), "no fade left the intro");
        Assert.True(m_boot.RunUntil(() => !BlackFadeTransition.Instance.IsFading, 300), "the fade never cleared");
        var brain = Camera.Main!.GetComponent<CameraBrain>()!;
        // As soon as the picture is clear, the camera of the current state must already be live
        // with no blend running. A blend still going here would show as a sweep.
        Assert.False(brain.IsBlending);
        Assert.Same(VirtualCameraController.Instance.GetCamera(ForgeController.Instance.GetState()), brain.LiveCamera);
    }

    [Fact]
    public void A_forced_next_level_opens_a_won_result_whose_collect_button_appears()
    {
        Assert.True(m_boot.RunToMainScene());
        GameManager.Instance.ForceNextLevel();
        // No frame is stepped before this lookup, so ForceNextLevel must have created the result
        // screen by the time it returns.
        var screen = Component.FindFirst<LevelCompleteScreen>()!;
        // The collect button comes later than the screen and gets up to 600 frames.
        Assert.True(m_boot.RunUntil(() => screen.m_videoEarningsButtons!.m_collectButton.m_visual!.ActiveInHierarchy, 600), "no collect button");
        Assert.True(screen.Owner.Transform.Find("Panel/Title")!.Owner.ActiveInHierarchy);
    }

    /// <summary>
    /// Each row names the title that must show and the one that must be hidden, so a screen with
    /// both active fails.
    /// </summary>
    [Theory]
    [InlineData(false, "Panel/Title", "Panel/DefeatTitle")]
    [InlineData(true, "Panel/DefeatTitle", "Panel/Title")]
    public void The_title_reads_victory_after_a_win_and_defeat_after_a_loss(bool failed, string shown, string hidden)
    {
        Assert.True(m_boot.RunToMainScene());
        var screen = (LevelCompleteScreen)GameScreenManager.ReplaceScreen(GameScreenManager.ScreenID.LEVEL_COMPLETE, false);
        screen.Config(failed);
        m_boot.Step(40);
        Assert.True(screen.Owner.Transform.Find(shown)!.Owner.ActiveInHierarchy, shown);
        Assert.False(screen.Owner.Transform.Find(hidden)!.Owner.ActiveInHierarchy, hidden);
        Assert.Equal(0, Log.ErrorCount);
    }
}
