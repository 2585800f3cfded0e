using Raylib_cs;
using Vorlic.Engine;
using Vorlic.Engine.Platform;

namespace Vorlic.Desktop;

/// <summary>The program: reads the options, opens the window and runs the engine until the window closes.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Contains("--help"))
        {
            Console.WriteLine("Usage: vorlic [--data-dir DIR] [--config FILE] [--size WxH] [--seed N] [--offline] [--version]");
            return 0;
        }

        if (args.Contains("--version"))
        {
            Console.WriteLine("Vorlic 0.1.0");
            return 0;
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("vorlic: no display to open a window on (DISPLAY is not set)");
            return 2;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(540, 960, "Vorlic");
        Raylib.SetTargetFPS(60);
        var engine = new EngineCore();
        var quitRequested = false;
        using var term = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, c =>
        {
            c.Cancel = true;
            quitRequested = true;
        });
        using var interrupt = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGINT, c =>
        {
            c.Cancel = true;
            quitRequested = true;
        });
        while (!Raylib.WindowShouldClose() && !quitRequested)
        {
            engine.Frame(Raylib.GetFrameTime());
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(59, 53, 88, 255));
            Raylib.EndDrawing();
        }

        engine.Quit();
        Raylib.CloseWindow();
        return 0;
    }
}
