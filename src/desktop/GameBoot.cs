using Vorlic.Content;

namespace Vorlic.Desktop;

/// <summary>Fills a new engine with the game: every content area, then the first scene.</summary>
public static class GameBoot
{
    /// <summary>The scene the game starts in.</summary>
    public const string FirstScene = "Boot";

    public static void Boot(EngineCore engine)
    {
        Vorlic.Standins.Core.CoreStandins.Install();
        Vorlic.Standins.LocalSdks.Install();
        ContentLibrary.RegisterAll();
        if (engine.Scenes.IsRegistered(FirstScene))
            engine.Scenes.LoadNow(FirstScene);
        else
            Log.Warning($"No scene named {FirstScene} is registered; the window stays empty");
    }
}
