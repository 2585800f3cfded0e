/*
 * Tests the rules that decide whether an interstitial may be shown and which cause is named for a
 * refusal. Each test boots with the pacing opened up by Open, then tightens the one or two
 * settings it is about. Ad events start the cool-downs, the host clock is moved by hand to the
 * edge of a gap, and Cause asks a new checker for the verdict.
 */
using Vorlic.Content.Ads;
using ZVAds.Ads;
using ZVCore;
using ZVGameSettings.GameSettings;

namespace Vorlic.Framework.Tests.Monetisation;

public sealed class EligibilityTests
{
    static AdSettings Ads => Umbrella.GameSettings.GetGameSettings()!.adSettings!;

    /// <summary>
    /// Removes the waiting so that a test sees only the limit it sets itself. The start delays are
    /// -1 rather than 0 because the comparison is strict: with 0, a check at zero elapsed
    /// milliseconds would be refused. "minigame" is listed twice, disabled first, to show that the
    /// later record is not consulted.
    /// </summary>
    static void Open(GameSettings settings)
    {
        var ads = settings.adSettings!;
        ads.interstitialStartDelay = -1;
        ads.firstTimeInterstitialStartDelay = -1;
        ads.interstitialGlobalCoolDown = 0;
        ads.rewardAdInterstitialCooldown = 0;
        ads.interstitialLocationSettings = new[]
        {
            new InterstitialLocation { location = "level_complete", canShow = true, cooldown = 0 },
            new InterstitialLocation { location = "minigame", canShow = false, cooldown = 0 },
            new InterstitialLocation { location = "minigame", canShow = true, cooldown = 0 },
        };
    }

    /// <summary>
    /// Null means allowed. A new checker is made for each question, so what an ad event recorded
    /// must outlive the checker that existed when it was sent.
    /// </summary>
    static string? Cause(string location) => new AdsCheckCanShow().CanShowInterstitialAtLocation(location, out var cause) ? null : cause;

    /// <summary>
    /// Whole milliseconds since the start, taken through float and then truncated. The equality
    /// cases below depend on getting the same number as the check does.
    /// </summary>
    static long SinceStartMillis => (long)((float)Time.RealTimeSinceStartup * 1000f);

    [Theory]
    [InlineData("level_complete", null)]
    [InlineData("minigame", AdsCheckCanShow.LOCATION_DISABLED)]
    [InlineData("boot", AdsCheckCanShow.LOCATION_NOT_FOUND)]
    [InlineData("Level_Complete", AdsCheckCanShow.LOCATION_NOT_FOUND)]
    public void The_first_record_of_a_location_decides(string location, string? expected)
    {
        using var boot = new AdsBoot(settings: Open);
        Assert.Equal(expected, Cause(location));
    }

    [Fact]
    public void The_start_delay_is_strict_and_the_first_boot_waits_the_longer_delay()
    {
        using var boot = new AdsBoot(settings: Open);
        // A delay equal to the elapsed time still refuses, and one millisecond less allows. This
        // holds because the clock does not move between the two checks.
        Ads.interstitialStartDelay = SinceStartMillis;
        Assert.Equal(AdsCheckCanShow.START_DELAY, Cause("level_complete"));
        Ads.interstitialStartDelay = SinceStartMillis - 1;
        Assert.Null(Cause("level_complete"));
        // The ordinary delay has already passed here, so the refusal can come only from the
        // first-boot delay.
        Ads.firstTimeInterstitialStartDelay = SinceStartMillis + 60000;
        Assert.Equal(AdsCheckCanShow.START_DELAY, Cause("level_complete"));
    }

    [Fact]
    public void A_rewarded_video_holds_interstitials_back_for_exactly_its_cool_down()
    {
        using var boot = new AdsBoot(settings: Open);
        Ads.rewardAdInterstitialCooldown = 10000;
        _ = new AdsCheckCanShow();
        AdEvents.SendRewardAdShownEvent("tool_unlock");
        // Ten seconds is exactly the 10000 ms cool-down and still refuses; one more millisecond
        // ends it.
        boot.Boot.Host.Clock.Advance(10);
        Assert.Equal(AdsCheckCanShow.REWARD_AD_COOLDOWN, Cause("level_complete"));
        boot.Boot.Host.Clock.Advance(0.001);
        Assert.Null(Cause("level_complete"));
    }

    [Fact]
    public void The_start_delay_is_named_before_the_reward_cool_down()
    {
        using var boot = new AdsBoot(settings: Open);
        _ = new AdsCheckCanShow();
        Ads.rewardAdInterstitialCooldown = 60000;
        // Both limits are in force at once, so the cause returned shows which is tested first.
        Ads.interstitialStartDelay = SinceStartMillis + 60000;
        AdEvents.SendRewardAdShownEvent("tool_unlock");
        Assert.Equal(AdsCheckCanShow.START_DELAY, Cause("level_complete"));
    }

    /// <summary>
    /// The base gap is 60000 ms and the multiplier 1.5, so a refusal stretches it to 90000 ms:
    /// 60001 ms is then too early and 90001 ms is enough. Without a stored refusal, 60001 ms
    /// already passes.
    /// </summary>
    [Theory]
    [InlineData(false, 60001, null)]
    [InlineData(true, 60001, AdsCheckCanShow.GLOBAL_COOLDOWN)]
    [InlineData(true, 90001, null)]
    public void A_player_who_refused_consent_waits_the_longer_gap(bool refused, int millisLater, string? expected)
    {
        using var boot = new AdsBoot(settings: Open);
        _ = new AdsCheckCanShow();
        Ads.interstitialGlobalCoolDown = 60000;
        Umbrella.GameSettings.GetGameSettings()!.gdpr!.interstitialGlobalCoolDownNoConsentMultiplier = 1.5f;
        if (refused)
            Umbrella.Core.SetBool("agreed_", false, ConsentTexts.VERSION);
        // A cross-promotion at another location starts the gap, which shows that it is shared
        // between locations and kinds of ad.
        AdEvents.SendCrossPromotionAdShownEvent("level_failed");
        boot.Boot.Host.Clock.Advance(millisLater / 1000.0);
        Assert.Equal(expected, Cause("level_complete"));
    }

    [Fact]
    public void An_interstitial_that_ended_starts_its_location_cool_down_and_an_unnamed_one_changes_nothing()
    {
        using var boot = new AdsBoot(settings: Open);
        _ = new AdsCheckCanShow();
        // With the global gap out of the way, a refusal after the event can be put down to the
        // location's own 5000 ms.
        Ads.interstitialGlobalCoolDown = -1;
        Ads.interstitialLocationSettings![0].cooldown = 5000;
        AdEvents.SendInterstitialAdShownEvent(null!);
        Assert.Null(Cause("level_complete"));
        AdEvents.SendInterstitialAdShownEvent("level_complete");
        Assert.Equal(AdsCheckCanShow.LOCATION_COOLDOWN, Cause("level_complete"));
        boot.Boot.Host.Clock.Advance(5.001);
        Assert.Null(Cause("level_complete"));
    }
}
