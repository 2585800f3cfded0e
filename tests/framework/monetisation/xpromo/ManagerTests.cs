/*
 * Runs the house ad manager inside a fresh HouseAdsBoot per test: campaigns and creatives go in
 * through InitializeXPromoAds or b.Serve, a selection is made, and the chosen ad, the ad list or
 * the event strings in b.Events are compared. The campaign stepping test builds XPromoAd directly,
 * and the debug table test reads hashtables without a manager. Showing an ad needs a b.Step
 * afterwards before its scene objects and start event are looked at. Campaign progress outlives a
 * single XPromoAd, so campaign ids are chosen with care wherever old progress would matter.
 */
using ZVCore;
using ZVServer.Requests;
using ZVXPromo.XPromoAds;
using static Vorlic.Framework.Tests.Monetisation.XPromo.HouseAdsBoot;

namespace Vorlic.Framework.Tests.Monetisation.XPromo;

public sealed class ManagerTests
{
    [Fact]
    public void Testing_ads_that_add_up_past_one_always_give_a_selection_and_rest_after_being_shown()
    {
        // The two probabilities below, 0.5 and 0.8, add up to 1.3, so a draw between 0 and 1
        // cannot fall past both steps and leave nothing selected.
        using var b = new HouseAdsBoot();
        var a = Creative("a", "int", Stage("ad.png", "png", ("close", 1000)));
        var c = Creative("c", "int", Stage("ad.png", "png", ("close", 1000)));
        // This field is static and so is not tied to this boot; the last line of the test sets it
        // to 0 again.
        XPromoAd.s_campaignIndexResetTime = 3600;
        for (var seed = 0; seed < 20; seed++)
        {
            // A fixed seed per round makes a failing draw repeatable, and twenty seeds try
            // different draws.
            RandomSource.SeedShared(seed);
            // The seed is part of each campaign id (ca0, ca1 and so on), so progress kept for an
            // earlier round's campaign does not apply to this one.
            b.Manager.InitializeXPromoAds(new XPromoStruct
            {
                weightedCampaigns =
                [
                    HouseAdsBoot.Step("a", "ca" + seed, type: "testing", probability: 0.5f), HouseAdsBoot.Step("c", "cc" + seed, type: "testing", probability: 0.8f),
                ],
            }, [a, c]);
            // The previous draw's ad counts as shown; its campaign is not in this set.
            b.Manager.ClearPreviousAd(AdType.INTERSTITIAL);
            b.Manager.SelectNextAd(AdType.INTERSTITIAL);
            Assert.NotNull(b.Manager.GetSelectedAd(AdType.INTERSTITIAL));
        }

        // A shown testing step rests: with both resting, nothing is chosen.
        b.Manager.InitializeXPromoAds(new XPromoStruct
        {
            weightedCampaigns = [HouseAdsBoot.Step("a", "ra", type: "testing", probability: 0.5f), HouseAdsBoot.Step("c", "rc", type: "testing", probability: 0.8f)],
        }, [a, c]);
        // Both ads are marked as shown, not just the selected one, because a single step still
        // awake could be chosen and hide the rest.
        foreach (var ad in b.Manager.GetAds(AdType.INTERSTITIAL))
            ad.CampaignDisplayed();
        b.Manager.ClearPreviousAd(AdType.INTERSTITIAL);
        b.Manager.SelectNextAd(AdType.INTERSTITIAL);
        Assert.Null(b.Manager.GetSelectedAd(AdType.INTERSTITIAL));
        XPromoAd.s_campaignIndexResetTime = 0;
    }

