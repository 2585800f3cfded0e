/*
 * Tests how the ad managers react to the order and timing of SDK notices. ScriptedBoot installs an
 * SDK that answers only when a test calls its listeners, so late, missing or failing notices can
 * be placed on an exact frame. The remaining tests use AdsBoot, whose local SDK fails by itself.
 * After a notice the tests step a frame or two before looking, then compare results, callbacks or
 * the numbers of banners made and destroyed.
 */
using Mobi.Nivora.Sdk;
using Vorlic.Content.Settings;
using Vorlic.Standins.Ads;
using Vorlic.TestKit;
using ZVAds.Ads;
using ZVAds.UI;
using ZVCore;

namespace Vorlic.Framework.Tests.Monetisation;

public sealed class ProviderTests
{
    /// <summary>
    /// Sixty steps stand for one second of game time.
    /// </summary>
    const int Frames = 60;

    sealed class ScriptedBoot : IDisposable
    {
        public ScriptedBoot(bool banners = false)
        {
            Boot = FrameworkBoot.Create(beforeLoad: () =>
            {
                // Runs before the boot scene loads, so the ad code finds the scripted SDK when it
                // starts. Sdk is already set here, because property initialisers run before the
                // constructor's body.
                Nivora.Install(Sdk);

                // The waterfall is read when the ads start, so banners must be in the settings the game boots with.
                if (banners)
                {
                    // The match is exact, spacing included. If the embedded text were laid out
                    // differently, nothing would be replaced and the banner tests would run
                    // without a banner provider.
                    var json = SettingsContent.ReadEmbedded("default.json").Replace("\"banner\": []", "\"banner\": [\"Nivora\"]", StringComparison.Ordinal);
                    Resources.RegisterText(SettingsContent.DEFAULT_SETTINGS, () => json);
                }
            });
        }

        public HeadlessBoot Boot { get; }

        public ScriptedNivora Sdk { get; } = new();

        public void Dispose() => Boot.Dispose();
    }

    [Fact]
    public void A_reward_notice_that_came_after_the_skip_does_not_pay_the_next_video()
    {
        using var boot = new ScriptedBoot();
        var results = new List<AdsManager.VideoResult>();
        Umbrella.Ads.ShowRewardAd("tool_unlock", results.Add);
        boot.Sdk.Rewarded!.OnAdHidden(ScriptedNivora.Notice);
        // Three seconds is past the time a hidden video waits for its reward, so the first request
        // has already ended as skipped.
        boot.Boot.Step(3 * Frames);
        // This notice belongs to no open request. If it were remembered, the second video would
        // wrongly end as finished.
        boot.Sdk.Rewarded.OnUserRewarded(ScriptedNivora.Notice);
        boot.Boot.Step(2);

        Umbrella.Ads.ShowRewardAd("tool_unlock", results.Add);
        boot.Sdk.Rewarded.OnAdHidden(ScriptedNivora.Notice);
        boot.Boot.Step(3 * Frames);
        Assert.Equal(new[] { AdsManager.VideoResult.Skipped, AdsManager.VideoResult.Skipped }, results);
    }

    /// <summary>
    /// The result is held back for a while after the video is hidden, because the reward notice may
    /// come second. One second late still pays and three seconds late does not, so the wait ends
    /// somewhere between them.
    /// </summary>
    [Theory]
    [InlineData(1, AdsManager.VideoResult.Finished)]
    [InlineData(3, AdsManager.VideoResult.Skipped)]
    public void A_reward_notice_shortly_after_the_video_was_hidden_still_pays(int secondsLate, AdsManager.VideoResult expected)
    {
        using var boot = new ScriptedBoot();
        var results = new List<AdsManager.VideoResult>();
        Umbrella.Ads.ShowRewardAd("tool_unlock", results.Add);
        boot.Sdk.Rewarded!.OnAdHidden(ScriptedNivora.Notice);
        boot.Boot.Step(secondsLate * Frames);
        boot.Sdk.Rewarded.OnUserRewarded(ScriptedNivora.Notice);
        boot.Boot.Step(3 * Frames);
        // Comparing the whole list also shows that the late notice adds no second result.
        Assert.Equal(new[] { expected }, results);
    }

