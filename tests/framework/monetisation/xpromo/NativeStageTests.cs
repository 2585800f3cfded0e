/*
 * Plays native ads from first stage to end in simulated time and checks what the player and the
 * game would notice: which buttons are active, whether the stage root is alive, Time.TimeScale and
 * the events in b.Events. Stage timers are given in milliseconds, while b.Seconds takes seconds.
 * Each stage has its own root object, found through its TouchCounterRecorder when ShowNative did
 * not return it. A press that ends a stage needs one b.Step before the root is gone and the time
 * scale is looked at.
 */
using Vorlic.Engine.Media;
using Vorlic.Engine.UI;
using ZVServer.Requests;
using ZVXPromo.UI;
using ZVXPromo.XPromoAds;
using static Vorlic.Framework.Tests.Monetisation.XPromo.HouseAdsBoot;

namespace Vorlic.Framework.Tests.Monetisation.XPromo;

public sealed class NativeStageTests
{
    [Fact]
    public void An_image_stage_pauses_the_game_counts_down_to_its_close_button_and_gives_everything_back()
    {
        using var b = new HouseAdsBoot();
        var root = b.ShowNative(Creative("img", "int", Stage("ad.png", "png", ("close", 3000))));
        Assert.Equal("Image State GB", root.Name);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(["int started"], b.Events);
        var picture = root.Transform.Children.Select(c => c.Owner).Single(o => o.Name == "Image URL GB").GetComponent<Image>()!;
        Assert.Equal(2, picture.Sprite!.Texture.Width);
        // Without a skip timer the stage has no skip button at all, whereas the close button
        // exists from the start and is merely inactive.
        Assert.Null(ButtonOf(root, "SkipButton"));

        // The call to action lies beneath every other button.
        var names = root.Transform.Children.Select(c => c.Owner.Name).ToList();
        // Later children lie over earlier ones, so the lower index keeps the full-size link from
        // taking presses meant for the other buttons.
        Assert.True(names.IndexOf("CTA_prefab") < names.IndexOf("CloseButton"));
        Assert.True(names.IndexOf("CTA_prefab") < names.IndexOf("AudioButton"));
        Assert.True(names.IndexOf("CTA_prefab") < names.IndexOf("InfoButton"));

        var close = ButtonOf(root, "CloseButton")!;
        Assert.False(close.Owner.ActiveSelf);
        // The close timer is 3000 ms: at 2.5 seconds the button must still be hidden, at 3.5 it
        // must be there.
        b.Seconds(2.5f);
        Assert.False(close.Owner.ActiveSelf);
        b.Seconds(1f);
        Assert.True(close.Owner.ActiveSelf);
        close.Press();
        b.Step();
        Assert.False(root.IsAlive);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(["int started", "int finished"], b.Events);
        Assert.Null(b.Manager.GetDisplayingInterstitialAdId());

        // Pressing again after the ad ended does nothing more.
        ZVXPromo.Events.XPromoDisplayDriverEvents.SendExitButtonPressedEvent();
        Assert.Equal(["int started", "int finished"], b.Events);
    }

