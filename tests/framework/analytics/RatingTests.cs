/*
 * Plays the rating prompt through a headless boot: when it appears, and where low and high ratings
 * lead. BootWithPlays sets the rating rules and records the plays, then each test asks for the
 * prompt and steps frames before looking for it. Low ratings end in a feedback mail and high ones
 * at the store page, so the tests swap the URL opener or the store address to see what happens
 * when either cannot open.
 */
using Vorlic.Framework.Tests.Monetisation;
using ZVCore;
using ZVRating;

namespace Vorlic.Framework.Tests.Analytics;

public sealed class RatingTests
{
    /// <summary>
    /// Searches the scene again at each read, so null means that no prompt is there now. Tests that
    /// press several buttons keep the first result in a local.
    /// </summary>
    static RatePopUp? Prompt => Component.FindFirst<RatePopUp>();

    /// <summary>An opener of a machine with no mail program: it opens web pages only.</summary>
    sealed class NoMailOpener : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        public bool Open(string address)
        {
            if (!UrlPolicy.IsWebAddress(address))
                return false;
            Opened.Add(address);
            return true;
        }
    }

    /// <summary>
    /// The prompt needs 2 plays and a rating of 4 counts as high, so 1 play is too few and 3 stars
    /// lead to feedback. The caller disposes the boot.
    /// </summary>
    static AdsBoot BootWithPlays(int plays, string? storeAddress = null, IUrlOpener? opener = null)
    {
        var ads = new AdsBoot(settings: settings =>
        {
            settings.ratingsSettings!.enabled = true;
            settings.ratingsSettings.showAfterXGames = 2;
            settings.ratingsSettings.ratingReviewThreshold = 4;
            settings.links = new ZVGameSettings.GameSettings.Links { appstoreAndroidURL = storeAddress };
        }, opener: opener);
        for (var i = 0; i < plays; i++)
            Zorvan.RecordNewPlay();
        return ads;
    }

    [Fact]
    public void The_prompt_shows_once_per_install_after_enough_plays_even_when_dismissed()
    {
        using var ads = BootWithPlays(1);
        Zorvan.ShowRateUs();
        ads.Step(2);
        Assert.Null(Prompt);

        Zorvan.RecordNewPlay();
        Zorvan.ShowRateUs();
        ads.Step(2);
        Assert.NotNull(Prompt);
        // Dismissing must use up the one showing: the third ask below has plays enough and still
        // finds no prompt.
        Prompt!.OnNotNowPressed();
        ads.Step(2);
        Zorvan.ShowRateUs();
        ads.Step(2);
        Assert.Null(Prompt);
    }

    [Fact]
    public void A_low_rating_offers_feedback_after_a_moment_and_opens_a_mail_with_escaped_spaces()
    {
        using var ads = BootWithPlays(2);
        Zorvan.ShowRateUs();
        ads.Step(2);
        var prompt = Prompt!;
        prompt.OnStarPressed(3);
        // Rated must still be false after 60 steps and true after 100, so the feedback offer comes
        // with a delay.
        ads.Step(60);
        Assert.False(prompt.Rated);
        ads.Step(40);
        Assert.True(prompt.Rated);
        prompt.OnConfirmPressed();
        ads.Step(2);
        var opened = ((RecordingUrlOpener)ads.Boot.Host.Services.Opener).Opened;
        var mail = Assert.Single(opened);
        Assert.StartsWith("mailto:", mail);
        // Form encoding would turn spaces into "+", which a mailto address does not read as a
        // space; they must be "%20".
        Assert.DoesNotContain("+", mail);
        Assert.Contains("%20", mail);
        Assert.Null(Prompt);
    }

    [Fact]
    public void A_feedback_mail_that_cannot_open_is_not_recorded_and_the_prompt_stays()
    {
        var opener = new NoMailOpener();
        using var ads = BootWithPlays(2, opener: opener);
        var recorder = RecordingProvider.Register();
        Zorvan.ShowRateUs();
        ads.Step(2);
        var prompt = Prompt!;
        prompt.OnStarPressed(2);
        ads.Step(100);
        prompt.OnConfirmPressed();
        ads.Step(2);
        Assert.Empty(opener.Opened);
        Assert.NotNull(Prompt);
        prompt.OnNotNowPressed();
        ads.Step(2);
        Umbrella.Analytics.Manager.FlushSession();
        // Finding "Not Now" shows that the recorder did receive the popup's events, which gives
        // the missing "Leave Feedback" its meaning.
        var closes = recorder.Named("player_popup").Select(e => e["app_action_context"]).ToList();
        Assert.Contains("Not Now", closes);
        Assert.DoesNotContain("Leave Feedback", closes);
    }

    [Theory]
    [InlineData("https://store.example/vorlic", true)]
    [InlineData(null, false)]
    public void A_high_rating_leads_to_the_store_page_and_without_one_the_prompt_closes(string? address, bool staysOpen)
    {
        using var ads = BootWithPlays(2, address);
        Zorvan.ShowRateUs();
        ads.Step(2);
        var prompt = Prompt!;
        // 4 stars meet the threshold, so Rated is true at once, without the wait of a low rating.
        prompt.OnStarPressed(4);
        Assert.True(prompt.Rated);
        prompt.OnConfirmPressed();
        ads.Step(2);
        Assert.Equal(staysOpen, Prompt != null);
        if (!staysOpen)
            return;
        // With the store page open the prompt stays behind its input lock, and closes when the
        // player comes back to the app.
        Assert.True(prompt.m_lockInputLayer!.ActiveSelf);
        ads.Boot.PauseAndResume();
        ads.Step(2);
        Assert.Null(Prompt);
    }
}
