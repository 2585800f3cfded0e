using System.Text;
using System.Text.Json;
using Vorlic.Framework.Tests.Backend;
using Vorlic.Framework.Tests.Monetisation;
using Vorlic.Standins.Ads;
using Vorlic.TestKit;
using ZVAnalytics.Analytics;
using ZVCore;
using ZVGDPR.GDPR;
using ZVGDPR.UI;
using ZVRating;

namespace Vorlic.Framework.Tests.Analytics;

/// <summary>
/// The framework booted against the loopback back end over real HTTP, on its sample settings, which switch on event
/// batches, consent, rating and banners. The first boot of each test registers and takes the settings; the services
/// that read their settings once at start see them from the second boot on.
/// </summary>
public sealed class LiveBackendTests
{
    sealed class Install
    {
        public MemoryKeyValueStore Store { get; } = new();

        public MemoryFileStore Files { get; } = new();

        public HeadlessBoot Boot(LoopbackFixture fixture, string locale) => FrameworkBoot.Create(
            new PlatformServices
            {
                Store = Store,
                Files = Files,
                Http = new LoopbackHttpClient(),
                Configuration = BackEndBoot.ConfigurationOf(fixture.Backend),
                RunWorkersInline = true,
            },
            locale);
    }

    /// <summary>Steps frames while real time passes for the answers, until the condition holds.</summary>
    static bool RunUntil(HeadlessBoot boot, Func<bool> condition, double seconds = 15)
    {
        var end = Environment.TickCount64 + (long)(seconds * 1000);
        while (Environment.TickCount64 < end)
        {
            if (condition())
                return true;
            boot.Step();
            Thread.Sleep(1);
        }

        return condition();
    }

    /// <summary>A first boot that registers and caches the sample settings, then quits.</summary>
    static Install Registered(LoopbackFixture fixture, string locale)
    {
        var install = new Install();
        using var first = install.Boot(fixture, locale);
        Assert.True(RunUntil(first, () => Umbrella.GameSettings.GetGameSettings()?.firehoseSettings?.enabled == true), "the sample settings never came");
        first.Quit();
        return install;
    }

    /// <summary>Every object of a batch body, which holds JSON objects back to back with nothing between them.</summary>
    static List<JsonElement> Objects(string body)
    {
        var objects = new List<JsonElement>();
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(body), new JsonReaderOptions { AllowMultipleValues = true });
        while (reader.Read())
        {
            using var document = JsonDocument.ParseValue(ref reader);
            Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);
            objects.Add(document.RootElement.Clone());
        }

        return objects;
    }

    static List<JsonElement> Arrived(LoopbackFixture fixture) => fixture.Backend.Events.SelectMany(Objects).ToList();

    static int Progressions(LoopbackFixture fixture) =>
        Arrived(fixture).Count(e => e.TryGetProperty("event_info_type", out var type) && type.GetString() == "progression");

    [Fact]
    public async Task Batches_arrive_in_the_wire_format_and_those_held_when_the_window_closes_are_not_lost()
    {
        await using var fixture = await LoopbackFixture.StartAsync();
        var install = Registered(fixture, "en_US.UTF-8");
        var countToSend = 0;
        using (var boot = install.Boot(fixture, "en_US.UTF-8"))
        {
            countToSend = Umbrella.GameSettings.GetGameSettings()!.firehoseSettings!.countToSend;
            for (var i = 0; i < countToSend; i++)
                Umbrella.Analytics.AddEvent(new ProgressionSchema("station_" + i));
            Assert.True(RunUntil(boot, () => Progressions(fixture) > 0), "no full batch arrived");

            // Other events share the batches, so some of these may still wait; each batch sent is a full one.
            Assert.All(fixture.Backend.Events, body => Assert.Equal(countToSend, Objects(body).Count));

            // Fewer than a batch: they wait, and closing the window keeps them for the next start.
            Umbrella.Analytics.AddEvent(new ProgressionSchema("held"));
            boot.Step(30);
            Assert.True(Progressions(fixture) < countToSend + 1);
            boot.Quit();
        }

        using var next = install.Boot(fixture, "en_US.UTF-8");

        // A batch still under way when the window closed is sent again at the next start: it may arrive twice, never not at all.
        var names = Enumerable.Range(0, countToSend).Select(n => "station_" + n).Append("held").ToList();
        bool AllArrived() => names.All(name => Arrived(fixture).Any(e => e.GetRawText().Contains("\"" + name + "\"", StringComparison.Ordinal)));
        Assert.True(RunUntil(next, AllArrived), "the held events never arrived");
        Assert.All(fixture.Backend.Events, body => Assert.DoesNotContain("\n", body));
    }

    [Fact]
    public async Task Consent_is_asked_inside_its_region_and_the_answer_reaches_the_player_record()
    {
        await using var fixture = await LoopbackFixture.StartAsync();
        var install = Registered(fixture, "de_DE.UTF-8");
        using var boot = install.Boot(fixture, "de_DE.UTF-8");
        Assert.True(RunUntil(boot, () =>
        {
            boot.PauseAndResume();
            return Component.FindFirst<PopUpGDPR>() != null;
        }), "the consent popup never showed");
        var popup = Component.FindFirst<PopUpGDPR>()!;
        popup.OnTickPressed();
        popup.OnAgreePressed(true);
        Assert.True(Umbrella.GDPR.HasGivenConsent());
        var id = install.Store.GetString("authPlayerId");
        Assert.True(RunUntil(boot, () => fixture.Backend.Players.Find(id)?["consent_list"] is System.Text.Json.Nodes.JsonArray { Count: > 0 }), "the answer never reached the back end");
        Assert.Contains(fixture.Backend.RequestLog, e => e.Path == "gdpr/consent" && e.Status == 200 && e.Signed);
    }

    [Fact]
    public async Task Outside_the_region_no_consent_is_asked_the_rating_prompt_shows_once_and_a_banner_comes()
    {
        await using var fixture = await LoopbackFixture.StartAsync();
        var install = Registered(fixture, "en_US.UTF-8");
        using var boot = install.Boot(fixture, "en_US.UTF-8");
        boot.PauseAndResume();
        boot.Step(30);
        Assert.Null(Component.FindFirst<PopUpGDPR>());

        var plays = Umbrella.GameSettings.GetGameSettings()!.ratingsSettings!.showAfterXGames;
        for (var i = 0; i < plays; i++)
            Zorvan.RecordNewPlay();
        Zorvan.ShowRateUs();
        boot.Step(2);
        var prompt = Component.FindFirst<RatePopUp>();
        Assert.NotNull(prompt);
        prompt!.OnNotNowPressed();
        boot.Step(30);
        Zorvan.ShowRateUs();
        boot.Step(2);
        Assert.Null(Component.FindFirst<RatePopUp>());

        Zorvan.EnableBannerAds(true);
        Assert.True(RunUntil(boot, () => Component.FindFirst<StandinBannerStrip>() is { Owner.ActiveInHierarchy: true }), "no banner came");
    }
}
