/*
 * Runs the cross promotion display without a screen: a test scripts the server's locations and
 * ads, steps frames, and then checks the scene objects, the opened videos and the opened links.
 * Boot prepares the environment with a video and a picture to download, boot.Answer hands over a
 * configuration, and a display call shows an ambient card, a popup or a banner. The answer has to
 * come before the display call, since a display without a configuration has nothing to show. Frame
 * steps move the scene on, while a clock advance moves time without drawing a frame.
 */
using System.Text;
using Vorlic.Engine.Audio;
using Vorlic.Engine.UI;
using ZVAds.Ads;
using ZVCore;
using ZVCrossPromotion.CrossPromotion;
using ZVCrossPromotion.UI;
using static Vorlic.Framework.Tests.Monetisation.CrossPromo.CrossPromoBoot;

namespace Vorlic.Framework.Tests.Monetisation.CrossPromo;

public sealed class DisplayTests
{
    const string VIDEO = "https://cdn.test/v/brew.mp4";
    const string IMAGE = "img/brew.png";

    static CrossPromoBoot Boot()
    {
        var boot = new CrossPromoBoot();
        boot.Web.Files[VIDEO] = Encoding.ASCII.GetBytes("frames:50");
        // The picture is stored under CONTENT plus its path because the ad names it by a relative
        // path, while the video is named by its full address and is stored under that.
        boot.Web.Files[CONTENT + IMAGE] = Png;
        return boot;
    }

    static Transform Canvas => Umbrella.Core.GetCanvasObject()!.Transform;

    /// <summary>
    /// Searches the scene anew on each read and gives null once the popup is gone. A test that
    /// needs the same popup over several steps keeps it in a local.
    /// </summary>
    static CrossPromotionInterstitialPopup? Popup => Component.FindFirst<CrossPromotionInterstitialPopup>();

    /// <summary>
    /// A second display over the same manager stands for a later start of the app. The boot's own
    /// display has already used its try on the first frame, when there was no configuration, so it
    /// cannot show the boot popup any more.
    /// </summary>
    static CrossPromotionDisplay NextBootDisplay(CrossPromoBoot boot)
    {
        var display = new CrossPromotionDisplay();
        display.Initialise(Component.FindFirst<CrossPromotionInterface>(true), boot.Manager);
        return display;
    }

    /// <summary>
    /// Turns seconds into frames at 60 a second, rounded to the nearest frame: 1 second is 60 steps
    /// and 11 seconds are 660.
    /// </summary>
    static void Seconds(CrossPromoBoot boot, float seconds) => boot.Step((int)MathF.Round(seconds * 60));

    /// <summary>
    /// The checks fall at 1, 3, 5 and 7 seconds. At 1 the video is in its first play, at 3 it has
    /// been opened again for its one loop, at 5 the empty ad hides the container for its 2000 ms,
    /// and at 7 the looped list is back at the video, which makes the third opening.
    /// </summary>
    [Fact]
    public void An_ambient_video_plays_its_loops_then_the_gap_hides_it_then_it_plays_again()
    {
        using var boot = Boot();
        // The location is not muted, because the check further down needs a source that is audible
        // whenever no other ad shows.
        boot.Answer(Location("amb", "Ambient", "{\"loopList\": true}", mute: false),
            Ad("v", "amb", video: VIDEO, loops: 1, image: IMAGE), Ad("gap", "amb", status: "empty", timer: 2000));
        boot.Step(3);
        Assert.True(ZVGameplay.AmbientAds.TryShowCrossPromotionAmbient(Canvas));
        var player = Component.FindFirst<CrossPromotion>()!;
        var container = player.m_visualContainer!;

        Seconds(boot, 1f);
        Assert.Single(boot.Video.Opened);
        Assert.True(container.ActiveSelf);
        Assert.Equal(player.Video!.Texture, player.m_image!.Texture);
        Assert.False(player.m_loadingSpinner!.Owner.ActiveSelf, "no spinner over a playing video");

        // While another ad shows, the video is silent; it speaks again once that ad is over.
        var sound = player.Owner.GetComponent<AudioSource>()!;
        AdEvents.SendAdStartedShowEvent();
        Assert.True(sound.Mute);
        AdEvents.SendAdShownEvent("level_complete");
        Assert.False(sound.Mute);

        Seconds(boot, 2f);
        Assert.Equal(2, boot.Video.Opened.Count);
        Assert.True(container.ActiveSelf);
        Seconds(boot, 2f);
        Assert.False(container.ActiveSelf);
        // The count is still two, so the gap hides the container without opening a video behind
        // it.
        Assert.Equal(2, boot.Video.Opened.Count);
        Seconds(boot, 2f);
        Assert.Equal(3, boot.Video.Opened.Count);
        Assert.True(container.ActiveSelf);
        // Each opened path lies in the cache folder, so the player reads the downloaded copy and
        // not the web address.
        Assert.All(boot.Video.Opened, p => Assert.StartsWith(Platform.Files.DataFolder + "/crossPromoCachedVideo", p));
    }

