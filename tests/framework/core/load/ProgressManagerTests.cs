/*
 * Checks the level and stage counters of the progress manager together with the analytics events
 * they cause. A RecordingProvider registered with the analytics manager collects the events, and
 * Reported turns them into short strings. The counters and the reported numbers can differ,
 * because an explicit stage number affects only the report.
 */
using Vorlic.Framework.Tests.Analytics;
using Vorlic.Framework.Tests.Monetisation;
using Vorlic.TestKit;
using ZVCore;
using ZVGameCore.Events;

namespace Vorlic.Framework.Tests.Core.Load;

public sealed class ProgressManagerTests : IDisposable
{
    HeadlessBoot m_boot = FrameworkBoot.Create();
    readonly RecordingProvider m_sent = new();

    public ProgressManagerTests()
    {
        // Flushing before the recorder is registered keeps events queued during the boot out of
        // its list.
        Umbrella.Analytics.Manager.FlushSession();
        Umbrella.Analytics.Manager.RegisterProvider(m_sent);
    }

    public void Dispose() => m_boot.Dispose();

    static Umbrella.ProgressManagerAccess Progress => Umbrella.GameCore.ProgressManager;

    /// <summary>The reported level progress, as "level stage state".</summary>
    string[] Reported()
    {
        // Events are batched, so they must be flushed before the recorder is read.
        Umbrella.Analytics.Manager.FlushSession();
        return m_sent.Named("game_level_progress")
            .Select(e => $"{e["game_level_value"]} {e["game_stage_value"]} {e["game_stage_context"]}").ToArray();
    }

    [Fact]
    public void The_last_stage_of_a_level_moves_to_the_next_and_each_stage_reports_where_it_was()
    {
        var completed = 0;
        GameCoreEvents.LevelCompleted += () => completed++;
        // With three stages to a level, the third call returns true, moves to level 1 and sets the
        // stage back to 0. The reports still name the stage just finished.
        Assert.Equal(new[] { false, false, true }, Enumerable.Range(0, 3).Select(_ => Progress.CompleteStage(3, 0, -1)).ToArray());
        Assert.Equal((1, 0), (Progress.GetCurrentLevel(), Progress.GetCurrentStage()));
        Assert.Equal(1, completed);
        Assert.Equal(new[] { "0 0 complete", "0 1 complete", "0 2 complete" }, Reported());
    }

    [Fact]
    public void Without_a_size_a_level_never_ends_and_starts_and_failures_change_nothing()
    {
        for (var i = 0; i < 5; i++)
            Assert.False(Progress.CompleteStage(0, 0, -1));
        Progress.StartStage(9);
        Progress.FailStage(0, -1);
        // The report says stage 2, yet the counter goes from 5 to 6. With -1 the current stage is
        // reported instead, as the failure above does with 5.
        Progress.CompleteStage(0, 0, 2);
        Assert.Equal((0, 6), (Progress.GetCurrentLevel(), Progress.GetCurrentStage()));
        Assert.Equal(new[] { "0 9 start", "0 5 fail", "0 2 complete" }, Reported().Skip(5));
    }

    [Fact]
    public void Overridden_counters_survive_a_restart()
    {
        Progress.OverrideLevel(7);
        Progress.OverrideStage(2);
        m_boot.Quit();
        // The field takes the new boot so that Dispose ends the one still running.
        m_boot = FrameworkBoot.Create(HeadlessBoot.Restart(m_boot));
        Assert.Equal((7, 2), (Progress.GetCurrentLevel(), Progress.GetCurrentStage()));
    }
}
