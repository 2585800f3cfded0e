/*
 * Checks the ad stage that shows a web page: the scripts it runs in the page, the messages it
 * accepts back, and how it ends when the page fails. Show serves and displays one interstitial and
 * returns its fake view; the test then queues a load result or a message and steps, which delivers
 * it. Results are read from the view's Evaluated list, the boot's Events and the opened links.
 * Scripts compared as whole lists must match in order as well as content.
 */
using Vorlic.Engine.Media;
using ZVServer.Requests;
using ZVXPromo.UI;
using ZVXPromo.XPromoAds;
using static Vorlic.Framework.Tests.Monetisation.XPromo.HouseAdsBoot;

namespace Vorlic.Framework.Tests.Monetisation.XPromo;

public sealed class HtmlStageTests
{
    /// <summary>
    /// The step after showing lets the stage create its view, and Last picks the newest.
    /// </summary>
    static FakeWebView Show(HouseAdsBoot b, params (string, string, (string, int)[])[] stages)
    {
        b.Serve(Creative("page", "int", stages));
        Assert.True(b.WaitReady());
        b.Manager.ShowInterstitialAd("u", false, null);
        b.Step();
        return b.WebViews.Views.Last();
    }

    [Fact]
    public void The_page_gets_its_scripts_once_and_is_driven_by_its_timers_even_when_it_loads_twice()
    {
        using var b = new HouseAdsBoot();
        var view = Show(b, Stage("ad.html", "html5", ("close", 5000)));
        Assert.Equal(2, view.StartScripts.Count);
        Assert.Contains("window.mraidbridge", view.StartScripts[0]);
        Assert.Contains("initCloseTimer", view.StartScripts[1]);
        var load = Assert.Single(view.Loads);
        // The page is loaded from a local copy, not from the content address.
        Assert.StartsWith("file://", load);

        static int Backdrops() => Component.FindAll<Vorlic.Engine.UI.Image>().Count(i => i.Owner.Name == "Background" && i.IsAlive);
        // Taken before the page has loaded, so the later counts show one backdrop added and then
        // removed.
        var before = Backdrops();
        view.Finish();
        // A second load result for the same page: the script list and the backdrop count below
        // must look as if there had been one.
        view.Finish();
        b.Step(2);
        Assert.Equal(
        [
            "setTimeInitial(5);",
            "setCloseTimeRemaining(5);",
            "startCloseTimer();",
            "initCloseTimer();",
            "initInfoButton();",
            "window.app = window.app || {}; window.app.type = 'desktop';",
            "window.mraidbridge.setState(mraid.STATES.DEFAULT);",
            "window.mraidbridge.setPlacementType(mraid.INTERSTITIAL);",
            "window.mraidbridge.setIsViewable(true);",
            "window.mraidbridge.notifyStateChangeEvent();",
            "window.mraidbridge.notifyViewableChangeEvent();",
            "window.mraidbridge.fireReadyEvent();",
        ], view.Evaluated);
        // The 5000 ms close timer reached the page as 5 seconds in the scripts above.
        Assert.Equal(before + 1, Backdrops());

        view.Send("close_ad");
        b.Step(2);
        Assert.Equal(["int started", "int finished"], b.Events);
        Assert.True(view.Disposed);
        Assert.Equal(before, Backdrops());
    }

    [Fact]
    public void Skip_moves_on_close_ends_the_ad_and_messages_after_the_end_are_ignored()
    {
        using var b = new HouseAdsBoot();
        var first = Show(b, Stage("ad.html", "html5", ("skip", 2000)), Stage("ad.html", "html5", ("close", 2000)));
        first.Finish();
        b.Step();
        first.Send("skip_ad");
        b.Step();
        // Each stage gets a view of its own, so the skip shows up as a second one.
        Assert.Equal(2, b.WebViews.Views.Count);
        var second = b.WebViews.Views[1];
        second.Finish();
        b.Step();
        // The ended first page can no longer move the ad on.
        first.Send("close_ad");
        // Pumped by hand, so the late message is delivered to any handler still attached before
        // the next check.
        first.Pump();
        Assert.DoesNotContain("int finished", b.Events);
        second.Send("close_ad");
        b.Step();
        Assert.Equal(["int started", "int finished"], b.Events);
    }

    public enum LoadFault
    {
        Failed,
        NeverAnswers,
    }

    [Theory]
    [InlineData(LoadFault.Failed)]
    [InlineData(LoadFault.NeverAnswers)]
    public void A_page_that_cannot_load_pays_nothing_counts_no_impression_and_is_not_offered_again(LoadFault fault)
    {
        using var b = new HouseAdsBoot();
        b.Serve(Creative("page", "rv", Stage("ad.html", "html5", ("close", 5000))));
        Assert.True(b.WaitReady(AdType.REWARD));
        b.Manager.ShowRewardAd("u", false, null);
        b.Step();
        if (fault == LoadFault.Failed)
            b.WebViews.Views.Last().Finish(WebViewLoad.Failed, "no browser here");
        // A reported failure ends the ad within a few frames. A silent page ends it only when the
        // load timeout has run out, so the wait goes one second past it.
        b.Seconds(fault == LoadFault.NeverAnswers ? XPromoHTMLState.LOAD_TIMEOUT_SECONDS + 1f : 0.1f);

        // There is no "rv rewarded" line: the viewer gets no reward for a page that never
        // appeared.
        Assert.Equal(["rv started", "rv failed 0 No message"], b.Events);
        Assert.Equal(0, b.Manager.GetImpressionsCount());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(Component.FindFirst<TouchCounterRecorder>());
        // Leaves 60 frames for a new selection; the only creative has failed, so no reward ad may
        // become ready.
        b.Step(60);
        Assert.False(b.Manager.IsAdReady(AdType.REWARD));
    }

