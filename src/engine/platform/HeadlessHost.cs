namespace Vorlic.Engine.Platform;

/// <summary>
/// Runs the engine with no window on a stepped clock and a scripted pointer. The same seed and the same input
/// give the same run, many times faster than real time.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameStep = 1f / 60f;

    public HeadlessHost(int seed = 1, PlatformServices? services = null)
    {
        Clock = services?.Clock as ManualClock ?? new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        Pointer = services?.Pointer as ScriptedPointer ?? new ScriptedPointer();
        Services = new PlatformServices
        {
            Clock = Clock,
            Pointer = Pointer,
            Store = services?.Store ?? new MemoryKeyValueStore(),
            Files = services?.Files ?? new MemoryFileStore(),
            Http = services?.Http ?? new OfflineHttpClient(),
            Device = services?.Device ?? new FixedDevice(),
            Opener = services?.Opener ?? new RecordingUrlOpener(),
            Video = services?.Video ?? new Media.NoVideoDecoder(),
            WebViews = services?.WebViews ?? new Media.NoWebViewFactory(),
            ScreenSize = services?.ScreenSize ?? (() => new Vector2(540, 960)),
            Configuration = services?.Configuration ?? new Dictionary<string, string>(),
            RunWorkersInline = services?.RunWorkersInline ?? true,
        };
        Platform.Install(Services);
        RandomSource.SeedShared(seed);
        Engine = new EngineCore();
    }

    public EngineCore Engine { get; }

    public ManualClock Clock { get; }

    public ScriptedPointer Pointer { get; }

    public PlatformServices Services { get; }

    /// <summary>Runs frames of <paramref name="step"/> seconds each.</summary>
    public void Step(int frames = 1, float step = FrameStep)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(step);
            Engine.Frame(step);
        }
    }

    /// <summary>Runs frames until the condition holds; false when it never did within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 6000, float step = FrameStep)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step(1, step);
        }

        return condition();
    }

    public void Dispose() => Engine.Quit();
}
