/*
 * Tests the shared analytics manager on a headless boot: how long a session identifier survives a
 * pause, how open events are joined, dropped and flushed, and how their keys are numbered. xUnit
 * builds a new instance of the class per test case, so the field initialiser boots the framework
 * before a case and Dispose shuts it down after. Events go in through the static Umbrella entry
 * points, and a flush hands them to the registered providers, where a recorder lets the test read
 * what was sent.
 */
using Vorlic.TestKit;
using ZVAnalytics.Analytics;
using ZVCore;

namespace Vorlic.Framework.Tests.Analytics;

public sealed class AnalyticsManagerTests : IDisposable
{
    readonly HeadlessBoot m_boot = Monetisation.FrameworkBoot.Create();

    public void Dispose() => m_boot.Dispose();

    static AnalyticsManager Manager => Umbrella.Analytics.Manager;

    /// <summary>
    /// Throws on both logging and flushing. It is registered ahead of the recorder, so the
    /// recorder's events also prove that one failing provider does not keep the next from being
    /// served.
    /// </summary>
    sealed class Thrower : BaseProvider
    {
        public override void StartSession()
        {
        }

        public override void FlushSession() => throw new InvalidOperationException("flush");

        protected override void LogEventInternal(BaseSchema schema) => throw new InvalidOperationException("log");
    }

    /// <summary>
    /// The limit is inclusive: 120 seconds away keeps the identifier, 120.001 replaces it.
    /// </summary>
    [Theory]
    [InlineData(120.0, true)]
    [InlineData(120.001, false)]
    public void A_resume_within_two_minutes_keeps_the_session(double secondsAway, bool same)
    {
        var before = Manager.GetGameSessionID();
        Manager.DoOnApplicationPause(true);
        m_boot.Host.Clock.Advance(secondsAway);
        Manager.DoOnApplicationPause(false);
        Assert.Equal(same, before == Manager.GetGameSessionID());
    }

    [Fact]
    public void The_install_is_marked_sent_even_when_no_provider_takes_events()
    {
        Assert.Empty(Manager.Providers);
        // The fallback is false, so a true result can only come from a stored flag.
        Assert.True(Umbrella.Core.GetBool("sent_player_install_event", false));
    }

    [Fact]
    public void A_second_open_event_of_a_class_is_dropped_but_renews_the_join_identifier()
    {
        // The game may hold open events of its own; they go first, so that only this test's are left.
        Manager.FlushSession();
        var recorder = new RecordingProvider();
        Manager.RegisterProvider(new Thrower());
        Manager.RegisterProvider(recorder);
        var first = new GameOverStatsSchema("level", 1, "stage", 1);
        Umbrella.Analytics.AddEvent(first);
        var firstJoin = first.GetDataHastable()["event_join_id"];
        Umbrella.Analytics.AddEvent(new GameOverStatsSchema("other", 2, "", 2));
        Umbrella.Analytics.GetOrJoinEvent<GameOverStatsSchema>().SetGameStageScore(9);
        // The flush above left no such event open, so this call makes one, and its count goes from
        // 0 to 2.
        Umbrella.Analytics.GetOrJoinEvent<RewardAdOfferedSchema>().OfferedCount += 2;
        Manager.FlushSession();

        var sent = Assert.Single(recorder.Events, e => (string)e["event_info_type"]! == "game_over_stats");
        Assert.Equal("level", sent["game_level_id"]);
        Assert.Equal(9, sent["game_stage_score"]);
        Assert.NotEqual(firstJoin, sent["event_join_id"]);
        var offered = Assert.Single(recorder.Events, e => (string)e["event_info_type"]! == "ad_reward_offered");
        Assert.Equal(2, offered["app_ad_value"]);
        Assert.False(offered.ContainsKey("event_join_id"));
    }

    [Fact]
    public void Keys_of_open_events_count_up_and_are_never_reused()
    {
        var keys = new List<int>();
        for (var i = 0; i < 3; i++)
            keys.Add(Umbrella.Analytics.AddEventWithKey(new PlayerPopupSchema("p" + i)));
        Manager.FlushSession();
        keys.Add(Umbrella.Analytics.AddEventWithKey(new PlayerPopupSchema("after")));
        // Distinct and sorted together mean strictly rising, also across the flush, which does not
        // restart the count.
        Assert.Equal(keys.Distinct().Count(), keys.Count);
        Assert.Equal(keys.OrderBy(k => k), keys);
        Assert.Equal(-1, Umbrella.Analytics.AddDebugEventWithKey(new GenericEvent()));
    }
}
