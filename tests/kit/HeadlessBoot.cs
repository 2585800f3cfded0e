using Vorlic.Content;
using Vorlic.Engine;
using Vorlic.Engine.Platform;
using Vorlic.Standins.Core;

namespace Vorlic.TestKit;

/// <summary>
/// A boot of the whole game with no window: a headless host, the engine's standard modules, every content area and
/// the boot scene, on a stepped clock and a seed. Several boots may share one store, to play restarts.
/// </summary>
public sealed class HeadlessBoot : IDisposable
{
    public const string BOOT_SCENE = "Boot";
    public const string MAIN_SCENE = "MainScene";

    bool m_quit;

    public HeadlessBoot(int seed = 1, PlatformServices? services = null, string locale = "en_GB.UTF-8", bool load = true)
    {
        StaticState.Reset();
        Log.AddSink(LogLines);
        Host = new HeadlessHost(seed, services);
        EngineSetup.AddStandardModules(Host.Engine);
        CoreStandins.Install(locale);
        Vorlic.Standins.LocalSdks.Install();
        ContentLibrary.RegisterAll();
        if (load)
            Host.Engine.Scenes.LoadNow(BOOT_SCENE);
    }

    public HeadlessHost Host { get; }

    /// <summary>The errors logged since this boot began, and its recent other lines.</summary>
    public LogCollector LogLines { get; } = new();

    public EngineCore Engine => Host.Engine;

    public MemoryKeyValueStore? Store => Host.Services.Store as MemoryKeyValueStore;

    public void Step(int frames = 1) => Host.Step(frames);

    public bool RunUntil(Func<bool> condition, int maxFrames = 6000) => Host.RunUntil(condition, maxFrames);

    /// <summary>True once the main scene is loaded and the boot scene gone.</summary>
    public bool InMainScene => Engine.Scenes.GetLoaded(MAIN_SCENE) != null && Engine.Scenes.GetLoaded(BOOT_SCENE) == null;

    /// <summary>Steps until the main scene is loaded and the boot scene gone.</summary>
    public bool RunToMainScene(int maxFrames = 3000) => RunUntil(() => InMainScene, maxFrames);

    /// <summary>The app goes to the background and comes back.</summary>
    public void PauseAndResume()
    {
        Engine.SetPaused(true);
        Engine.SetPaused(false);
    }

    /// <summary>Pause, then quit, as closing the window does; the store keeps what the services wrote.</summary>
    public void Quit()
    {
        if (m_quit)
            return;
        m_quit = true;
        Engine.SetPaused(true);
        Engine.Quit();
    }

    public void Dispose() => Quit();

    /// <summary>Services that keep the store and files of an earlier boot, as a restart of the app does.</summary>
    public static PlatformServices Restart(HeadlessBoot previous) => new()
    {
        Store = previous.Host.Services.Store,
        Files = previous.Host.Services.Files,
        Device = previous.Host.Services.Device,
        Http = previous.Host.Services.Http,
        Configuration = previous.Host.Services.Configuration,
        Clock = previous.Host.Clock,
        RunWorkersInline = true,
    };
}
