using Vorlic.Standins.Ads;
using ZVAds.Ads;
using ZVCore;

namespace Vorlic.Framework.Tests.Monetisation;

public sealed class RewardedVideoTests
{
    const string Location = "tool_unlock";
    /// <summary>
    /// Frames in one second of stepped time, so 3 * Frames reads as three seconds.
    /// </summary>
    const int Frames = 60;

    [Fact]
    public void A_video_watched_to_the_end_pays_once_and_gives_sound_and_input_back()
    {
        using var ads = new AdsBoot();
        ads.WaitForLoaded(LocalAdFormat.Rewarded);
        var results = new List<AdsManager.VideoResult>();
        var order = new List<string>();
        // These handlers are added before the request, so that the start of the show is in the
        // list as well.
        AdsProviderBase.OnRewardedVideoAdStartedEvent += () => order.Add("started");
        AdsProviderBase.OnRewardedVideoAdRewardedEvent += () => order.Add("rewarded");
        AdsProviderBase.OnRewardedVideoAdSkippedEvent += () => order.Add("skipped");

        Umbrella.Ads.ShowRewardAd(Location, results.Add);
        var card = ads.WaitForCard();
        Assert.True(AdSystemBase.IsAdShowing || ads.RunUntil(() => AdSystemBase.IsAdShowing, 10));
        // The cast drops any fraction of a frame, and the five extra frames carry the card safely
        // past its reward time.
        ads.Step((int)(StandinAdCard.RewardSeconds * Frames) + 5);
        Assert.True(card.Completed);
        // Reaching the end does not pay by itself: the result comes only after the card is closed.
        Assert.Empty(results);

        card.Close();
        Assert.True(ads.RunUntil(() => results.Count > 0, 10));
        // A skip is reported between one and three seconds after closing, so four more seconds
        // would expose a late second result.
        ads.Step(4 * Frames);
        Assert.Equal(new[] { AdsManager.VideoResult.Finished }, results);
        Assert.Equal(new[] { "started", "rewarded" }, order);
        Assert.Equal(new[] { "started", "shown " + Location }, ads.Events);
        Assert.False(AdSystemBase.IsAdShowing);
    }