    /// <summary>
    /// Hiding and showing the card moves the list on to its next ad. The tap must follow that move:
    /// after the second showing it opens the link of the forge ad, not that of the brew ad which
    /// played first.
    /// </summary>
    [Fact]
    public void An_ambient_card_shown_again_plays_the_ad_that_its_tap_opens()
    {
        using var boot = Boot();
        const string other = "https://cdn.test/v/forge.mp4";
        boot.Web.Files[other] = Encoding.ASCII.GetBytes("frames:500");
        // This replaces the shorter video that Boot stored. With both videos long, the change of
        // ad comes from hiding the card and not from a video running out.
        boot.Web.Files[VIDEO] = Encoding.ASCII.GetBytes("frames:500");
        boot.Answer(Location("amb", "Ambient", "{\"loopList\": true}"),
            Ad("v", "amb", video: VIDEO, url: "https://example.org/brew"), Ad("w", "amb", video: other, url: "https://example.org/forge"));
        boot.Step(3);
        Assert.True(boot.Display.TryShowCrossPromotionAmbient(Canvas));
        Seconds(boot, 1f);
        var ambient = Component.FindFirst<CrossPromotionAmbient>()!;
        Assert.Single(boot.Video.Opened);

        ambient.Owner.SetActive(false);
        boot.Step(2);
        ambient.Owner.SetActive(true);
        Seconds(boot, 1f);
        Assert.Equal(2, boot.Video.Opened.Count);
        Assert.NotEqual(boot.Video.Opened[0], boot.Video.Opened[1]);
        Assert.True(Component.FindFirst<CrossPromotion>()!.Video!.IsPlaying);
        ambient.PressedButton();
        Assert.Equal(["https://example.org/forge"], boot.Opener.Opened);
    }

    [Fact]
    public void A_video_that_never_prepares_falls_back_to_the_picture()
    {
        using var boot = Boot();
        boot.Web.Files[VIDEO] = Encoding.ASCII.GetBytes("broken");
        boot.Answer(Location("amb", "Ambient"), Ad("v", "amb", video: VIDEO, image: IMAGE, timer: 3000));
        boot.Step(3);
        Assert.True(boot.Display.TryShowCrossPromotionAmbient(Canvas));
        // Eleven seconds is longer than the player waits for a video that does not get ready. The
        // picture is then told from a video frame by its width of one pixel.
        Seconds(boot, 11f);
        var player = Component.FindFirst<CrossPromotion>()!;
        Assert.True(player.m_visualContainer!.ActiveSelf);
        Assert.NotNull(player.m_image!.Texture);
        Assert.Equal(1, player.m_image.Texture!.Width);
    }

