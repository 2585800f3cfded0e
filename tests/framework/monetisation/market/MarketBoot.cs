using Vorlic.Standins.Store;
using Vorlic.TestKit;
using ZVCore;
using ZVMarket.Market;
using ZVServer.Requests;

namespace Vorlic.Framework.Tests.Monetisation.Market;

/// <summary>
/// A headless boot of the framework with the store, on a store, files, device and clock that a second boot can take
/// over, as a restart of the app does.
/// </summary>
sealed class MarketBoot : IDisposable
{
    public MarketBoot(MarketBoot? previous = null, IReadOnlyDictionary<string, string>? configuration = null, IHttpClient? http = null,
        Reachability? reachability = null, Action? beforeLoad = null)
    {
        Store = previous?.Store ?? new MemoryKeyValueStore();
        Files = previous?.Files ?? new MemoryFileStore();
        Clock = previous?.Clock ?? new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        Device = new FixedDevice { Reachability = reachability ?? Reachability.ViaLocalAreaNetwork };
        Opener = new RecordingUrlOpener();
        Boot = FrameworkBoot.Create(new PlatformServices
        {
            Store = Store,
            Files = Files,
            Clock = Clock,
            Device = Device,
            Opener = Opener,
            Http = http ?? new OfflineHttpClient(),
            Configuration = configuration ?? new Dictionary<string, string>(),
            RunWorkersInline = true,
        }, beforeLoad: beforeLoad);
    }

    public HeadlessBoot Boot { get; }

    public MemoryKeyValueStore Store { get; }

    public IFileStore Files { get; }

    public ManualClock Clock { get; }

    public FixedDevice Device { get; }

    public RecordingUrlOpener Opener { get; }

    public MarketManager Manager => Umbrella.Market.Manager!;

    public LocalPurchaseStore Shop => LocalPurchaseStore.Current!;

    public Product NoAds => Umbrella.Market.GetProductWithClientID("no_ads")!;

    public bool RunUntil(Func<bool> condition, int maxFrames = 600) => Boot.RunUntil(() => AnswerConsent() && condition(), maxFrames);

    /// <summary>
    /// Agrees to the consent question once it is up, as a player does: game time stands still behind it, so the
    /// store's popups would not close. Always true, so that it can lead a condition.
    /// </summary>
    static bool AnswerConsent()
    {
        if (Component.FindFirst<ZVGDPR.UI.PopUpGDPR>() is { IsAlive: true, IsClosing: false } consent)
        {
            if (!consent.AgreeInteractable)
                consent.OnTickPressed();
            consent.OnAgreePressed(true);
            consent.OnClosedPopUpPressed();
        }

        return true;
    }

    public void Step(int frames = 1) => Boot.Step(frames);

    /// <summary>Steps frames while real time passes for the loopback back end's answers.</summary>
    public bool RunUntilAnswered(Func<bool> condition, double seconds = 10, float step = 0.1f)
    {
        var end = Environment.TickCount64 + (long)(seconds * 1000);
        while (Environment.TickCount64 < end)
        {
            if (AnswerConsent() && condition())
                return true;
            Boot.Host.Step(1, step);
            Thread.Sleep(1);
        }

        return condition();
    }

    /// <summary>Steps until the store has applied the purchase service's product list.</summary>
    public void WaitForStore() =>
        Assert.True(RunUntil(() => Umbrella.Market.GetProductWithClientID("no_ads") is { localizedPrice: "$2.99" }), "the store never listed its products");

    /// <summary>Steps until the simulated-purchase dialog is up.</summary>
    public StandinPurchaseDialog WaitForDialog()
    {
        Assert.True(RunUntil(() => StandinPurchaseDialog.Showing.Count > 0), "no purchase dialog came up");
        return StandinPurchaseDialog.Showing[0];
    }

    public void Dispose() => Boot.Dispose();
}
