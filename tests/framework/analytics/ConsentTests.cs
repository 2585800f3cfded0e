/*
 * Tests the consent flow from the popup to what follows from the answer: stored consent, tracking
 * events, game time, uploads to the back end and the engine's analytics switches. Nearly every
 * test starts with BootAndAsk, which boots with consent enabled and a locale that decides whether
 * the rule applies. The test then presses the popup's buttons through its public methods and steps
 * frames so that closing can take effect. State is read back through the static Umbrella services,
 * so it belongs to the boot that is running.
 */
using Vorlic.Content.Ads;
using Vorlic.Framework.Tests.Monetisation;
using ZVAnalytics.Analytics;
using ZVCore;
using ZVCore.UI;
using ZVGameSettings.GameSettings;
using ZVGDPR.GDPR;
using ZVGDPR.UI;

namespace Vorlic.Framework.Tests.Analytics;

public sealed class ConsentTests
{
    static void ConsentOn(ZVGameSettings.GameSettings.GameSettings settings) => settings.gdpr!.enabled = true;

    /// <summary>
    /// Searches again on each access, so it gives null once the popup has gone. A test that needs
    /// the same popup later keeps it in a local.
    /// </summary>
    static PopUpGDPR? Popup => Component.FindFirst<PopUpGDPR>();

    /// <summary>
    /// The pause and resume followed by 30 steps bring up the popup where the rule applies;
    /// elsewhere Popup is null on return. The caller owns the boot and must dispose it.
    /// </summary>
    static AdsBoot BootAndAsk(string locale)
    {
        var ads = new AdsBoot(settings: ConsentOn, locale: locale);
        ads.Boot.PauseAndResume();
        ads.Step(30);
        return ads;
    }

    [Fact]
    public void Inside_the_rule_the_popup_asks_once_and_agreeing_needs_the_tick()
    {
        using var ads = BootAndAsk("de_DE.UTF-8");
        var popup = Popup;
        Assert.NotNull(popup);
        Assert.True(Umbrella.GDPR.DoesGDPRApply());
        Assert.False(popup!.AgreeInteractable);

        // Without the tick, agreeing must have no effect at all: the question still counts as
        // unanswered.
        popup.OnAgreePressed(true);
        Assert.False(Umbrella.GDPR.HasAnsweredGDPR());

        popup.OnTickPressed();
        Assert.True(popup.AgreeInteractable);
        popup.OnAgreePressed(true);
        Assert.True(Umbrella.GDPR.HasAnsweredGDPR());
        Assert.True(Umbrella.GDPR.HasGivenConsent());
        // Agreeing leaves the popup open and switches it to the revoke group, so it has to be
        // closed by a separate press. Declining closes it directly.
        Assert.True(popup.m_revokeGroup!.ActiveSelf);
        Assert.False(popup.m_acceptGroup!.ActiveSelf);

        popup.OnClosedPopUpPressed();
        ads.Step(10);
        // A second resume gives the popup another chance to show, and its absence proves that an
        // answered question is not asked again.
        ads.Boot.PauseAndResume();
        ads.Step(10);
        Assert.Null(Popup);
    }