    [Fact]
    public void The_boot_popup_counts_down_to_its_close_button_and_gives_the_game_back()
    {
        using var boot = Boot();
        // The popup needs both locations: Boot lets it appear, and Interstitial supplies the ad
        // and the 3000 ms before closing. That the video of ad i is opened, though ad b has only a
        // picture, shows which list is used.
        boot.Answer(Location("boot", "Boot"), Location("int", "Interstitial", "{\"delayBeforeClose\": 3000}", mute: false),
            Ad("b", "boot", image: IMAGE), Ad("i", "int", video: VIDEO, image: IMAGE));
        boot.Step(3);
        var shown = new List<string>();
        AdEvents.AdShown += shown.Add;
        // The boot's own try came on the first frame, before any configuration; a later boot's display has one.
        Assert.False(Umbrella.CrossPromotion!.TryShowCrossPromotionBootInterstitial());
        var display = NextBootDisplay(boot);
        Assert.True(display.TryShowBootPromotionInterstitial(null));
        // A second try on the same display is refused while the first popup is up.
        Assert.False(display.TryShowBootPromotionInterstitial(null));
        var popup = Popup!;
        var countdown = new List<string>();

        // Picture, sound and countdown run on real time, so a paused game does not hold them.
        Time.TimeScale = 0f;
        var heard = false;
        // Four seconds of frames outlast the three-second countdown, so the loop also sees the
        // close button arrive.
        for (var i = 0; i < 4 * 60; i++)
        {
            boot.Step();
            // The result is latched, because the sound has already ended with the video when the
            // loop is over.
            heard |= popup.Owner.GetComponent<AudioSource>() is { IsPlaying: true, Clip: not null, Mute: false };
            // Adds the text only when it differs from the last one kept, so 180 frames of
            // countdown become 3, 2, 1. The count is tested first because an empty list has no
            // last item.
            if (popup.m_closeButtonTimerObject!.ActiveSelf && (countdown.Count == 0 || countdown[^1] != popup.m_closeButtonTimerText!.Value))
                countdown.Add(popup.m_closeButtonTimerText!.Value);
        }

        Assert.Equal(["3", "2", "1"], countdown);
        Assert.True(heard, "the video's sound played");
        Assert.False(popup.GetComponent<CrossPromotion>()!.Video!.IsPlaying, "the video played to its end");
        Assert.True(popup.m_closeButtonIconObject!.ActiveSelf);
        Assert.Equal("boot", popup.AnalyticsLocation);
        Assert.Single(boot.Video.Opened);

        popup.PressedX();
        // The popup leaves the scene a few frames after the press, so the search for it has to
        // wait.
        boot.Step(3);
        Assert.Null(Popup);
        Assert.Equal(["Interstitial"], shown);
        Assert.Empty(Component.FindAll<Vorlic.Engine.Media.VideoPlayer>());
    }

    /// <summary>
    /// With a delay of 3 seconds, the 5 that pass before the first draw leave the text at 3. The 2
    /// seconds after it leave about 1, shown as 1, and one more second lets the popup close.
    /// </summary>
    [Fact]
    public void The_close_countdown_counts_real_time_from_the_first_drawn_frame_also_over_slow_frames()
    {
        using var boot = Boot();
        boot.Answer(Location("boot", "Boot"), Location("int", "Interstitial", "{\"delayBeforeClose\": 3000}"),
            Ad("b", "boot", image: IMAGE), Ad("i", "int", video: VIDEO, image: IMAGE));
        boot.Step(3);
        Assert.True(NextBootDisplay(boot).TryShowBootPromotionInterstitial(null));
        var popup = Popup!;

        // Time before the popup is first drawn does not count; a slow frame after it counts in full.
        boot.Boot.Host.Clock.Advance(5.0);
        boot.Step();
        Assert.Equal("3", popup.m_closeButtonTimerText!.Value);
        boot.Boot.Host.Clock.Advance(2.0);
        boot.Step();
        Assert.Equal("1", popup.m_closeButtonTimerText.Value);
        Seconds(boot, 1f);
        Assert.True(popup.CanClose);
        popup.PressedX();
    }

