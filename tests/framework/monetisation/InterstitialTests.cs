/*
 * Follows interstitial requests from the game's call to its callback, with the local ad SDK
 * filling, refusing to fill or failing to start. A request may end inside the call, when the ad is
 * closed, or when the cover popup that hides the wait goes away. The tests count callbacks and
 * compare the ad events recorded by AdsBoot, since the game continues on the first and gets sound
 * and input back on the second. Many step on after the expected callback to catch a second one.
 */
using Vorlic.Standins.Ads;
using ZVAds.Ads;
using ZVAds.UI;
using ZVCore;
using ZVGameplay;

namespace Vorlic.Framework.Tests.Monetisation;

public sealed class InterstitialTests
{
    /// <summary>
    /// Sixty steps stand for one second of game time.
    /// </summary>
    const int Frames = 60;

    /// <summary>Interstitials allowed at once at "level_complete", with no gaps.</summary>
    static void NoPacing(ZVGameSettings.GameSettings.GameSettings settings)
    {
        var ads = settings.adSettings!;
        // The values are -1 because a limit counts as passed only when the elapsed time is greater
        // than it, so even zero elapsed milliseconds is enough.
        ads.interstitialStartDelay = -1;
        ads.firstTimeInterstitialStartDelay = -1;
        ads.interstitialGlobalCoolDown = -1;
        ads.rewardAdInterstitialCooldown = -1;
    }

    [Fact]
    public void A_shown_interstitial_calls_back_once_when_closed_and_starts_the_cool_downs()
    {
        using var ads = new AdsBoot(settings: NoPacing);
        ads.WaitForLoaded(LocalAdFormat.Interstitial);
        var calls = 0;
        Zorvan.ShowInterstitialAd("level_complete", () => calls++);
        var card = ads.WaitForCard();
        Assert.Equal(LocalAdFormat.Interstitial, card.Format);
        card.Close();
        Assert.True(ads.RunUntil(() => calls > 0, 30));
        // A further second is run so that a repeated callback would show up in the count.
        ads.Step(Frames);
        Assert.Equal(1, calls);
        Assert.Equal(new[] { "started", "shown level_complete" }, ads.Events);
        Assert.Equal(1, Umbrella.Core.GetInt("interstitials_watched", 0));
    }

    /// <summary>
    /// Names are matched with their case, and null matches no record in the default settings. The
    /// three not-found cases therefore give the same cause, while "minigame" exists but is switched
    /// off.
    /// </summary>
    [Theory]
    [InlineData("minigame", AdsCheckCanShow.LOCATION_DISABLED)]
    [InlineData("nowhere", AdsCheckCanShow.LOCATION_NOT_FOUND)]
    [InlineData("Level_complete", AdsCheckCanShow.LOCATION_NOT_FOUND)]
    [InlineData(null, AdsCheckCanShow.LOCATION_NOT_FOUND)]
    public void A_refused_location_calls_back_inside_the_request(string? location, string cause)
    {
        using var ads = new AdsBoot(settings: NoPacing);
        ads.WaitForLoaded(LocalAdFormat.Interstitial);
        // A control: if pacing refused everything, the refusals below would prove nothing about
        // the location.
        Assert.True(new AdsCheckCanShow().CanShowInterstitialAtLocation("level_complete", out _), "the pacing refuses every location");
        Assert.False(new AdsCheckCanShow().CanShowInterstitialAtLocation(location, out var refused));
        Assert.Equal(cause, refused);
        var calls = 0;
        ads.Manager.Interstitials!.TryToShowInterstitial(location, () => calls++);
        // No frame is stepped between the request and this check, so the callback must have run
        // before the call returned.
        Assert.Equal(1, calls);
        Assert.Empty(ads.Events);
    }

    [Fact]
    public void An_interstitial_at_no_location_starts_no_cool_down()
    {
        using var ads = new AdsBoot(settings: settings =>
        {
            NoPacing(settings);
            // Set after NoPacing, which would otherwise overwrite it. Ten minutes is far longer
            // than the test runs, so a cool-down started by mistake would still be in force at the
            // end.
            settings.adSettings!.interstitialGlobalCoolDown = 600000;
            // A record whose location is null makes the unnamed request eligible; without it the
            // request would be refused as not found.
            settings.adSettings.interstitialLocationSettings = settings.adSettings.interstitialLocationSettings!
                .Append(new ZVGameSettings.GameSettings.InterstitialLocation { location = null, canShow = true }).ToArray();
        });
        ads.WaitForLoaded(LocalAdFormat.Interstitial);
        var calls = 0;
        ads.Manager.Interstitials!.TryToShowInterstitial(null, () => calls++);
        ads.WaitForCard().Close();
        Assert.True(ads.RunUntil(() => calls > 0, 30));
        // The null location joins the text as nothing, hence "shown " with a trailing space.
        Assert.Equal(new[] { "started", "shown " }, ads.Events);
        // Waits for the next ad, so that a refusal below cannot be blamed on one that is still
        // loading.
        ads.WaitForLoaded(LocalAdFormat.Interstitial);
        Assert.True(ads.Manager.Interstitials!.CanShowIntersitial("level_complete"), "the global cool-down started");
    }

