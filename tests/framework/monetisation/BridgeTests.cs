/*
 * Tests the seams between the game's ad code and the native ad SDK: impression data, native
 * handles, privacy flags and the offline path. The tests boot through AdsBoot, which installs the
 * local SDK, and act through the game's facade, the provider or the SDK's own entry points. They
 * then read back what the listener, the SDK or the popup layer recorded.
 */
using Mobi.Nivora.Sdk;
using Vorlic.Standins.Ads;
using Vorlic.Standins.Sdk;
using ZVAds.Ads;
using ZVCore;

namespace Vorlic.Framework.Tests.Monetisation;

public sealed class BridgeTests
{
    sealed class Impressions : NivoraILRDListener
    {
        public List<ImpressionData> Loaded { get; } = new();

        public List<ImpressionData> Shown { get; } = new();

        public void OnNivoraILRDImpressionLoad(ImpressionData data) => Loaded.Add(data);

        public void OnNivoraILRDImpressionShow(ImpressionData data) => Shown.Add(data);
    }

    [Fact]
    public void Impressions_come_through_the_bridge_with_fresh_ids_the_format_names_and_no_revenue()
    {
        using var ads = new AdsBoot();
        var impressions = new Impressions();
        Nivora.SetILRDListener(impressions);
        ads.WaitForLoaded(LocalAdFormat.Rewarded);
        Umbrella.Ads.ShowRewardAd("tool_unlock", _ => { });
        ads.WaitForCard().Close();
        ads.WaitForLoaded(LocalAdFormat.Rewarded);

        // The load that was heard has another id than the impression shown, so it belongs to the
        // ad fetched after the close. The first ad's load is not heard, because the listener is
        // set only after the boot.
        var shown = Assert.Single(impressions.Shown);
        Assert.Equal("Rewarded video", shown.AdFormatName);
        var reloaded = Assert.Single(impressions.Loaded);
        Assert.Equal("Rewarded video", reloaded.AdFormatName);
        Assert.NotEqual(shown.ImpressionId, reloaded.ImpressionId);
        Assert.Null(shown.PublisherRevenue);
        Assert.Null(reloaded.PublisherRevenue);
    }

    sealed class SilentBanner : BannerListener
    {
        public void OnAdLoadSuccess(NivoraAd ad)
        {
        }

        public void OnAdLoadFailed(NivoraAdError error)
        {
        }

        public void OnAdShowSuccess(NivoraAd ad)
        {
        }

        public void OnAdShowFailed(NivoraAdError error)
        {
        }

        public void OnAdHidden(NivoraAd ad)
        {
        }

        public void OnAdClicked(NivoraAd ad)
        {
        }
    }

    [Fact]
    public void A_native_failure_late_in_placing_a_banner_releases_the_handles_the_call_took()
    {
        using var ads = new AdsBoot();
        ads.WaitForLoaded(LocalAdFormat.Interstitial);
        // An overlay frame that cannot take its id: the call fails after it has made the frame.
        var frames = new List<NativeObject>();
        // Replaces the constructor of the overlay frame so that the test holds the object it
        // returns. The frame's target has no handlers of its own, which is what makes a later call
        // on it fail.
        NativeRuntime.RegisterClass(new NativeTarget("android.widget.FrameLayout").On("<init>", _ =>
        {
            var frame = new NativeObject(new NativeTarget("android.widget.FrameLayout"));
            frames.Add(frame);
            return frame;
        }));

        Assert.Throws<NativeException>(() => Nivora.CreateBanner("banner", BannerAlignment.Bottom, new SilentBanner()));
        // The exception alone would not show a leak; the one frame made must also have been
        // released on the way out.
        Assert.True(Assert.Single(frames).IsReleased);
    }

    /// <summary>
    /// The two inputs are opposites in both cases, so a provider that passed its argument through
    /// would fail. Stored consent of true with false handed in must still give true as the first
    /// flag.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_privacy_flags_follow_consent_whatever_the_flag_handed_in(bool given, bool handedIn)
    {
        using var ads = new AdsBoot(settings: s => s.gdpr!.enabled = true);
        ads.Step(2);
        Umbrella.Core.SetBool("agreed_", given, Vorlic.Content.Ads.ConsentTexts.VERSION);
        var provider = (AdsProviderNivora)ads.Manager.Providers.Single();
        provider.SetConsent(handedIn);
        Assert.Equal((given, false, false), ads.Sdk.Privacy);
    }

    [Fact]
    public void Offline_the_facade_shows_the_information_popup_and_calls_neither_callback()
    {
        using var ads = new AdsBoot();
        ((FixedDevice)ads.Boot.Host.Services.Device).Reachability = Reachability.NotReachable;
        var calls = 0;
        Zorvan.ShowRewardAd("tool_unlock", () => calls++, () => calls++);
        // Thirty frames leave room for a late callback before the count is checked.
        ads.Step(30);
        Assert.Equal(0, calls);
        Assert.Empty(StandinAdCard.Showing);
        Assert.Equal(1, ZVCore.UI.PopUpBase.NumPopupsActive());
    }
}