    /// <summary>
    /// Stands in for the manager as the stage's listener, so a stage can be tested alone and its
    /// reports compared as one list.
    /// </summary>
    sealed class Outcomes : XPromoState.IDelegate
    {
        public List<string> Heard { get; } = new();

        public void OnStageExit(string? appData) => Heard.Add("exit");

        public void OnUrlOpened(string? appData) => Heard.Add("url");

        public void OnStageSkipped(string? appData) => Heard.Add("skipped");

        public void OnStageShown() => Heard.Add("shown");

        public void OnStageFailed(string? appData) => Heard.Add("failed");
    }

    [Fact]
    public void A_page_gone_from_the_cache_fails_its_stage_at_once_and_leaves_nothing_on_screen()
    {
        using var b = new HouseAdsBoot();
        var outcomes = new Outcomes();
        // Built directly, with an address that was never fetched, so there is no local copy to
        // load.
        var stage = new XPromoHTMLState("https://content.test/gone.html", 0, 5000, 0, false, true, "", "c", "k");
        stage.Initialise(outcomes);
        stage.OnStart();
        b.Step(2);
        Assert.Equal(["failed"], outcomes.Heard);
        // A view may have been created, but none may have been asked to load.
        Assert.DoesNotContain(b.WebViews.Views, v => v.Loads.Count > 0);
        Assert.Null(Component.FindFirst<TouchCounterRecorder>());
    }

    [Fact]
    public void A_page_that_never_loads_ends_unseen_after_its_duration()
    {
        using var b = new HouseAdsBoot();
        Show(b, Stage("ad.html", "html5", ("duration", 3000)));
        // Steps just past the 3000 ms duration with no load result, so the ad ends as failed and
        // not as finished.
        b.Seconds(3.2f);
        Assert.Equal(["int started", "int failed No message"], b.Events);
    }

    /// <summary>
    /// The second message asks for a file address in percent-encoding; the campaign's own link is
    /// opened all the same.
    /// </summary>
    [Theory]
    [InlineData("cta_clicked")]
    [InlineData("mraid:open?url=file%3A%2F%2F%2Fetc%2Fpasswd")]
    public void A_click_opens_the_campaign_link_stops_the_timers_and_coming_back_restarts_them(string message)
    {
        using var b = new HouseAdsBoot();
        var view = Show(b, Stage("ad.html", "html5", ("close", 5000), ("skip", 1000)));
        view.Finish();
        b.Step();
        // Drops the start-up scripts, so the next comparison sees only what the click caused.
        view.Evaluated.Clear();
        view.Send(message);
        b.Step();
        Assert.Equal(["https://example.org/game"], b.Opener.Opened);
        Assert.Contains("int clicked", b.Events);
        Assert.Equal(["stopTimer();", "stopSkipTimer();"], view.Evaluated);
        view.Evaluated.Clear();
        // Returning to the game restarts both timers, skip before close, and plays the page's
        // video if it has one.
        b.Boot.PauseAndResume();
        b.Step();
        Assert.Equal(["startSkipTimer();", "startCloseTimer();", "document.getElementById('vid')?.play();"], view.Evaluated);
    }

    [Fact]
    public void A_mail_address_from_the_server_is_not_opened_as_the_call_to_action_or_the_privacy_link()
    {
        using var b = new HouseAdsBoot();
        var creative = Creative("page", "int", Stage("ad.html", "html5", ("close", 5000)));
        // Built by hand because Serve offers no way to set the click link.
        b.Manager.InitializeXPromoAds(new XPromoStruct { orderedCampaigns = [Step("page", "c", click: "mailto:players@example.org")] }, [creative]);
        b.Manager.SelectNextAds();
        Assert.True(b.WaitReady());
        ZVCore.Umbrella.GameSettings.GetGameSettings()!.xPromoSettings!.privacyURL = "mailto:privacy@example.org";
        b.Manager.ShowInterstitialAd("u", false, null);
        b.Step();
        var view = b.WebViews.Views.Last();
        view.Finish();
        b.Step();
        view.Send("cta_clicked");
        view.Send("open_info");
        b.Step();
        Assert.Empty(b.Opener.Opened);
    }

    [Fact]
    public void A_blank_privacy_link_opens_nothing_and_stops_nothing()
    {
        using var b = new HouseAdsBoot();
        var view = Show(b, Stage("ad.html", "html5", ("close", 5000)));
        view.Finish();
        b.Step();
        view.Evaluated.Clear();
        view.Send("open_info");
        view.Send("something_else");
        b.Step();
        Assert.Empty(b.Opener.Opened);
        // An empty list shows that the timers were not stopped, as they are when a click opens a
        // link; the unknown message is ignored too.
        Assert.Empty(view.Evaluated);
    }

    [Theory]
    [InlineData("plain", "'plain'")]
    [InlineData("it's');alert(1);//", "'it\\u0027s\\u0027);alert(1);//'")]
    [InlineData("</script>\n", "'\\u003c/script\\u003e\\u000a'")]
    public void Texts_put_into_page_scripts_cannot_end_their_quotes(string value, string literal) =>
        Assert.Equal(literal, XPromoHTMLState.JsString(value));
}
