using System.Runtime.InteropServices;
using Raylib_cs;
using Vorlic.Desktop.Platform;
using Vorlic.Desktop.Rendering;
using Vorlic.Engine.Graphics;

namespace Vorlic.Desktop;

/// <summary>
/// Runs a game in the desktop window: sets up the data folder, configuration, log and platform services, opens the
/// window, runs the engine a frame at a time, and pauses and quits as a phone would (minimise and restore pause and
/// resume; closing, SIGTERM and SIGINT pause, then quit).
/// </summary>
public static class DesktopRunner
{
    /// <summary>Exit status of a problem the player can mend (an option, the configuration, the folder, the display).</summary>
    public const int UsageError = 2;

    /// <summary>Exit status after an unexpected error, which the log holds.</summary>
    public const int InternalError = 70;

    static readonly Colour s_bars = Colour.Hex("#17131F");

    /// <summary>
    /// Seconds after the first frame at which the code that could not be compiled ahead starts compiling beside
    /// the game: the start does not share the processor with it, and a run that only opens the window pays nothing.
    /// </summary>
    const double WarmUpDelay = 1.0;

    /// <summary>Runs until the window closes; <paramref name="boot"/> fills the new engine (content, first scene).</summary>
    public static int Run(DesktopOptions options, Action<EngineCore> boot, IReadOnlyList<IHostPart> parts, RunDriver? driver = null)
    {
        if (DisplayProbe.Problem(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) is { } noDisplay)
            return Fail(noDisplay);

        NativeHeap.ReturnLargeBlocks();
        NativeHeap.TrimEverySecond();
        DataFolder folder;
        try
        {
            folder = DataFolder.Open(options.DataFolder);
        }
        catch (DataFolderException e)
        {
            return Fail(e.Message);
        }

        using (folder)
        {
            Dictionary<string, string> configuration;
            try
            {
                configuration = LoadConfiguration(options, folder.Path);
            }
            catch (ConfigurationException e)
            {
                return Fail(e.Message);
            }

            var clock = new SystemClock();
            using var log = new FileLogSink(folder.Path, clock);
            Log.AddSink(log);
            Log.Info($"Vorlic {DesktopOptions.Version} starting on {folder.Path}");
            try
            {
                return RunWindow(options, configuration, folder, clock, boot, parts, log.FilePath, driver ?? new RunDriver());
            }
            finally
            {
                Log.RemoveSink(log);
            }
        }
    }

    static Dictionary<string, string> LoadConfiguration(DesktopOptions options, string dataFolder)
    {
        var path = options.ConfigFile ?? Path.Combine(dataFolder, "config.json");
        if (options.ConfigFile == null && !File.Exists(path))
            return DesktopConfiguration.Defaults();
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ConfigurationException($"the configuration {path} cannot be read ({e.Message})");
        }

