/*
 * Tests when the attribution SDK is started, stopped or left alone, judged by the calls that a
 * logging SDK records. Three things decide it: the player's consent, the stored migration flag and
 * the hours since the install. The tests drive whole boots, and where the outcome depends on
 * earlier state they share a key-value store and a manual clock between boots or move the clock by
 * hand. Each boot must be finished before the next one reads that state.
 */
using Vorlic.Framework.Tests.Monetisation;
using Vorlic.Standins;
using Vorlic.Standins.Sdk;
using Vorlic.TestKit;
using ZVAnalytics.Analytics;
using ZVAttribution.Attribution;
using ZVCore;
using ZVGDPR.UI;

namespace Vorlic.Framework.Tests.Analytics;

public sealed class AttributionTests
{
    const string Migrated = "migrated_to_appsflyer";

    /// <summary>
    /// Looked up on each access, so after a second boot it gives the SDK that is current then, not
    /// the one of the first boot.
    /// </summary>
    static LoggingSdks.Attribution Sdk => (LoggingSdks.Attribution)AnalyticsSdks.Attribution!;

    static HeadlessBoot Boot(MemoryKeyValueStore store, ManualClock clock) =>
        FrameworkBoot.Create(new PlatformServices { RunWorkersInline = true, Store = store, Clock = clock }, beforeLoad: () => LocalSdks.Install());

    [Fact]
    public void A_refusal_after_the_start_stops_the_sdk_once_it_has_answered_and_one_before_never_starts_it()
    {
        using var ads = new AdsBoot(settings: s => s.gdpr!.enabled = true, locale: "de_DE.UTF-8");
        ads.Boot.PauseAndResume();
        ads.Step(30);
        Assert.Equal(1, Sdk.Calls.Count(c => c == "start"));
        Component.FindFirst<PopUpGDPR>()!.OnAgreePressed(false);
        ads.Step(2);
        Assert.True(Sdk.Stopped, "a refusal after the start left attribution running");

        // A later start-up with the refusal already on record does not start the SDK.
        new AppsFlyerProvider().CheckGDPRState(false);
        Assert.Equal(1, Sdk.Calls.Count(c => c == "start"));
    }

    [Fact]
    public void An_install_that_booted_before_attribution_never_starts_it()
    {
        var store = new MemoryKeyValueStore();
        var clock = new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        using (var first = Boot(store, clock))
        {
            Assert.Contains("start", Sdk.Calls);
            // Stores an explicit false, which differs from a missing key: the second boot must
            // respect it and leave it as it is.
            Umbrella.Core.SetBool(Migrated, false);
            first.Quit();
        }

        using var second = Boot(store, clock);
        Assert.Empty(Sdk.Calls);
        // The fallback is true here, so false proves that the stored value survived the boot.
        Assert.False(Umbrella.Core.GetBool(Migrated, true));
    }

    /// <summary>
    /// With no settings section the limit lies between 2499 and 2501 hours. A limit of 1000 lets
    /// 999 hours (3,596,400 seconds) pass and stops 1001.
    /// </summary>
    [Theory]
    [InlineData(null, 2499, true)]
    [InlineData(null, 2501, false)]
    [InlineData(1000, 999, true)]
    [InlineData(1000, 1001, false)]
    public void Attribution_starts_only_within_its_hours_of_the_install(int? limitHours, int hoursSinceInstall, bool starts)
    {
        var clock = new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        using var boot = Boot(new MemoryKeyValueStore(), clock);
        var settings = Umbrella.GameSettings.GetGameSettings()!;
        if (limitHours is { } hours)
            settings.appsFlyerAttributionSettings!.systemDisableAfterHours = hours;
        else
            settings.appsFlyerAttributionSettings = null;
        clock.Advance(hoursSinceInstall * 3600.0);
        Assert.Equal(starts, new AppsFlyerProvider().ShouldInitialise());
        // The flag is set in all four cases, so a refusal comes from the age of the install and
        // not from the flag.
        Assert.True(Umbrella.Core.GetBool(Migrated, false));
    }
}