    [Fact]
    public void When_the_ad_network_never_starts_a_request_still_ends_and_the_failures_are_logged_sparingly()
    {
        using var ads = new AdsBoot(LocalAdMode.StartFailure, NoPacing);
        ads.Step(Frames);
        var calls = 0;
        Zorvan.ShowInterstitialAd("level_complete", () => calls++);
        // The request has five seconds to give up by itself; nobody closes the cover in this test.
        Assert.True(ads.RunUntil(() => calls > 0, 5 * Frames), "the request waits behind the cover for ever");
        Assert.Null(ClearInterstitialPopUp.Current);

        // A further minute of failed starts gives more than 20 attempts but at most 8 log lines,
        // so logging has to be thinner than retrying.
        ads.Step(60 * Frames);
        Assert.True(ads.Sdk.StartCalls > 20, $"{ads.Sdk.StartCalls} starts");
        var lines = ads.Boot.LogLines.Lines.Count(l => l.Message.Contains("The ad SDK did not start"));
        Assert.InRange(lines, 1, 8);
    }

    [Fact]
    public void A_no_fill_gives_sound_back_at_once_and_the_caller_goes_on_when_the_cover_is_closed()
    {
        using var ads = new AdsBoot(LocalAdMode.NoFill, NoPacing);
        ads.Step(Frames);
        var calls = 0;
        Zorvan.ShowInterstitialAd("level_complete", () => calls++);
        // Checked before any step: both events are raised inside the request, while the callback
        // still waits for the cover to be closed.
        Assert.Equal(new[] { "started", "failed" }, ads.Events);
        Assert.True(ads.RunUntil(() => ClearInterstitialPopUp.Current != null, Frames), "no cover opened");
        Assert.Equal(0, calls);
        ClearInterstitialPopUp.Current!.OnClosePressed();
        Assert.True(ads.RunUntil(() => calls > 0, 10));
        ads.Step(Frames);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// ClearInterstitialPopUp and PopupClearInterstitial are separate classes, each with its own
    /// Current. Opening a second popup of one class replaces the first of that class and must leave
    /// the other class's popup alone.
    /// </summary>
    [Fact]
    public void The_two_cover_popups_each_keep_their_own_single_open_one()
    {
        using var ads = new AdsBoot(LocalAdMode.NoFill, NoPacing);
        ads.Step(Frames);
        Zorvan.ShowInterstitialAd("level_complete", () => { });
        Assert.True(ads.RunUntil(() => ClearInterstitialPopUp.Current != null, Frames));
        var adCover = ClearInterstitialPopUp.Current!;
        var closed = 0;
        var first = ZVCore.UI.PopUpBase.ShowPopup<PopupClearInterstitial>(PopupClearInterstitial.PREFAB_NAME, () => closed++)!;
        var second = ZVCore.UI.PopUpBase.ShowPopup<PopupClearInterstitial>(PopupClearInterstitial.PREFAB_NAME, () => closed++)!;
        Assert.Same(adCover, ClearInterstitialPopUp.Current);
        ads.Step(2);
        Assert.False(first.IsAlive);
        Assert.Same(second, PopupClearInterstitial.Current);
        Assert.Same(adCover, ClearInterstitialPopUp.Current);
        PopupClearInterstitial.ClosePopUp();
        Assert.Null(PopupClearInterstitial.Current);
        Assert.Same(adCover, ClearInterstitialPopUp.Current);
        ads.Step(Frames);
        // The replaced popup runs its close callback too, so two openings give two closes.
        Assert.Equal(2, closed);
        adCover.OnClosePressed();
    }

    [Fact]
    public void A_no_fill_with_no_cover_to_open_ends_the_request_at_once()
    {
        using var ads = new AdsBoot(LocalAdMode.NoFill, NoPacing);
        ads.Step(Frames);
        // Without the prefab no cover can open, and therefore no close press could ever release
        // the caller. The request has to end within the call instead.
        Component.FindFirst<ZVAds.Interface.AdsInterface>(includeInactive: true)!.m_prefabInterstitialClear = null;
        var calls = 0;
        Zorvan.ShowInterstitialAd("level_complete", () => calls++);
        Assert.Equal(1, calls);
        Assert.Equal(new[] { "started", "failed" }, ads.Events);
    }

    [Fact]
    public void A_newer_request_drops_the_older_callback_and_its_cover()
    {
        using var ads = new AdsBoot(LocalAdMode.NoFill, NoPacing);
        ads.Step(Frames);
        var first = 0;
        var second = 0;
        Zorvan.ShowInterstitialAd("level_complete", () => first++);
        Assert.True(ads.RunUntil(() => ClearInterstitialPopUp.Current != null, Frames));
        var oldCover = ClearInterstitialPopUp.Current!;
        // The new request comes while the first still waits behind its cover. The old cover is
        // removed and its callback is discarded, not run, which gives the counts 0 and 1.
        Zorvan.ShowInterstitialAd("level_failed", () => second++);
        ads.Step(2);
        Assert.False(oldCover.IsAlive);
        Assert.True(ads.RunUntil(() => ClearInterstitialPopUp.Current != null, Frames));
        ClearInterstitialPopUp.Current!.OnClosePressed();
        ads.Step(Frames);
        Assert.Equal((0, 1), (first, second));
    }

    [Fact]
    public void A_request_made_inside_the_callback_keeps_its_own_callback()
    {
        using var ads = new AdsBoot();
        var inner = 0;
        // "nowhere" is refused at once, so the inner request is made while the outer one is still
        // ending. If the manager cleared its stored callback after calling it, the inner callback
        // would be lost.
        InterstitialManager.Instance.TryShowAd("nowhere", () => InterstitialManager.Instance.TryShowAd("nowhere", () => inner++));
        Assert.Equal(1, inner);
    }
}
