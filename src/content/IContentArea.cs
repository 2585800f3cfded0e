namespace Vorlic.Content;

/// <summary>
/// One area of content (the boot scene and core popups, the settings, the forge, the duel...). Each registers its
/// scenes, templates and assets with the engine when the game starts.
/// </summary>
public interface IContentArea
{
    void Register();
}
