using Vorlic.Desktop;

namespace Vorlic.SceneCheck;

/// <summary>
/// A check of the engine layer in the real window, apart from the game: a lit, shadowed smithy corner with moving
/// and falling things, to be looked at in a picture.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = DesktopOptions.Parse(args, "scene-check");
        if (parsed.Error != null)
        {
            Console.Error.WriteLine($"scene-check: {parsed.Error}");
            return DesktopRunner.UsageError;
        }

        if (parsed.Print != null)
        {
            Console.Out.WriteLine(parsed.Print);
            return 0;
        }

        return DesktopRunner.Run(parsed.Options!, engine =>
        {
            SmithyScene.Build(engine);
            CheckPanel.Build();
        }, HostParts.ForGame());
    }
}