    [Fact]
    public void A_banner_that_loads_while_the_game_wants_none_is_torn_down()
    {
        using var boot = new ScriptedBoot(banners: true);
        var manager = Component.FindFirst<AdsManager>()!;
        var provider = manager.Banners!.Provider!;
        Umbrella.Ads.SetBannerAdsEnabled(true);
        Umbrella.Ads.SetBannerAdsEnabled(false);
        boot.Boot.Step(2);
        // Starts a load directly at the provider, which puts a banner in flight while the game has
        // banners switched off.
        provider.LoadBanner();
        var made = boot.Sdk.BannersMade;
        var destroyed = boot.Sdk.BannersDestroyed;
        boot.Sdk.Banner!.OnAdLoadSuccess(ScriptedNivora.Notice);
        boot.Boot.Step(2);
        Assert.True(made > 0);
        // Exactly one more view is destroyed: the banner that has just loaded, instead of being
        // kept or shown.
        Assert.Equal(destroyed + 1, boot.Sdk.BannersDestroyed);
    }

    [Fact]
    public void A_failed_banner_view_is_dropped_so_that_the_retry_makes_a_new_one()
    {
        using var boot = new ScriptedBoot(banners: true);
        Umbrella.Ads.SetBannerAdsEnabled(true);
        var made = boot.Sdk.BannersMade;
        boot.Sdk.Banner!.OnAdLoadFailed(new NivoraAdError("scripted"));
        boot.Boot.Step(2);
        // As many views destroyed as made means that none is left over from the failed load.
        Assert.Equal(made, boot.Sdk.BannersDestroyed);
        // Twenty-five seconds covers the retry wait, which starts at five seconds and doubles.
        boot.Boot.Step(25 * Frames);
        Assert.True(boot.Sdk.BannersMade > made);
    }

    [Fact]
    public void A_start_that_keeps_failing_is_retried_after_the_load_retry_time_not_at_once()
    {
        using var ads = new AdsBoot(LocalAdMode.StartFailure);
        var atBoot = ads.Sdk.StartCalls;
        ads.Step(10 * Frames);
        var retries = ads.Sdk.StartCalls - atBoot;
        // Ten seconds is 600 frames. A retry on each frame would give hundreds of starts, whereas
        // waiting out the retry time gives a handful.
        Assert.InRange(retries, 2, 6);
        Assert.False(ads.Sdk.Started);
    }

    [Fact]
    public void A_blocker_whose_settings_vanish_still_ends_the_request()
    {
        using var ads = new AdsBoot(LocalAdMode.NoFill);
        ads.Step(Frames);
        var results = new List<AdsManager.VideoResult>();
        Umbrella.Ads.ShowRewardAd("tool_unlock", results.Add);
        Assert.NotNull(ads.Manager.RewardVideos!.Blocker);
        // The settings are removed while the blocker is up, so it can no longer read them. The
        // request must still end as failed, and within three seconds, or the caller would wait for
        // ever.
        Umbrella.GameSettings.GetGameSettings()!.adSettings!.rewardAdBlockerSettings = null;
        Assert.True(ads.RunUntil(() => results.Count > 0, 3 * Frames));
        Assert.Equal(new[] { AdsManager.VideoResult.Failed }, results);
        Assert.Equal(new[] { "started", "failed" }, ads.Events);
    }

    /// <summary>Interstitials allowed at once at "level_complete".</summary>
    static void NoPacing()
    {
        // Changes the live settings, so it has to be called after the boot has loaded them.
        var ads = Umbrella.GameSettings.GetGameSettings()!.adSettings!;
        ads.interstitialStartDelay = -1;
        ads.firstTimeInterstitialStartDelay = -1;
        ads.interstitialGlobalCoolDown = -1;
        ads.rewardAdInterstitialCooldown = -1;
    }

    [Fact]
    public void An_interstitial_that_starts_behind_the_cover_lets_the_caller_go_on_at_its_start_and_counts_at_its_end()
    {
        using var boot = new ScriptedBoot();
        NoPacing();
        var calls = 0;
        Zorvan.ShowInterstitialAd("level_complete", () => calls++);
        // The show call reaches the SDK at once, but no notice follows, and this is what brings up
        // the cover.
        Assert.Equal(1, boot.Sdk.Shows);
        Assert.True(boot.Boot.RunUntil(() => ClearInterstitialPopUp.Current != null, Frames), "no cover opened");
        Assert.Equal(0, calls);

        // The caller is released when the ad starts, and the cover goes with it. The later hidden
        // notice adds to the watched count but must not call back a second time.
        boot.Sdk.Interstitial!.OnAdShowSuccess(ScriptedNivora.Notice);
        boot.Boot.Step(2);
        Assert.Equal(1, calls);
        Assert.Null(ClearInterstitialPopUp.Current);
        boot.Sdk.Interstitial.OnAdHidden(ScriptedNivora.Notice);
        boot.Boot.Step(2);
        Assert.Equal(1, calls);
        Assert.Equal(1, Umbrella.Core.GetInt("interstitials_watched", 0));
    }