    [Fact]
    public void A_stage_without_any_timer_still_gets_a_close_button_after_ten_seconds()
    {
        // No timer is passed to Stage, so the button can only come from the built-in ten seconds;
        // 9.5 and then 10.5 seconds stand on either side of it.
        using var b = new HouseAdsBoot();
        var root = b.ShowNative(Creative("img", "int", Stage("ad.png", "png")));
        var close = ButtonOf(root, "CloseButton")!;
        b.Seconds(9.5f);
        Assert.False(close.Owner.ActiveSelf);
        b.Seconds(1f);
        Assert.True(close.Owner.ActiveSelf);
        close.Press();
        b.Step();
        Assert.Contains("int finished", b.Events);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Skip_moves_to_the_next_stage_and_a_duration_ends_a_stage_as_a_skip()
    {
        using var b = new HouseAdsBoot(new FakeVideoDecoder(fail: false));
        // The first stage ends by its skip button after 2 seconds, the second has only a duration
        // and must end by itself after 4.
        b.Serve(Creative("two", "rv", Stage("ad.png", "png", ("skip", 2000)), Stage("ad.mp4", "mp4", ("duration", 4000))));
        Assert.True(b.WaitReady(AdType.REWARD));
        b.Manager.ShowRewardAd("u", false, null);
        b.Step();
        var first = Component.FindFirst<TouchCounterRecorder>()!.Owner;
        Assert.Equal("Image State GB", first.Name);
        var skip = ButtonOf(first, "SkipButton")!;
        b.Seconds(2.1f);
        Assert.True(skip.Owner.ActiveSelf);
        skip.Press();
        b.Step();
        Assert.False(first.IsAlive);
        // The recorder is looked up again because the one found before belonged to the destroyed
        // first stage.
        var second = Component.FindFirst<TouchCounterRecorder>()!.Owner;
        Assert.Equal("Video State GB", second.Name);
        // The game must stay paused across the change of stage, and the reward must wait until the
        // last stage is over.
        Assert.Equal(0f, Time.TimeScale);
        Assert.DoesNotContain("rv rewarded", b.Events);
        b.Seconds(4.2f);
        Assert.False(second.IsAlive);
        Assert.Equal(["rv started", "rv rewarded"], b.Events);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_video_that_cannot_be_decoded_leaves_the_ad_closable_and_the_sound_button_mutes_track_zero()
    {
        var decoder = new FakeVideoDecoder(fail: true);
        using var b = new HouseAdsBoot(decoder);
        var root = b.ShowNative(Creative("vid", "int", Stage("ad.mp4", "mp4", ("close", 1000))));
        b.Step(2);
        var player = root.GetComponentInChildren<VideoPlayer>()!;
        // One entry means the decoder was asked once and the failed video was not opened again in
        // these frames.
        Assert.Single(decoder.Opened);
        Assert.NotNull(player.Error);
        Assert.Equal(512, player.TargetTexture!.Width);

        var audio = ButtonOf(root, "AudioButton")!;
        // The mute state follows each press at once, with no b.Step between, and works although
        // the video failed to open.
        audio.Press();
        Assert.True(player.GetDirectAudioMute(0));
        audio.Press();
        Assert.False(player.GetDirectAudioMute(0));

        b.Seconds(1.1f);
        ButtonOf(root, "CloseButton")!.Press();
        b.Step();
        Assert.Contains("int finished", b.Events);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData("https://example.org/game", true)]
    [InlineData("", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("--help", false)]
    [InlineData("/usr/bin/xterm", false)]
    public void The_call_to_action_opens_only_web_and_store_links_and_pauses_only_when_one_opened(string click, bool opens)
    {
        using var b = new HouseAdsBoot();
        var creative = Creative("img", "int", Stage("ad.png", "png", ("close", 3000)));
        // The link belongs to the campaign step and not to the creative, so the ad is set up by
        // hand here instead of through ShowNative.
        b.Manager.InitializeXPromoAds(new XPromoStruct { orderedCampaigns = [HouseAdsBoot.Step("img", "c", click: click)] }, [creative]);
        b.Manager.SelectNextAds();
        Assert.True(b.WaitReady());
        b.Manager.ShowInterstitialAd("u", false, null);
        b.Step();
        var root = Component.FindFirst<TouchCounterRecorder>()!.Owner;
        ButtonOf(root, "CTA_prefab")!.Press();
        // The click event is recorded for every link in the table, even when the opener is given
        // nothing.
        Assert.Contains("int clicked", b.Events);
        Assert.Equal(opens ? [click] : [], b.Opener.Opened);
        // Coming back resumes the stage, and the ad can still be left.
        b.Boot.PauseAndResume();
        // This also covers the refused links, where no pause came from the click: the app's own
        // pause and resume must not leave the 3 second countdown stuck.
        b.Seconds(3.1f);
        ButtonOf(root, "CloseButton")!.Press();
        b.Step();
        Assert.Contains("int finished", b.Events);
    }

    [Fact]
    public void Pausing_the_app_holds_the_countdowns_and_resuming_goes_on_from_there()
    {
        using var b = new HouseAdsBoot();
        var root = b.ShowNative(Creative("img", "int", Stage("ad.png", "png", ("close", 4000))));
        var counter = root.GetComponentInChildren<CloseCounterController>()!;
        b.Seconds(1f);
        // Sending the event directly pauses the stage while the test's clock can still be moved
        // on.
        ZVCore.Events.CoreEvents.SendHighPriorityOnApplicationPauseEvent(true);
        var held = counter.TimeRemaining;
        // About 3 seconds are left at this point, so a countdown that kept running would be
        // finished after these 5.
        b.Seconds(5f);
        Assert.Equal(held, counter.TimeRemaining);
        ZVCore.Events.CoreEvents.SendHighPriorityOnApplicationPauseEvent(false);
        b.Seconds(1f);
        // One second after resuming, the counter must have dropped by about one, for example from
        // 3 to 2. The 0.1 either way allows for whole frames, and a late catch-up of the 5 paused
        // seconds would fall far outside.
        Assert.InRange(counter.TimeRemaining, held - 1.1f, held - 0.9f);
    }
}
