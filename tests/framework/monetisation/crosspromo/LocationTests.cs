/*
 * Checks the rules by which a cross promotion location decides whether it may show an ad, and how
 * the manager sorts ads into locations. Make builds a location straight from a settings text,
 * while the configuration test goes through boot.Answer and the manager. Counters and the list
 * index are stored through Umbrella.Core under a key and the location's name, so a boot must exist
 * before a rule is asked. A new location object of the same name goes on from the stored values
 * but starts its per-run state afresh.
 */
using ZVCore;
using ZVCrossPromotion.CrossPromotion;
using ZVServer.Requests;
using static Vorlic.Framework.Tests.Monetisation.CrossPromo.CrossPromoBoot;

namespace Vorlic.Framework.Tests.Monetisation.CrossPromo;

public sealed class LocationTests
{
    /// <summary>
    /// The settings text must be a JSON object, with {} for no rules, because the result is cast to
    /// a table. The ads are named ad0, ad1 and so on, and all are active.
    /// </summary>
    static CrossPromotionLocation Make(string name, string settings, int ads = 1, bool daily = false)
    {
        var info = new CrossPromotionLocationInfo();
        info.name = name;
        info.showAds = true;
        info.dailyReset = daily;
        info.customSettings = (JsonTable)JSON.JsonDecode(settings)!;
        var list = Enumerable.Range(0, ads).Select(i => new CrossPromotionAd { name = "ad" + i, status = "active" }).ToList();
        return new CrossPromotionLocation(name, info, list, new CrossPromotionCache());
    }

    /// <summary>
    /// Traced with 2 boots before the first and 1 between: runs 1 and 2 count up to 1 and 2 and
    /// refuse, run 3 shows and sets the counter to 0, run 4 counts 1 and refuses, run 5 shows, and
    /// run 6 refuses again.
    /// </summary>
    [Fact]
    public void The_boot_rule_counts_boots_before_the_first_and_between()
    {
        using var boot = new CrossPromoBoot();
        var answers = new List<bool>();
        var counters = new List<int>();
        for (var run = 0; run < 6; run++)
        {
            // A new location object is a new run: the rule is worked out once per run.
            var location = Make("Boot", "{\"bootsBeforeFirst\": 2, \"bootsBetween\": 1}");
            answers.Add(location.CanShow_BootsBetween());
            // Asking again in the same run repeats the answer and must not count another boot. The
            // counter is read after both calls, so a double count would show.
            Assert.Equal(answers[^1], location.CanShow_BootsBetween());
            counters.Add(Umbrella.Core.GetInt("interstitial_boot_counter", -1, "Boot"));
        }

        Assert.Equal([false, false, true, false, true, false], answers);
        Assert.Equal([1, 2, 0, 1, 0, 1], counters);
    }

    /// <summary>
    /// One location refuses its first boot while the other, without rules, allows it. An answer or
    /// a session count shared between locations would make the second follow the first.
    /// </summary>
    [Fact]
    public void Each_location_keeps_its_own_boot_answer_and_session_count()
    {
        using var boot = new CrossPromoBoot();
        var bootLocation = Make("Boot", "{\"bootsBeforeFirst\": 1}");
        var ambient = Make("Ambient", "{}");
        Assert.False(bootLocation.CanShow_BootsBetween());
        Assert.True(ambient.CanShow_BootsBetween());
        bootLocation.IncreaseAdsThisSession();
        Assert.Equal(0, ambient.GetAdsThisSession());
    }

    /// <summary>
    /// The counter is 0, 1 and 2 at the three refusals and 3 at the first yes, which restarts it.
    /// The increase after that makes it 1, enough for one ad between, so each later question is a
    /// yes too and the final count is 1.
    /// </summary>
    [Fact]
    public void The_first_ad_waits_for_the_ads_before_it_then_the_counter_restarts()
    {
        using var boot = new CrossPromoBoot();
        var location = Make("Interstitial", "{\"adsBeforeFirst\": 3, \"adsBetween\": 1, \"minimumAdsBeforePerSession\": 2}");
        var answers = new List<bool>();
        for (var i = 0; i < 6; i++)
        {
            answers.Add(location.CanShow_AdsBetween());
            location.IncreaseAdsBetweenCounter();
        }

        // Three others first; after that one between, and two counted in this run (which the first three already are).
        Assert.Equal([false, false, false, true, true, true], answers);
        Assert.Equal(1, Umbrella.Core.GetInt("banner_counter", -1, "Interstitial"));
    }