    [Fact]
    public void The_card_counts_down_in_figures_and_ends_on_a_drawn_tick()
    {
        using var ads = new AdsBoot();
        ads.WaitForLoaded(LocalAdFormat.Rewarded);
        Umbrella.Ads.ShowRewardAd(Location, _ => { });
        var card = ads.WaitForCard();
        var count = card.Owner.GetComponentsInChildren<Vorlic.Engine.UI.Text>(includeInactive: true).First(t => t.Name == "Count");
        // The tick is looked up once, before the video ends. It may be inactive at that moment,
        // but it must already exist for the checks after completion to pass.
        var tick = card.Owner.Transform.Find("Ad stand-in canvas/Card/Dial/Tick")?.Owner;
        ads.Step(Frames);
        Assert.Matches("^[0-9]+$", count.Value);
        Assert.False(tick?.ActiveSelf ?? false);

        ads.Step((int)(StandinAdCard.RewardSeconds * Frames) + 5);
        Assert.True(card.Completed);
        Assert.NotNull(tick);
        // This asks more than ActiveSelf above: the parents of the tick must be active too, or the
        // player would not see it.
        Assert.True(tick.ActiveInHierarchy, "no tick on the finished card");
        Assert.Equal("", count.Value);
        card.Close();
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_reports_a_skip_two_seconds_later()
    {
        using var ads = new AdsBoot();
        ads.WaitForLoaded(LocalAdFormat.Rewarded);
        var results = new List<AdsManager.VideoResult>();
        Umbrella.Ads.ShowRewardAd(Location, results.Add);
        var card = ads.WaitForCard();
        ads.Step(Frames);
        card.Close();

        // One second after closing there must still be no result, and the next two seconds must
        // bring it. The report therefore has to fall after frame 60 and by frame 180.
        ads.Step(Frames);
        Assert.Empty(results);
        Assert.True(ads.RunUntil(() => results.Count > 0, 2 * Frames));
        // Three more seconds would reveal a second report for the same request.
        ads.Step(3 * Frames);
        Assert.Equal(new[] { AdsManager.VideoResult.Skipped }, results);
        Assert.Equal(new[] { "started", "shown " + Location }, ads.Events);
    }

    [Fact]
    public void The_card_leaves_the_time_scale_alone_and_the_ad_is_loaded_again_after_the_show()
    {
        using var ads = new AdsBoot();
        ads.WaitForLoaded(LocalAdFormat.Rewarded);
        Umbrella.Ads.ShowRewardAd(Location, _ => { });
        var card = ads.WaitForCard();
        Assert.Equal(1f, Time.TimeScale);
        card.Close();
        // The test asks for nothing here, so the new ad has to come from the ad system itself once
        // the show is over.
        ads.WaitForLoaded(LocalAdFormat.Rewarded);
        Assert.True(Umbrella.Ads.CanShowRewardAd(Location));
    }

    [Theory]
    [InlineData(LocalAdMode.NoFill)]
    [InlineData(LocalAdMode.ShowFailure)]
    [InlineData(LocalAdMode.StartFailure)]
    public void Every_failing_mode_ends_the_request_with_a_failure_and_gives_sound_and_input_back(LocalAdMode mode)
    {
        using var ads = new AdsBoot(mode);
        ads.Step(Frames);
        var results = new List<AdsManager.VideoResult>();
        Umbrella.Ads.ShowRewardAd(Location, results.Add);
        // The bound is generous because a blocker can keep the request alive through its own
        // duration and the overtime before it fails.
        Assert.True(ads.RunUntil(() => results.Count > 0, 20 * Frames), "the request never ended");
        ads.Step(10 * Frames);
        Assert.Equal(new[] { AdsManager.VideoResult.Failed }, results);
        Assert.Equal(new[] { "started", "failed" }, ads.Events);
        Assert.Empty(StandinAdCard.Showing);
        // The manager must also let go of its reference, so a later request does not find the old
        // blocker.
        Assert.Null(ads.Manager.RewardVideos!.Blocker);
    }

    [Fact]
    public void Without_a_blocker_a_request_with_nothing_to_show_fails_at_once()
    {
        // With the blocker disabled nothing can wait for a retry, so the callback runs inside
        // ShowRewardAd. That is why no frame is stepped between the request and the checks.
        using var ads = new AdsBoot(LocalAdMode.NoFill, settings => settings.adSettings!.rewardAdBlockerSettings!.enabled = false);
        ads.Step(Frames);
        var results = new List<AdsManager.VideoResult>();
        Umbrella.Ads.ShowRewardAd(Location, results.Add);
        Assert.Equal(new[] { AdsManager.VideoResult.Failed }, results);
        Assert.Equal(new[] { "started", "failed" }, ads.Events);
    }

    [Fact]
    public void A_second_request_removes_the_blocker_of_the_first_and_only_its_own_callback_runs()
    {
        using var ads = new AdsBoot(LocalAdMode.NoFill);
        ads.Step(Frames);
        var first = new List<AdsManager.VideoResult>();
        var second = new List<AdsManager.VideoResult>();
        Umbrella.Ads.ShowRewardAd(Location, first.Add);
        ads.Step(Frames);
        var firstBlocker = ads.Manager.RewardVideos!.Blocker;
        Assert.NotNull(firstBlocker);

        Umbrella.Ads.ShowRewardAd(Location, second.Add);
        // Removal of the old blocker is checked after two frames, not straight after the call.
        ads.Step(2);
        Assert.False(firstBlocker!.IsAlive);
        Assert.True(ads.RunUntil(() => second.Count > 0, 20 * Frames));
        ads.Step(10 * Frames);
        // The replaced request is dropped in silence: its callback does not even receive a
        // failure.
        Assert.Empty(first);
        Assert.Equal(new[] { AdsManager.VideoResult.Failed }, second);
        // Both blockers must have left the popup count, or the game would still believe a popup is
        // open.
        Assert.Equal(0, ZVCore.UI.PopUpBase.NumPopupsActive());
    }

    [Fact]
    public void A_request_made_inside_the_callback_keeps_its_own_callback()
    {
        using var ads = new AdsBoot(LocalAdMode.NoFill, settings => settings.adSettings!.rewardAdBlockerSettings!.enabled = false);
        ads.Step(Frames);
        var inner = new List<AdsManager.VideoResult>();
        // The outer request fails at once and its callback makes the inner request before the
        // outer call has returned. If the stored callback were cleared after being invoked, rather
        // than before, the inner one would be wiped and this list would stay empty.
        Umbrella.Ads.ShowRewardAd(Location, _ => Umbrella.Ads.ShowRewardAd(Location, inner.Add));
        Assert.Equal(new[] { AdsManager.VideoResult.Failed }, inner);
    }

    /// <summary>
    /// Counts what the blocker asks for and does nothing about it, so a test decides when an
    /// attempt is answered by calling AdShowFailed or AdLoaded itself.
    /// </summary>
    sealed class Attempts : ZVAds.UI.RewardAdBlocker.IDelegate
    {
        public int Retries { get; private set; }

        public int Kills { get; private set; }

        public void RetryRewardVideo() => Retries++;

        public void KillRewardAdBlocker() => Kills++;
    }

    /// <summary>
    /// Opens a blocker that lasts 5000 ms (300 frames) and marks a retry as due every 1000 ms (60
    /// frames). The settings are changed during the boot, before the blocker opens. The caller owns
    /// the returned boot and must dispose it.
    /// </summary>
    static (AdsBoot Ads, ZVAds.UI.RewardAdBlocker Blocker, Attempts Attempts) OpenBlocker(int overtimeToKill = 2000)
    {
        var ads = new AdsBoot(LocalAdMode.NoFill, settings =>
        {
            var blocker = settings.adSettings!.rewardAdBlockerSettings!;
            (blocker.duration, blocker.retryInterval, blocker.overtimeToKill) = (5000, 1000, overtimeToKill);
        });
        var attempts = new Attempts();
        var opened = ZVAds.UI.RewardAdBlocker.Open(Resources.LoadTemplate(Vorlic.Content.Ads.AdsContent.REWARD_BLOCKER)!, attempts)!;
        return (ads, opened, attempts);
    }

    [Fact]
    public void The_blocker_never_has_two_attempts_unanswered_and_retries_as_soon_as_one_is_answered()
    {
        var (ads, blocker, attempts) = OpenBlocker();
        using var _ = ads;
        // The attempt that opened the blocker is still unanswered: the retry intervals only mark one as due.
        ads.Step(3 * Frames + 10);
        Assert.Equal(0, attempts.Retries);
        // The answer frees the slot, and as a retry has long been due it is made within this very
        // call.
        blocker.AdShowFailed();
        Assert.Equal(1, attempts.Retries);
        ads.Step(Frames / 2);
        // Only 30 frames have passed since the last retry, so this answer triggers nothing. The
        // next retry comes once the interval is over, within the 35 frames stepped below.
        blocker.AdLoaded();
        Assert.Equal(1, attempts.Retries);
        ads.Step(Frames / 2 + 5);
        Assert.Equal(2, attempts.Retries);
    }

    /// <summary>
    /// The wait after the duration is the longer of one second and overtimeToKill. With 0 or 200 ms
    /// it is 60 frames, so 55 is too early and 65 is enough; with 2000 ms it is 120 frames, between
    /// 115 and 125.
    /// </summary>
    [Theory]
    [InlineData(0, 55, false)]
    [InlineData(200, 55, false)]
    [InlineData(200, 65, true)]
    [InlineData(2000, 115, false)]
    [InlineData(2000, 125, true)]
    public void After_its_time_the_blocker_waits_at_least_a_second_for_the_last_attempt(int overtimeToKill, int framesAfter, bool killed)
    {
        var (ads, _, attempts) = OpenBlocker(overtimeToKill);
        using var boot = ads;
        ads.Step(5 * Frames + 1);
        Assert.Equal(0, attempts.Kills);
        ads.Step(framesAfter);
        Assert.Equal(killed, attempts.Kills > 0);
    }

    [Fact]
    public void A_video_that_a_retry_finds_takes_the_blocker_down_and_plays()
    {
        using var ads = new AdsBoot(LocalAdMode.NoFill);
        ads.Step(Frames);
        var results = new List<AdsManager.VideoResult>();
        Umbrella.Ads.ShowRewardAd(Location, results.Add);
        var blocker = ads.Manager.RewardVideos!.Blocker;
        Assert.NotNull(blocker);
        // The mode changes only after the blocker is up, so the first attempt has already failed
        // and just a retry can find this video.
        ads.Sdk.Mode = LocalAdMode.Fill;
        var card = ads.WaitForCard();
        Assert.True(ads.RunUntil(() => !blocker!.IsAlive, 10), "the blocker stayed over the video");
        ads.Step((int)(StandinAdCard.RewardSeconds * Frames) + 5);
        card.Close();
        Assert.True(ads.RunUntil(() => results.Count > 0, 5 * Frames));
        Assert.Equal(new[] { AdsManager.VideoResult.Finished }, results);
    }
}
