using Vorlic.Standins;
using Vorlic.Standins.Ads;
using Vorlic.TestKit;
using ZVAds.Ads;
using ZVCore;

namespace Vorlic.Framework.Tests.Monetisation;

/// <summary>
/// A headless boot with the local mediation SDK in a chosen mode, stepped until the plain main scene is in, which
/// records the ad events that give sound and input back.
/// </summary>
sealed class AdsBoot : IDisposable
{
    public AdsBoot(LocalAdMode mode = LocalAdMode.Fill, Action<ZVGameSettings.GameSettings.GameSettings>? settings = null, Dictionary<string, string>? configuration = null, string locale = "en_GB.UTF-8",
        IUrlOpener? opener = null)
    {
        LocalMediationSdk? sdk = null;
        Boot = FrameworkBoot.Create(
            new PlatformServices { Configuration = configuration ?? new Dictionary<string, string>(), RunWorkersInline = true, Opener = opener ?? new RecordingUrlOpener() },
            locale,
            () =>
            {
                sdk = LocalSdks.Install();
                sdk.Mode = mode;
            });
        Sdk = sdk!;
        if (settings != null && Umbrella.GameSettings.GetGameSettings() is { } current)
            settings(current);
        AdEvents.AdStartedShow += () => Events.Add("started");
        AdEvents.AdShown += location => Events.Add("shown " + location);
        AdEvents.AdFailedShow += () => Events.Add("failed");
    }

    public HeadlessBoot Boot { get; }

    public LocalMediationSdk Sdk { get; }

    /// <summary>The closing ad events, in order: "started", "shown LOCATION", "failed".</summary>
    public List<string> Events { get; } = new();

    public AdsManager Manager => Component.FindFirst<AdsManager>()!;

    public LocalFullScreenAd? Ad(LocalAdFormat format) => Sdk.Ads.FirstOrDefault(a => a.Format == format);

    /// <summary>Steps until the SDK has started and the format's ad is loaded.</summary>
    public void WaitForLoaded(LocalAdFormat format) =>
        Assert.True(Boot.RunUntil(() => Ad(format) is { IsLoaded: true }, 600), $"no {format} ad loaded");

    /// <summary>Steps until the card of the format is up.</summary>
    public StandinAdCard WaitForCard()
    {
        Assert.True(Boot.RunUntil(() => StandinAdCard.Showing.Count > 0, 300), "no card came up");
        return StandinAdCard.Showing[0];
    }

    public void Step(int frames = 1) => Boot.Step(frames);

    public bool RunUntil(Func<bool> condition, int maxFrames = 6000) => Boot.RunUntil(condition, maxFrames);

    public void Dispose() => Boot.Dispose();
}