    [Fact]
    public void A_boot_location_without_an_interstitial_one_just_closes_its_popup()
    {
        using var boot = Boot();
        boot.Answer(Location("boot", "Boot"), Ad("b", "boot", image: IMAGE));
        Assert.False(boot.Display.IsCrossPromotionCoolingDown());
        Assert.True(NextBootDisplay(boot).TryShowBootPromotionInterstitial(null));
        // The try still answers true, and the popup then closes by itself within these frames. The
        // count of active popups must return to 0, or the game would go on as if one were open.
        boot.Step(3);
        Assert.Null(Popup);
        Assert.Equal(0, ZVCore.UI.PopUpBase.NumPopupsActive());
    }

    /// <summary>
    /// The setting asks for 2,000,000,000 ms, about 23 days. The popup caps it at MAX_CLOSE_DELAY
    /// seconds, so one second beyond the cap the player can leave.
    /// </summary>
    [Fact]
    public void No_close_delay_keeps_the_player_in_for_long()
    {
        using var boot = Boot();
        boot.Answer(Location("int", "Interstitial", "{\"delayBeforeClose\": 2000000000}"), Ad("i", "int", image: IMAGE));
        boot.Display.ShowCrossPromotionInterstitial(null, "test");
        Seconds(boot, CrossPromotionInterstitialPopup.MAX_CLOSE_DELAY + 1);
        Assert.True(Popup!.CanClose);
        Assert.True(Popup.m_closeButtonIconObject!.ActiveSelf);
    }

    [Fact]
    public void The_cool_down_runs_from_the_last_interstitial()
    {
        using var boot = Boot();
        boot.Answer(Location("int", "Interstitial", "{\"coolDown\": 60000}"), Ad("i", "int", image: IMAGE));
        boot.Display.ShowCrossPromotionInterstitial(null, "test");
        Assert.True(boot.Display.IsCrossPromotionCoolingDown());
        // The cool-down is 60000 ms, so 61 seconds are just past it. No frame is stepped here, so
        // the answer depends on the clock and not on counted frames.
        boot.Boot.Host.Clock.Advance(61);
        Assert.False(boot.Display.IsCrossPromotionCoolingDown());
    }

    [Fact]
    public void A_banner_whose_picture_fails_reports_once_and_goes()
    {
        using var boot = Boot();
        // No file is stored under this path, so the download fails. The banner must then call only
        // the failure callback, once, and remove itself.
        boot.Answer(Location("ban", "Banner"), Ad("b", "ban", image: "img/missing.png"));
        var played = 0;
        var failed = 0;
        Assert.True(boot.Display.CanShowCrossPromotionBanner());
        boot.Display.ShowCrossPromotionBanner(() => played++, () => failed++);
        Seconds(boot, 2f);
        Assert.Equal((0, 1), (played, failed));
        Assert.Null(Component.FindFirst<CrossPromotionBanner>());
    }

    /// <summary>
    /// Of these links only the web and the store one reach the opener, and they arrive unchanged.
    /// Other schemes, bare paths, an option-like text and an empty link open nothing, although the
    /// button itself is pressed each time.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/games/brewbound", true)]
    [InlineData("market://details?id=org.example.brew", true)]
    [InlineData("mailto:players@example.org", false)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void Only_web_and_store_links_of_an_ad_are_opened(string url, bool opened)
    {
        using var boot = Boot();
        // The ten-second timer keeps this ad up during the 30 frames, half a second, before the
        // press.
        boot.Answer(Location("ban", "Banner"), Ad("b", "ban", image: IMAGE, url: url, timer: 10000));
        boot.Display.ShowCrossPromotionBanner(null, null);
        boot.Step(30);
        Component.FindFirst<CrossPromotionBanner>()!.PressedButton();
        Assert.Equal(opened ? [url] : [], boot.Opener.Opened);
    }
}