        return DesktopConfiguration.Parse(text, Path.GetFileName(path));
    }

    static int RunWindow(DesktopOptions options, Dictionary<string, string> configuration, DataFolder folder, SystemClock clock, Action<EngineCore> boot, IReadOnlyList<IHostPart> parts, string logPath, RunDriver driver)
    {
        var store = new JsonKeyValueStore(folder.Path);
        var pointer = new DesktopPointer();
        var opener = new DesktopUrlOpener();
        using var http = new DesktopHttpClient();
        using var video = new Media.Video.FfmpegVideoDecoder();
        if (!video.Available)
            Log.Info("ffmpeg is not installed: videos will not play");
        using var webViews = new Media.Web.ChromiumWebViewFactory();
        var layout = default(ViewLayout);
        var addresses = DesktopConfiguration.AddressKeys.Select(k => configuration[k]).ToArray();
        Engine.Platform.Platform.Install(new PlatformServices
        {
            Clock = clock,
            Store = store,
            Files = new DiskFileStore(folder.Path, folder.CachePath),
            Http = options.Offline ? new OfflineHttpClient() : http,
            Device = new DesktopDevice(options.Offline, addresses, DesktopOptions.Version, configuration.GetValueOrDefault("advertisingId")),
            Opener = opener,
            Pointer = driver.Pointer ?? pointer,
            Video = video,
            WebViews = webViews,
            ScreenSize = () => layout.View.Size,
            Configuration = configuration,
            SetCursorVisible = visible =>
            {
                if (visible)
                    Raylib_cs.Raylib.ShowCursor();
                else
                    Raylib_cs.Raylib.HideCursor();
            },
        });
        RandomSource.SeedShared(options.Seed ?? (int)(clock.UtcNow.Ticks & int.MaxValue));
        foreach (var part in parts)
            part.Prepare(folder.CachePath);

        if (!OpenWindow(options, driver.Uncapped))
            return Fail("the window could not be opened (no usable display or OpenGL 3.3)");

        var quit = false;
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c =>
        {
            c.Cancel = true;
            quit = true;
        });
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c =>
        {
            c.Cancel = true;
            quit = true;
        });
        var linkOpened = false;
        opener.Opened += () => linkOpened = true;

        EngineCore? engine = null;
        RaylibRenderer? renderer = null;
        var started = new List<IHostPart>();
        // An error on another thread ends the process: log it, have the game's thread save between frames (or let
        // the saves already made reach the disk) and say where the log is first.
        var lastChance = new LastChanceSave();
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            Log.Exception(e.ExceptionObject as Exception ?? new InvalidOperationException("unknown error"), "The game stopped on an unexpected error");
            lastChance.Request(() => TrySave(engine, store), store.Flush, TimeSpan.FromSeconds(5));
            Console.Error.WriteLine($"vorlic: the game stopped on an unexpected error; the log is {logPath}");
        };
        try
        {
            renderer = new RaylibRenderer();
            if (!renderer.ShadowsAvailable)
                Log.Warning("The driver cannot draw shadow maps; shadows are off");
            engine = new EngineCore();
            engine.Scenes.CompactAfterUnload = true;
            EngineSetup.AddStandardModules(engine);
            var render = engine.GetModule<RenderModule>() ?? engine.AddModule(new RenderModule());
            render.Backend = renderer;
            layout = ViewLayout.Fit(new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
            var host = new DesktopHost(engine, renderer, options, folder.Path) { Layout = layout };
            boot(engine);
            foreach (var part in parts)
            {
                part.Start(host);
                started.Add(part);
            }

            var minimised = false;
            var warming = false;
            double? firstFrameAt = null;
            var frameTimes = Environment.GetEnvironmentVariable("VORLIC_FRAME_TIMES") == "1" ? new FrameTimeLog() : null;
            lastChance.Running = true;
            while (!quit && !Raylib.WindowShouldClose())
            {
                if (lastChance.RunIfAsked(() => TrySave(engine, store)))
                    break;
                if (Raylib.IsWindowMinimized())
                {
                    if (!minimised)
                    {
                        minimised = true;
                        pointer.Release();
                        engine.SetPaused(true);
                    }

                    // Sleep rather than spin: a minimised game should cost next to nothing.
                    Thread.Sleep(100);
                    Raylib.PollInputEvents();
                    continue;
                }

                if (minimised)
                {
                    minimised = false;
                    engine.SetPaused(false);
                }

                if (linkOpened)
                {
                    linkOpened = false;
                    engine.SetPaused(true);
                    engine.SetPaused(false);
                }

                layout = ViewLayout.Fit(new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
                host.Layout = layout;
                pointer.Update(layout, Raylib.IsWindowFocused());
                if (driver.BeforeFrame != null && !driver.BeforeFrame(engine))
                    break;
                frameTimes?.BeginWork();
                var frameStart = clock.RealSeconds;
                engine.Frame(Raylib.GetFrameTime());
                var updateEnd = clock.RealSeconds;

                Raylib.BeginDrawing();
                Raylib.ClearBackground(ToColor(s_bars));
                renderer.Present(layout.View, (int)layout.Framebuffer.Y);
                foreach (var part in started)
                    part.DrawOverlay(layout);
                driver.Drawn?.Invoke();
                Raylib.EndDrawing();
                firstFrameAt ??= clock.RealSeconds;
                if (!warming && clock.RealSeconds - firstFrameAt >= WarmUpDelay)
                {
                    warming = true;
                    // Named inside the lambda, so that the physics library is not loaded for it before the first frame.
                    CodeWarmUp.Start(static () => new[] { (typeof(Jitter2.World).Assembly, false), (typeof(EngineCore).Assembly, true) });
                }

                frameTimes?.EndFrame(Raylib.GetFrameTime());
                driver.AfterFrame?.Invoke((updateEnd - frameStart) * 1000.0, (clock.RealSeconds - frameStart) * 1000.0);
            }

            lastChance.Running = false;
            // Pause first: the services write what they hold on pause, then quit.
            engine.SetPaused(true);
            engine.Quit();
            store.Save();
            store.Flush();
            return 0;
        }
        catch (Exception e)
        {
            Log.Exception(e, "The game stopped on an unexpected error");
            TrySave(engine, store);
            Console.Error.WriteLine($"vorlic: the game stopped on an unexpected error; the log is {logPath}");
            return InternalError;
        }
        finally
        {
            lastChance.Running = false;
            foreach (var part in started)
                part.Dispose();
            renderer?.Dispose();
            Raylib.CloseWindow();
        }
    }

    static bool OpenWindow(DesktopOptions options, bool uncapped)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Kept running when minimised: otherwise the window library waits inside its close check until the window is
        // restored, and the loop never sees the minimise (no pause, no save) nor a signal to quit.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint | ConfigFlags.AlwaysRunWindow);
        var (width, height) = options.Size ?? (540, 960);
        Raylib.InitWindow(width, height, "Vorlic");
        if (!Raylib.IsWindowReady())
            return false;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(uncapped ? 0 : 60);
        Raylib.SetWindowMinSize(180, 320);
        if (options.Size == null)
        {
            // As much of the portrait shape as the screen holds, larger on a dense screen so that it stays sharp.
            var monitor = Raylib.GetCurrentMonitor();
            var dpi = Raylib.GetWindowScaleDPI();
            var scale = MathF.Max(1f, MathF.Min(dpi.X, dpi.Y));
            var (w, h) = ViewLayout.InitialSize((int)(540 * scale), (int)(960 * scale), Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            if (w != width || h != height)
            {
                Raylib.SetWindowSize(w, h);
                Raylib.SetWindowPosition(Math.Max(0, (Raylib.GetMonitorWidth(monitor) - w) / 2), Math.Max(0, (Raylib.GetMonitorHeight(monitor) - h) / 2));
            }
        }

        return true;
    }

    static void TrySave(EngineCore? engine, JsonKeyValueStore store)
    {
        try
        {
            engine?.SetPaused(true);
            store.Save();
            store.Flush();
        }
        catch (Exception e)
        {
            Log.Exception(e, "The save after the error failed too");
        }
    }

    static int Fail(string message)
    {
        Console.Error.WriteLine($"vorlic: {message}");
        return UsageError;
    }

    /// <summary>Saves what the window holds now as a PNG; call it after drawing and before the frame is shown.</summary>
    public static void SaveScreen(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    static Color ToColor(Colour c) => new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)255);
}
