namespace Vorlic.Content.Core;

/// <summary>
/// The framework core's content: the boot scene, the core popups and screens, the English text table and the
/// framework's sounds; and, until the game's own is registered, a plain main scene.
/// </summary>
public sealed class CoreContent : IContentArea
{
    public const string MAIN_SCENE = "MainScene";

    public void Register()
    {
        CoreCanvas.DefineSortingLayers();
        EnglishTable.Register();
        CorePopups.Register();
        SettingsPopup.Register();
        Resources.Register(BootScene.SOUND_LIST, CoreSounds.Build, keepLoaded: true);
        var scenes = EngineCore.Current.Scenes;
        scenes.Register(BootScene.NAME, BootScene.Build);
        if (!scenes.IsRegistered(MAIN_SCENE))
            scenes.Register(MAIN_SCENE, PlaceholderMainScene.Build);
    }
}
