namespace Vorlic.Desktop;

/// <summary>The game's program: reads the options and runs the game in its window until the window closes.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = DesktopOptions.Parse(args);
        if (parsed.Error != null)
        {
            Console.Error.WriteLine($"vorlic: {parsed.Error}");
            return DesktopRunner.UsageError;
        }

        if (parsed.Print != null)
        {
            Console.Out.Write(parsed.Print.EndsWith('\n') ? parsed.Print : parsed.Print + "\n");
            return 0;
        }

        return DesktopRunner.Run(parsed.Options!, GameBoot.Boot, HostParts.ForGame());
    }
}
