/*
 * Tests the usage statistics kept by UseStatsManager: boots, sessions, foreground time, days since
 * install and plays. Time moves only as the tests advance the boot's clock, which makes durations
 * and day changes exact. Counts that span boots are checked by quitting one boot and starting the
 * next with its services.
 */
using Vorlic.TestKit;
using ZVCore;
using ZVCore.Stats;

namespace Vorlic.Framework.Tests.Core.Stats;

public sealed class UseStatsTests
{
    static UseStatsManager Stats => Umbrella.Core.GetUseStats()!;

    [Fact]
    public void A_new_version_restarts_its_counts_and_keeps_the_original_version()
    {
        var first = new HeadlessBoot();
        // Storing an older version before quitting makes the next boot look like the first one
        // after an update.
        Zorvan.SetString("current_install_version", "1.0.0");
        Zorvan.SetString("original_install_version", "1.0.0");
        first.Quit();

        using var second = new HeadlessBoot(services: HeadlessBoot.Restart(first));
        Assert.Equal(2, Stats.GetNumberOfBoots());
        // The boot that detects the new version sets these counts to 0 without counting itself,
        // while the overall boot count goes on to 2.
        Assert.Equal(0, Stats.GetNumberOfBootsThisVersion());
        Assert.Equal(0, Stats.GetNumberOfSessionsThisVersion());
        Assert.True(Stats.GetHasBeenUpdated());
        Assert.Equal("1.0.0", Zorvan.GetString("original_install_version", ""));
    }

    [Fact]
    public void Sessions_and_foreground_time_follow_pause_and_resume()
    {
        using var boot = new HeadlessBoot();
        boot.Host.Clock.Advance(90);
        boot.Engine.SetPaused(true);
        var stored = Stats.GetAccumulativeSessionTime();
        // Session time is in milliseconds: 90 seconds give 90000, with room for the little time
        // the boot itself takes.
        Assert.InRange(stored, 90000, 90100);
        boot.Host.Clock.Advance(500);
        // The 500 seconds spent paused are not counted, and resuming after them still belongs to
        // the same session.
        Assert.Equal(stored, Stats.GetAccumulativeSessionTime());
        boot.Engine.SetPaused(false);
        Assert.Equal(1, Stats.GetNumberOfSessions());
        boot.Host.Clock.Advance(1.999);
        // Whole seconds are cut, not rounded, so a further 1.999 seconds add only 1.
        Assert.Equal(stored / 1000 + 1, Stats.GetAccumulativeSessionTimeSeconds());
    }

    [Fact]
    public void Days_since_install_count_in_one_zone()
    {
        var clock = new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc),
            TimeZoneInfo.CreateCustomTimeZone("Plus530", TimeSpan.FromHours(5.5), "Plus530", "Plus530"));
        using var boot = new HeadlessBoot(services: new PlatformServices { Clock = clock, RunWorkersInline = true });
        // Install is at 17:30 local time, and 23 hours later it is 16:30 on the next day. A full
        // day has not passed, but the calendar date has changed; one more hour completes the 24.
        clock.Advance(23 * 3600);
        Assert.Equal(0, Stats.NumberOfDaysSinceInstall());
        Assert.Equal(1, Stats.NumberOfDaysSinceInstallIgnoringTime());
        clock.Advance(3600);
        Assert.Equal(1, Stats.NumberOfDaysSinceInstall());
    }

    [Fact]
    public void Plays_are_counted_this_boot_and_in_total()
    {
        using var boot = new HeadlessBoot();
        var events = 0;
        ZVCore.Events.CoreEvents.newPlayRecorded += () => events++;
        Zorvan.RecordNewPlay();
        Zorvan.RecordNewPlay();
        Assert.Equal(2, Stats.GetNumberOfPlaysThisBoot());
        Assert.Equal(2, Stats.GetTotalNumberOfPlays());
        Assert.Equal(2, events);
        // A counter that was never stored starts from 0, and the call returns the new value.
        Assert.Equal(1, Zorvan.IncrementAndSetInt("prize_box_keys"));
    }
}