    /// <summary>
    /// Three bumps over three ads take the index from 0 to 3, one past the last ad, where nothing
    /// can be shown. With loopList the third bump returns to 0 instead. Either way the new index is
    /// stored at once.
    /// </summary>
    [Theory]
    [InlineData(false, 3, false)]
    [InlineData(true, 0, true)]
    public void After_the_last_ad_the_list_loops_only_when_asked(bool loop, int index, bool canShow)
    {
        using var boot = new CrossPromoBoot();
        var location = Make("Ambient", $"{{\"loopList\": {(loop ? "true" : "false")}}}", ads: 3);
        location.Init();
        for (var i = 0; i < 3; i++)
            location.BumpIndex();
        Assert.Equal(index, location.Index);
        Assert.Equal(canShow, location.CanShow());
        Assert.Equal(index, Umbrella.Core.GetInt("CrossPromotionLocIndex", -1, "Ambient"));
    }

    [Fact]
    public void A_daily_list_stores_index_0_on_its_first_look_of_a_new_day()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc));
        using var boot = new CrossPromoBoot(clock: clock);
        var location = Make("Ambient", "{}", ads: 3, daily: true);
        location.Init();
        location.BumpIndex();
        // A second Init on the same day leaves the stored index at 1; only the one after the clock
        // has moved 86400 seconds, a full day, resets it.
        location.Init();
        Assert.Equal(1, Umbrella.Core.GetInt("CrossPromotionLocIndex", -1, "Ambient"));
        clock.Advance(86400);
        location.Init();
        Assert.Equal(0, Umbrella.Core.GetInt("CrossPromotionLocIndex", -1, "Ambient"));
        // The reset goes to the store only: this object keeps its own index of 1.
        Assert.Equal(1, location.Index);
    }

    [Fact]
    public void Time_before_counts_from_the_start_of_the_app()
    {
        using var boot = new CrossPromoBoot();
        var location = Make("Ambient", "{\"timeBefore\": 30000}");
        Assert.False(location.CanShow_TimeBefore());
        // The setting is in milliseconds and the clock in seconds, so 31 is just past the 30000.
        boot.Boot.Host.Clock.Advance(31);
        Assert.True(location.CanShow_TimeBefore());
    }

    [Fact]
    public void Rules_of_another_type_or_missing_fall_back()
    {
        using var boot = new CrossPromoBoot();
        // A text for a number, a number for a flag and a null each read as the default, 0 or
        // false, and none of them throws.
        var location = Make("Ambient", "{\"delayBeforeClose\": \"soon\", \"loopList\": 1, \"adsBetween\": null}");
        Assert.Equal(0f, location.GetDelayBeforeClose());
        Assert.False(location.GetBoolParam(CrossPromotionLocation.EXTRAPARAM_LOOPLIST));
        Assert.Equal(0, location.GetIntParam(CrossPromotionLocation.EXTRAPARAM_ADSBETWEEN));
    }

    [Fact]
    public void A_configuration_groups_ads_by_location_in_answer_order_and_passes_over_broken_ones()
    {
        using var boot = new CrossPromoBoot();
        // Ad x1 names a location that is not in the answer, and loc_n carries no name. Neither may
        // stop the ads around them from being sorted, and a1 stays first in its list although b1
        // stands between it and a2.
        boot.Answer(
            Location("loc_a", "Ambient"), Location("loc_b", "Banner"), ("loc_n", "{\"object_type\":\"cross_promotion_location\",\"object_id\":\"loc_n\",\"show_ads\":true}"),
            Ad("a1", "loc_a"), Ad("b1", "loc_b"), Ad("a2", "loc_a"), Ad("x1", "loc_missing"), Ad("n1", "loc_n"));
        var ambient = boot.Manager.GetLocationSettings("Ambient")!;
        Assert.Equal(2, ambient.AdsCount);
        Assert.Equal("a1", ambient.GetAd()!.name);
        Assert.Equal(1, boot.Manager.GetLocationSettings("Banner")!.AdsCount);
        Assert.Null(boot.Manager.GetLocationSettings(null));
        Assert.True(boot.Manager.CanShowCrossPromotionAtLocation("Ambient"));
        Assert.False(boot.Manager.CanShowCrossPromotionAtLocation("Boot"));

        // A later answer refills the lists; the location objects stay.
        boot.Answer(Location("loc_a", "Ambient"), Ad("a3", "loc_a"));
        Assert.Same(ambient, boot.Manager.GetLocationSettings("Ambient"));
        Assert.Equal(1, ambient.AdsCount);
        // A location that the new answer leaves out loses its ads, so old ones do not go on
        // showing.
        Assert.Equal(0, boot.Manager.GetLocationSettings("Banner")!.AdsCount);
    }

    [Fact]
    public void The_longest_wait_comes_from_the_settings_in_whole_seconds()
    {
        using var boot = new CrossPromoBoot();
        Assert.Equal(10, CrossPromotionManager.MaxWaitTime);
    }
}
