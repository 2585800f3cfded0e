/*
 * Opens the result screen from the main scene for a win and for a loss, and checks that the
 * matching title is active and the other one is not.
 */
using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Duel;

/// <summary>The result screen from the game's template names the outcome it shows.</summary>
public sealed class ResultTitleTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 4);

    public void Dispose() => m_boot.Dispose();

    [Theory]
    [InlineData(false, "Panel/Title", "Panel/DefeatTitle")]
    [InlineData(true, "Panel/DefeatTitle", "Panel/Title")]
    public void The_title_reads_victory_after_a_win_and_defeat_after_a_loss(bool failed, string shown, string hidden)
    {
        Assert.True(m_boot.RunToMainScene());
        var screen = (LevelCompleteScreen)GameScreenManager.ReplaceScreen(GameScreenManager.ScreenID.LEVEL_COMPLETE, false);
        // The argument means failed, so false asks for the victory title.
        screen.Config(failed);
        m_boot.Step(40);
        Assert.True(screen.Owner.Transform.Find(shown)!.Owner.ActiveInHierarchy, shown);
        Assert.False(screen.Owner.Transform.Find(hidden)!.Owner.ActiveInHierarchy, hidden);
        // An error logged while the screen was being built or shown fails the test, even if the
        // titles are right.
        Assert.Equal(0, Log.ErrorCount);
    }
}
