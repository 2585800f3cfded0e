using Mobi.Nivora.Sdk;
using Vorlic.Standins.Ads;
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

        var shown = Assert.Single(impressions.Shown);
        Assert.Equal("Rewarded video", shown.AdFormatName);
        var reloaded = Assert.Single(impressions.Loaded);
        Assert.Equal("Rewarded video", reloaded.AdFormatName);
        Assert.NotEqual(shown.ImpressionId, reloaded.ImpressionId);
        Assert.Null(shown.PublisherRevenue);
        Assert.Null(reloaded.PublisherRevenue);
    }

    [Fact]
    public void The_privacy_flags_follow_consent_whatever_the_flag_handed_in()
    {
        using var ads = new AdsBoot();
        ads.Step(2);
        var provider = (AdsProviderNivora)ads.Manager.Providers.Single();
        provider.SetConsent(true);
        Assert.Equal((false, false, false), ads.Sdk.Privacy);
    }

    [Fact]
    public void Offline_the_facade_shows_the_information_popup_and_calls_neither_callback()
    {
        using var ads = new AdsBoot();
        ((FixedDevice)ads.Boot.Host.Services.Device).Reachability = Reachability.NotReachable;
        var calls = 0;
        Zorvan.ShowRewardAd("tool_unlock", () => calls++, () => calls++);
        ads.Step(30);
        Assert.Equal(0, calls);
        Assert.Empty(StandinAdCard.Showing);
        Assert.Equal(1, ZVCore.UI.PopUpBase.NumPopupsActive());
    }
}
