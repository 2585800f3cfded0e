using Raylib_cs;
using Vorlic.Desktop;

namespace Vorlic.StartupCheck;

/// <summary>
/// Opens a window, shows one frame and quits, so that the time from start to the first frame can be measured:
/// "empty" is a bare window of the graphics library, the yardstick; "game" is the game's own start, up to the first
/// frame it shows. Usage: Vorlic.StartupCheck empty | game DATA-FOLDER.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        switch (args)
        {
            case ["empty"]:
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
                Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint);
                Raylib.InitWindow(540, 960, "Vorlic");
                if (!Raylib.IsWindowReady())
                    return 1;
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(23, 19, 31, 255));
                Raylib.EndDrawing();
                Raylib.CloseWindow();
                return 0;
            case ["game", var folder]:
                var frames = 0;
                var driver = new RunDriver { BeforeFrame = _ => frames++ < 1, Uncapped = true };
                var options = new DesktopOptions { DataFolder = folder, Size = (540, 960), Offline = true };
                return DesktopRunner.Run(options, GameBoot.Boot, HostParts.ForGame(), driver);
            default:
                Console.Error.WriteLine("startup-check: empty | game DATA-FOLDER");
                return 2;
        }
    }
}