    [Fact]
    public void Game_time_stands_still_behind_the_popup_of_a_boot_in_a_consent_region()
    {
        using var ads = BootAndAsk("de_DE.UTF-8");
        Assert.NotNull(Popup);
        Assert.Equal(0f, Time.TimeScale);

        // Refusing needs no tick, and game time must run again once the popup has closed.
        Popup!.OnAgreePressed(false);
        ads.Step(10);
        Assert.Null(Popup);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Declining_closes_the_popup_and_counts_as_an_answer()
    {
        using var ads = BootAndAsk("fr_FR.UTF-8");
        var tracked = new List<bool>();
        GDPREvents.GDPRCanTrackEvent += tracked.Add;
        Popup!.OnAgreePressed(false);
        ads.Step(10);
        Assert.Null(Popup);
        Assert.True(Umbrella.GDPR.HasAnsweredGDPR());
        Assert.False(Umbrella.GDPR.HasGivenConsent());
        // The fallback is true, so the check fails if no event came at all; it passes only if the
        // last event said false.
        Assert.False(tracked.LastOrDefault(true));
    }

    [Fact]
    public void Outside_the_rule_no_popup_shows_and_the_player_may_be_tracked()
    {
        using var ads = BootAndAsk("en_US.UTF-8");
        Assert.Null(Popup);
        Assert.False(Umbrella.GDPR.DoesGDPRApply());
        Assert.Equal(0, PopUpBase.NumPopupsActive());
    }

    [Fact]
    public void Three_paragraphs_fill_the_body_line_and_two_copies_that_only_agreeing_removes()
    {
        using var ads = BootAndAsk("de_DE.UTF-8");
        var popup = Popup!;
        var data = ConsentTexts.Data();
        // Adds a paragraph that sets only a body key, which brings the text to three paragraphs.
        data.bodyLinks.Add(new GDPRData.BodyLink { bodyKey = "GDPR.BodyAlt" });
        var copy = PopUpGDPR.Show(Resources.LoadTemplate(AdsContent.CONSENT_POPUP)!, () => { })!;
        copy.Configure(data);
        // The list is a snapshot, so the lines can still be asked whether they are alive after
        // agreeing has removed them.
        var lines = copy.TextLines.ToList();

        // The first link line is the template's own; the second paragraph and its link, and the third paragraph, are copies.
        Assert.Equal(4, lines.Count);
        copy.OnTickPressed();
        copy.OnAgreePressed(true);
        ads.Step(2);
        Assert.All(lines, line => Assert.False(line.IsAlive));
        Assert.NotNull(popup);
    }

    [Fact]
    public void Each_link_line_opens_its_own_address_alone()
    {
        using var ads = BootAndAsk("de_DE.UTF-8");
        var opened = ((RecordingUrlOpener)ads.Boot.Host.Services.Opener).Opened;
        var links = Popup!.TextLines.Where(line => line.GetComponent<Vorlic.Engine.UI.Button>() != null).ToList();
        Assert.Equal(2, links.Count);

        // The second link is pressed first and the recorder cleared in between, so each comparison
        // sees the addresses of one press alone.
        links[1].GetComponent<Vorlic.Engine.UI.Button>()!.Press();
        Assert.Equal(new[] { ConsentTexts.PARTNERS }, opened);
        opened.Clear();
        links[0].GetComponent<Vorlic.Engine.UI.Button>()!.Press();
        Assert.Equal(new[] { ConsentTexts.PRIVACY_POLICY }, opened);
    }

    /// <summary>The consent answers of the current version waiting in the back-end queue.</summary>
    static List<string?> QueuedAnswers() =>
        Umbrella.Server.Client.GetRequestQueue().Values
            .SelectMany(item => (item.request.requestData.args.TryGetValue("consent_list", out var list) ? list as IEnumerable : null)?.OfType<IDictionary>() ?? [])
            .Where(e => (string?)e["consent_id"] == ConsentTexts.VERSION)
            .Select(e => (string?)e["status"])
            .ToList();

    /// <summary>
    /// The answer is an agreement given at 200. A pending or refused record from 100 is older and
    /// different, so one upload follows. A pending record from 300 is newer and wins, and a
    /// consented record already agrees, so neither causes an upload.
    /// </summary>
    [Theory]
    [InlineData("pending", 100, 200, true)]
    [InlineData("pending", 300, 200, false)]
    [InlineData(GDPRManager.REFUSED, 100, 200, true)]
    [InlineData(GDPRManager.CONSENTED, 100, 200, false)]
    public void A_server_record_that_differs_from_the_answer_and_is_older_gets_the_answer(string status, long serverTime, long answerTime, bool uploaded)
    {
        using var ads = BootAndAsk("de_DE.UTF-8");
        // A registered player, whose uploads wait in the queue rather than being dropped.
        Umbrella.Server.Client.AuthDetails.authPlayerId = "player";
        Popup!.OnTickPressed();
        Popup.OnAgreePressed(true);
        // Replaces the real answer time with a small fixed number that can be compared with the
        // server's time.
        Umbrella.Core.SetLong("time_agreed_", answerTime, ConsentTexts.VERSION);
        GameSettingsEvents.SendGameSettingsUpdatedEvent();
        // Counted only now, so that whatever the agreement itself queued is not taken for an
        // upload caused by the record.
        var before = QueuedAnswers().Count;

        var record = new ZVServer.Requests.GDPRConsentRecord
        {
            consents = [new ZVServer.Requests.GDPRConsentRecord.Element { consentID = ConsentTexts.VERSION, status = status, deviceTime = serverTime }],
        };
        Umbrella.GDPR.SetConsentRecord(record);
        Assert.Equal(uploaded ? 1 : 0, QueuedAnswers().Count - before);
    }

    [Theory]
    [InlineData("en_US.UTF-8", true)]
    [InlineData("de_DE.UTF-8", false)]
    public void The_engine_analytics_follow_whether_the_player_may_be_tracked(string locale, bool canTrack)
    {
        using var ads = BootAndAsk(locale);
        var engine = (Vorlic.Standins.Sdk.LoggingSdks.EngineAnalytics)EngineAnalytics.Current!;
        // Limiting is the inverse of the other three: a player who may be tracked gives true,
        // true, true, false.
        Assert.Equal((canTrack, canTrack, canTrack, !canTrack), (engine.AnalyticsEnabled, engine.DeviceStatsEnabled, engine.PerformanceReportingEnabled,
            engine.LimitUserTracking));
    }
}