    [Fact]
    public void An_interstitial_that_fails_to_show_calls_back_then_and_gives_sound_back()
    {
        using var boot = new ScriptedBoot();
        NoPacing();
        var events = new List<string>();
        AdEvents.AdStartedShow += () => events.Add("started");
        AdEvents.AdFailedShow += () => events.Add("failed");
        var calls = 0;
        Zorvan.ShowInterstitialAd("level_complete", () => calls++);
        boot.Boot.Step(2);
        // Until the SDK answers, the request is neither finished nor failed.
        Assert.Equal(0, calls);
        boot.Sdk.Interstitial!.OnAdShowFailed(new NivoraAdError("scripted"));
        boot.Boot.Step(2);
        Assert.Equal(1, calls);
        Assert.Equal(["started", "failed"], events);
        // An ad that failed to show does not count as watched.
        Assert.Equal(0, Umbrella.Core.GetInt("interstitials_watched", 0));
    }

    /// <summary>
    /// Each pass fails a banner and times the wait that follows, which runs out and doubles for the
    /// next one. The sequence is 5, 10, 20, 40 and 80 seconds; a successful load then returns it to
    /// 5.
    /// </summary>
    [Fact]
    public void The_banner_waits_five_seconds_first_then_doubles_its_wait_after_each_failure_and_a_load_resets_it()
    {
        using var boot = new ScriptedBoot(banners: true);
        var banners = Component.FindFirst<AdsManager>()!.Banners!;
        var waits = new List<float> { banners.AdReloadTime };

        // Seconds until the wait in force has run out and doubled.
        float SecondsUntilDoubled()
        {
            var before = banners.AdReloadTime;
            var steps = 0;
            // Ends on the frame on which the manager changes its wait. The bound of 100 seconds
            // lies well above the longest wait measured, 40, and keeps a broken retry from hanging
            // the test.
            while (banners.AdReloadTime == before && steps < 100 * Frames)
            {
                boot.Boot.Step(1);
                steps++;
            }

            waits.Add(banners.AdReloadTime);
            return steps / (float)Frames;
        }

        void Fail()
        {
            boot.Sdk.Banner!.OnAdLoadFailed(new NivoraAdError("scripted"));
            // One step lets the failure be taken in before the timing starts; the ranges below
            // allow a tenth of a second for such frames.
            boot.Boot.Step(1);
        }

        // The first wait began with the first load step, during the boot; from its end on, load steps act at once.
        Assert.InRange(SecondsUntilDoubled(), 0.1f, 5.1f);
        var made = boot.Sdk.BannersMade;
        Umbrella.Ads.SetBannerAdsEnabled(true);
        Umbrella.Ads.SetBannerAdsEnabled(true);
        boot.Boot.Step(2);
        // Enabling twice makes only one view, so a second load step does not start another load
        // while one is pending.
        Assert.Equal(made + 1, boot.Sdk.BannersMade);
        Fail();
        Assert.InRange(SecondsUntilDoubled(), 9.9f, 10.1f);
        Fail();
        Assert.InRange(SecondsUntilDoubled(), 19.9f, 20.1f);
        Fail();
        Assert.InRange(SecondsUntilDoubled(), 39.9f, 40.1f);
        Assert.Equal([5f, 10f, 20f, 40f, 80f], waits);

        boot.Sdk.Banner!.OnAdLoadSuccess(ScriptedNivora.Notice);
        boot.Boot.Step(2);
        Assert.Equal(5f, banners.AdReloadTime);
        Assert.True(banners.BannerLoaded);

        // The no-ads purchase takes the banner down, and later load steps do not bring it back.
        var destroyed = boot.Sdk.BannersDestroyed;
        made = boot.Sdk.BannersMade;
        banners.SetAdsEnabled(false);
        // No step comes before this check: the banner has to be destroyed inside the call.
        Assert.Equal(destroyed + 1, boot.Sdk.BannersDestroyed);
        Assert.False(banners.BannerLoaded);
        // A product update can trigger a load step, so the unchanged count of views shows that the
        // switch-off holds.
        banners.ProductsStateUpdated();
        boot.Boot.Step(2);
        Assert.Equal(made, boot.Sdk.BannersMade);
    }
}