    [Fact]
    public void A_testing_campaign_keeps_its_step_and_a_stored_step_past_a_shortened_campaign_starts_again()
    {
        using var b = new HouseAdsBoot();
        var creative = Creative("a", "int", Stage("ad.png", "png"));
        // Every call builds steps 0 to n-1 of the same campaign "camp", so a later XPromoAd finds
        // the progress an earlier one left.
        XPromoCampaign[] Steps(int n) => Enumerable.Range(0, n).Select(i => HouseAdsBoot.Step("a", "camp", type: "boost", index: i)).ToArray();
        var ad = new XPromoAd(creative, Steps(3));
        ad.CampaignDisplayed();
        ad.CampaignDisplayed();
        // Two displays moved the first ad from step 0 to 2, the last of three, and a new object
        // built from the same steps reads that position back.
        Assert.Equal(2, new XPromoAd(creative, Steps(3)).CampaignIndex);
        // The kept position 2 lies outside a campaign of two steps (0 and 1), so the ad falls back
        // to step 0 and still has a campaign.
        var shortened = new XPromoAd(creative, Steps(2));
        Assert.Equal(0, shortened.CampaignIndex);
        Assert.NotNull(shortened.Campaign);

        // An ordered campaign plays each step once a run.
        var ordered = new XPromoAd(creative, [HouseAdsBoot.Step("a", "o", index: 1), HouseAdsBoot.Step("a", "o", index: 0)]);
        // The steps were handed over with index 1 first, so getting 0 shows that impressionIndex
        // decides the order and not the place in the array.
        Assert.Equal(0, ordered.Campaign!.impressionIndex);
        ordered.CampaignDisplayed();
        ordered.CampaignDisplayed();
        Assert.Null(ordered.Campaign);
    }

    [Fact]
    public void Repeated_creatives_and_unreadable_entries_leave_no_ads_or_are_passed_over()
    {
        using var b = new HouseAdsBoot();
        var a = Creative("a", "int", Stage("ad.png", "png"));
        // Two creatives share the name "a". Neither is kept, so the otherwise valid campaign step
        // has nothing to show and the list is empty.
        b.Manager.InitializeXPromoAds(new XPromoStruct { orderedCampaigns = [HouseAdsBoot.Step("a", "x")] }, [a, Creative("a", "int")]);
        Assert.Empty(b.Manager.GetAds(AdType.INTERSTITIAL));

        var nameless = new XPromoCampaign { creativeID = "a" };
        // Only the last entry can become an ad: the first has no campaign id, the second is null
        // and the third names a creative that was not delivered. The unnamed creative must not
        // spoil the set either.
        b.Manager.InitializeXPromoAds(new XPromoStruct { orderedCampaigns = [nameless, null!, HouseAdsBoot.Step("missing", "m"), HouseAdsBoot.Step("a", "x")] },
            [a, new XPromoCreative()]);
        Assert.Single(b.Manager.GetAds(AdType.INTERSTITIAL));
    }

    [Fact]
    public void A_failed_download_of_the_other_type_leaves_the_ad_on_screen_to_finish_normally()
    {
        using var b = new HouseAdsBoot();
        var interstitial = Creative("int", "int", Stage("ad.png", "png", ("close", 1000)));
        // No usable picture stands behind missing.png, which is what makes this creative's
        // download fail.
        var reward = Creative("rv", "rv", Stage("missing.png", "png"));
        b.Serve(interstitial);
        Assert.True(b.WaitReady());
        b.Manager.ShowInterstitialAd("u", false, null);
        b.Step();
        // The new set holds only the reward ad, so the interstitial on screen is no longer part of
        // it and has to live on by itself.
        b.Manager.InitializeXPromoAds(new XPromoStruct { orderedCampaigns = [HouseAdsBoot.Step("rv", "r")] }, [reward]);
        b.Manager.SelectNextAds();
        // Thirty frames give the failed download time to be noticed while the interstitial is
        // still up.
        b.Step(30);
        Assert.Equal("u", b.Manager.GetDisplayingInterstitialAdId());
        b.Seconds(1.1f);
        var root = Component.FindFirst<TouchCounterRecorder>()!.Owner;
        ButtonOf(root, "CloseButton")!.Press();
        b.Step();
        // The whole list is compared, so a failure event caused by the reward ad would break the
        // test too.
        Assert.Equal(["int started", "int finished"], b.Events);
    }

