using Vorlic.Framework.Tests.Monetisation;
using ZVCore;
using ZVRating;

namespace Vorlic.Framework.Tests.Analytics;

public sealed class RatingTests
{
    static RatePopUp? Prompt => Component.FindFirst<RatePopUp>();

    static AdsBoot BootWithPlays(int plays, string? storeAddress = null)
    {
        var ads = new AdsBoot(settings: settings =>
        {
            settings.ratingsSettings!.enabled = true;
            settings.ratingsSettings.showAfterXGames = 2;
            settings.ratingsSettings.ratingReviewThreshold = 4;
            settings.links = new ZVGameSettings.GameSettings.Links { appstoreAndroidURL = storeAddress };
        });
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
        ads.Step(60);
        Assert.False(prompt.Rated);
        ads.Step(40);
        Assert.True(prompt.Rated);
        prompt.OnConfirmPressed();
        ads.Step(2);
        var opened = ((RecordingUrlOpener)ads.Boot.Host.Services.Opener).Opened;
        var mail = Assert.Single(opened);
        Assert.StartsWith("mailto:", mail);
        Assert.DoesNotContain("+", mail);
        Assert.Contains("%20", mail);
        Assert.Null(Prompt);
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
        prompt.OnStarPressed(4);
        Assert.True(prompt.Rated);
        prompt.OnConfirmPressed();
        ads.Step(2);
        Assert.Equal(staysOpen, Prompt != null);
        if (!staysOpen)
            return;
        Assert.True(prompt.m_lockInputLayer!.ActiveSelf);
        ads.Boot.PauseAndResume();
        ads.Step(2);
        Assert.Null(Prompt);
    }
}
