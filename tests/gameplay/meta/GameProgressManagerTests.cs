/*
 * Checks how completed stages turn into levels, what is announced and logged on the way, and which
 * counters outlive a restart. Calls go to the shared instance, while the results are read from its
 * static counters and from the kit's event log.
 */
namespace Vorlic.Gameplay.Tests.Meta;

public sealed class GameProgressManagerTests : IDisposable
{
    KitFixture m_kit = new();

    public void Dispose() => m_kit.Dispose();

    [Fact]
    public void Completing_a_stage_of_a_level_of_one_advances_the_level_and_reports_the_level_before()
    {
        var completed = 0;
        GameProgressManager.LevelCompleted += () => completed++;
        GameProgressManager.Instance.OverrideLevel(3);
        Assert.True(GameProgressManager.Instance.CompleteStage(1));
        Assert.Equal(4, GameProgressManager.CurrentLevel);
        Assert.Equal(0, GameProgressManager.CurrentStage);
        Assert.Equal(1, completed);
        var e = Assert.Single(m_kit.Events("game_level_progress"));
        // The event names the level just finished, 3, although the current level already reads 4.
        Assert.Equal(3, Convert.ToInt32(e["game_level_value"], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal("complete", e["game_stage_context"]);
    }

    [Fact]
    public void Stages_count_up_to_the_level_size_and_a_size_of_0_never_completes()
    {
        var progress = GameProgressManager.Instance;
        // With a size of 3 the stage goes to 1, then 2, and the third call raises the level from 0
        // to 1 and puts the stage back to 0.
        Assert.False(progress.CompleteStage(3));
        Assert.False(progress.CompleteStage(3));
        Assert.True(progress.CompleteStage(3));
        Assert.Equal(1, GameProgressManager.CurrentLevel);
        progress.CompleteStage(0);
        progress.CompleteStage(0);
        Assert.Equal(2, GameProgressManager.CurrentStage);
        Assert.Equal(1, GameProgressManager.CurrentLevel);
    }

    [Fact]
    public void Starting_and_failing_change_nothing_and_the_counters_survive_a_restart()
    {
        var progress = GameProgressManager.Instance;
        progress.StartStage();
        progress.FailStage();
        progress.CompleteStage();
        // The returned kit replaces the old one, so that Dispose ends the one now running.
        m_kit = m_kit.Restart();
        Assert.Equal(1, GameProgressManager.CurrentLevel);
        Assert.Equal(0, GameProgressManager.CurrentStage);
    }
}
