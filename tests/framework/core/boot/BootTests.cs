using Vorlic.TestKit;
using ZVCore;
using ZVCore.Events;

namespace Vorlic.Framework.Tests.Core.Boot;

public sealed class BootTests
{
    static ZVCore.Stats.UseStatsManager Stats => Umbrella.Core.GetUseStats()!;

    [Fact]
    public void A_cold_boot_reaches_the_main_scene_and_completes_the_splash_once()
    {
        using var boot = new HeadlessBoot();
        var completed = 0;
        CoreEvents.OnSplashScreenCompleted += () => completed++;
        Assert.True(boot.RunToMainScene());
        boot.Step(10);
        Assert.Equal(1, completed);
        Assert.NotNull(Umbrella.Core);
        Assert.NotNull(Umbrella.Localisation);
        Assert.Equal("Vorlic", Zorvan.GetLocalisedText("Generic.GameName"));
    }

    [Fact]
    public void Boots_are_counted_across_restarts()
    {
        var first = new HeadlessBoot();
        Assert.True(first.RunToMainScene());
        Assert.Equal(1, Stats.GetNumberOfBoots());
        Assert.Equal(0, Stats.GetNumberOfBootsThisVersion());
        first.Quit();

        using var second = new HeadlessBoot(services: HeadlessBoot.Restart(first));
        Assert.True(second.RunToMainScene());
        Assert.Equal(2, Stats.GetNumberOfBoots());
        Assert.Equal(1, Stats.GetNumberOfBootsThisVersion());
        Assert.Equal(0, Stats.GetNumberOfSessions());
    }

    [Fact]
    public void Any_text_stored_as_a_bucket_never_stops_the_boot()
    {
        var store = new MemoryKeyValueStore();
        var random = new RandomSource(7);
        foreach (var key in new[] { "BUCKET_USE_STATS", "Audio", "GDPR", "BUCKET_GAMEPLAY", "BUCKET_HAPTIC_MANAGER" })
        {
            var chars = new char[random.Range(0, 200)];
            for (var i = 0; i < chars.Length; i++)
                chars[i] = "{}[]\":,\\u0tfn1.eE- x"[random.Range(0, 20)];
            store.SetString(key, new string(chars));
        }

        store.SetString("BUCKET_DEVICE", "{\"compressed\":true,\"data\":\"H4sIAAAAAAAA\"}");
        using var boot = new HeadlessBoot(services: new PlatformServices { Store = store, RunWorkersInline = true });
        Assert.True(boot.RunToMainScene());
        Assert.Equal(1, Stats.GetNumberOfBoots());
        Assert.True(!boot.LogLines.Errors.Any(), string.Join("\n", boot.LogLines.Errors));
    }

    [Fact]
    public void A_second_boot_component_destroys_its_object_and_changes_nothing()
    {
        using var boot = new HeadlessBoot();
        var core = Umbrella.Core;
        var second = new SceneObject("Bootstrap");
        second.AddComponent<Bootstrap>();
        boot.Step();
        Assert.False(second.IsAlive);
        Assert.Same(core, Umbrella.Core);
        Assert.Equal(2, Component.FindAll<ZVCore.Utils.AppDelegateLoudspeaker>().Count);
    }
}
