/*
 * Runs the real game without a window and checks screen controls after a set number of frames. The
 * constructor boots to the main scene for each test case, since xUnit builds a new instance per
 * case, and Dispose ends that boot. Both tests swap in a screen through GameScreenManager, drive
 * it by events or by its own methods, then read the live components.
 */
using Vorlic.Engine.UI;
using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Duel;

/// <summary>What the duel and its end put on the screen for the player to read and press.</summary>
public sealed class DuelHudTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 3);

    public DuelHudTests() => Assert.True(m_boot.RunToMainScene());

    public void Dispose() => m_boot.Dispose();

    [Theory]
    [InlineData(0, "HITS: 0")]
    [InlineData(1, "HITS: 1")]
    [InlineData(3, "HITS: 3")]
    public void The_hit_counter_reads_right_for_every_count(int hits, string expected)
    {
        var screen = (GameScreen)GameScreenManager.ReplaceScreen(GameScreenManager.ScreenID.GAME_SCREEN, false);
        m_boot.Step(2);
        var hud = screen.Owner.GetComponentInChildren<SlicingScreen>(includeInactive: true)!;
        GameplayEvents.SendStartCharacterSlicingEvent(JudgingArea.Slicer.PLAYER);
        // With zero hits no hit event goes out, so that case checks the text present once slicing
        // has started.
        for (var i = 0; i < hits; i++)
            GameplayEvents.SendCharacterHitSliceable(JudgingArea.Slicer.PLAYER);
        Assert.Equal(expected, hud.m_playerHitsText!.Value);
    }

    [Fact]
    public void After_a_defeat_the_way_on_without_a_video_is_a_button_as_large_as_a_finger_needs()
    {
        var screen = (LevelCompleteScreen)GameScreenManager.ReplaceScreen(GameScreenManager.ScreenID.LEVEL_COMPLETE, false);
        screen.Config(true);
        var accept = screen.m_acceptDefeatButton!;
        // The button may take up to 600 frames to show, so its size is read after this wait.
        Assert.True(m_boot.RunUntil(() => accept.ActiveInHierarchy, 600), "no way to accept the defeat");
        var size = accept.GetComponent<RectTransform>()!.SizeDelta;
        Assert.True(size.X >= 400f && size.Y >= 120f, $"the button is {size} in the 1080x1920 layout");
        // A pill with a face of its own, not a line of text on the panel.
        Assert.NotNull(accept.GetComponent<Button>());
        Assert.NotNull(accept.GetComponent<Image>());
        screen.OnAcceptDefeatPressed();
        m_boot.Step();
        Assert.False(accept.ActiveInHierarchy);
    }
}
