namespace Vorlic.Content.Core;

/// <summary>
/// The framework core's content: the boot scene, the core popups and screens, the English text table and the
/// framework's sounds. The main scene the boot goes to is the game's own.
/// </summary>
public sealed class CoreContent : IContentArea
{
    public void Register()
    {
        CoreCanvas.DefineSortingLayers();
        EnglishTable.Register();
        CorePopups.Register();
        SettingsPopup.Register();
        Resources.Register(BootScene.SOUND_LIST, CoreSounds.Build, keepLoaded: true);
        EngineCore.Current.Scenes.Register(BootScene.NAME, BootScene.Build);
    }
}