    [Fact]
    public void A_gif_stage_drops_its_ad_and_the_next_selection_builds_its_own_display()
    {
        using var b = new HouseAdsBoot();
        // The gif creative also has a good png stage, yet one gif stage is enough to drop the
        // whole ad and leave the other creative to be selected.
        b.Serve(Creative("gif", "int", Stage("ad.gif", "gif"), Stage("ad.png", "png")), Creative("png", "int", Stage("ad.png", "png", ("close", 1000))));
        Assert.True(b.WaitReady());
        Assert.Equal("png", b.Manager.GetSelectedAd(AdType.INTERSTITIAL)!.Creative.name);
        b.Manager.ShowInterstitialAd("u", false, null);
        b.Step();
        var root = Component.FindFirst<TouchCounterRecorder>()!.Owner;
        Assert.Equal("Image State GB", root.Name);
        Assert.Single(b.Manager.GetAds(AdType.INTERSTITIAL));
    }

    [Fact]
    public void Showing_fails_plainly_without_fill_permission_or_a_ready_ad()
    {
        using var b = new HouseAdsBoot();
        // Nothing was served, so there is no reward ad to show and the call reports a failure
        // event instead of throwing.
        b.Manager.ShowRewardAd("u", false, null);
        Assert.Equal(["rv failed 1 No REWARD ad is loaded. This shouldn't happen."], b.Events);
        b.Events.Clear();
        if (Umbrella.GameSettings.GetGameSettings()?.xPromoSettings is { } section)
            section.interstitialNoFillAllowed = false;
        // The second argument is true here, unlike the other calls. No interstitial is loaded
        // either, but the message names the forbidden no fill, so that check comes first.
        b.Manager.ShowInterstitialAd("u", true, null);
        Assert.Equal(["int failed INTERSTITIAL no fill ads are not allowed."], b.Events);
    }

    [Fact]
    public void The_gate_needs_the_player_value_and_a_network_bid_at_or_below_the_step()
    {
        using var b = new HouseAdsBoot();
        var a = Creative("a", "int", Stage("ad.png", "png"));
        // The step is kept in a variable because its minLtv is changed later, after the manager
        // has already received it.
        var step = HouseAdsBoot.Step("a", "x", bid: 0.5f);
        step.minLtv = 1.5f;
        b.Manager.InitializeXPromoAds(new XPromoStruct { currentLtv = 1f, orderedCampaigns = [step] }, [a]);
        b.Manager.SelectNextAds();
        if (Umbrella.GameSettings.GetGameSettings()?.xPromoSettings is { } section)
            section.onlyNoFillMode = false;
        // A bid of 0 is below the step's 0.5, so the refusal comes from the player value: 1 is
        // less than the 1.5 asked for.
        Assert.False(b.Manager.CanDisplayAd(AdType.INTERSTITIAL, 0f));
        // Lowering the limit on the same object takes effect without another InitializeXPromoAds,
        // as the gate reads the step when asked.
        step.minLtv = 0.5f;
        // A network bid equal to the step's 0.5 still lets the ad through; 0.6 is above it and
        // does not.
        Assert.True(b.Manager.CanDisplayAd(AdType.INTERSTITIAL, 0.5f));
        Assert.False(b.Manager.CanDisplayAd(AdType.INTERSTITIAL, 0.6f));
    }

    [Fact]
    public void The_debug_tables_of_a_campaign_and_a_creative_name_their_fields()
    {
        var campaign = HouseAdsBoot.Step("page", "c", bid: 0.5f).GetHashtable()!;
        Assert.Equal("c", campaign["campaignID"]);
        Assert.Equal(0.5f, campaign["bid"]);
        var creative = Creative("page", "int", Stage("ad.html", "html5", ("close", 5000))).GetHashtable()!;
        Assert.Equal("int", creative["adType"]);
        // Stages are nested as a list of tables, so the first one has to be cast before its url
        // can be read.
        Assert.Equal("ad.html", ((JsonTable)((IList)creative["stages"]!)[0]!)["url"]);
    }
}
