using Vorlic.Engine.Media;

namespace Vorlic.Engine.Platform;

/// <summary>The services of the machine, as the host installs them.</summary>
public sealed class PlatformServices
{
    public IClock Clock { get; init; } = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));

    public IKeyValueStore Store { get; init; } = new MemoryKeyValueStore();

    public IFileStore Files { get; init; } = new MemoryFileStore();

    public IHttpClient Http { get; init; } = new OfflineHttpClient();

    public IDevice Device { get; init; } = new FixedDevice();

    public IUrlOpener Opener { get; init; } = new RecordingUrlOpener();

    public IPointerSource Pointer { get; init; } = new ScriptedPointer();

    /// <summary>Decodes local video files; without one, videos never prepare.</summary>
    public IVideoDecoder Video { get; init; } = new NoVideoDecoder();

    /// <summary>Makes web views drawn inside the window; without one, pages fail to load.</summary>
    public IWebViewFactory WebViews { get; init; } = new NoWebViewFactory();

    /// <summary>The view's size in pixels; "screen width" is the view's.</summary>
    public Func<Vector2> ScreenSize { get; init; } = () => new Vector2(540, 960);

    /// <summary>Shows (true) or hides (false) the system's pointer cursor over the window.</summary>
    public Action<bool> SetCursorVisible { get; init; } = _ => { };

    /// <summary>Runs worker-thread waits on the calling thread, so that a headless run stays repeatable.</summary>
    public bool RunWorkersInline { get; init; }

    /// <summary>Read-only configuration values (addresses, keys, stand-in modes) by name.</summary>
    public IReadOnlyDictionary<string, string> Configuration { get; init; } = new Dictionary<string, string>();
}

/// <summary>
/// Time, storage, network and the device reach the game only through here, so that a test or the headless
/// host can put its own in.
/// </summary>
public static class Platform
{
    static PlatformServices s_services = new();

    public static IClock Clock => s_services.Clock;

    public static IKeyValueStore Store => s_services.Store;

    public static IFileStore Files => s_services.Files;

    public static IHttpClient Http => s_services.Http;

    public static IDevice Device => s_services.Device;

    public static IUrlOpener Opener => s_services.Opener;

    public static IPointerSource Pointer => s_services.Pointer;

    public static IVideoDecoder Video => s_services.Video;

    public static IWebViewFactory WebViews => s_services.WebViews;

    public static Vector2 ScreenSize => s_services.ScreenSize();

    public static IReadOnlyDictionary<string, string> Configuration => s_services.Configuration;

    public static bool RunWorkersInline => s_services.RunWorkersInline;

    public static void SetCursorVisible(bool visible) => s_services.SetCursorVisible(visible);

    public static string Config(string key, string fallback = "") =>
        s_services.Configuration.TryGetValue(key, out var v) ? v : fallback;

    public static void Install(PlatformServices services) => s_services = services;
}
