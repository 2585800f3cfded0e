using ZVGameSettings.GameSettings;

namespace ZVGameSettings.Interface;

/// <summary>
/// Supplies the default settings tree: that of the settings asset the game ships with.
/// </summary>
public sealed class GameSettingsInterface : GameSettingsManager.IDelegate
{
    /// <summary>Where the content registers the default settings document.</summary>
    public const string DEFAULT_SETTINGS_RESOURCE = "Configs/default_settings";

    readonly string m_resourcePath;
    GameSettingsScriptable? m_gameSettingsScriptable;

    public GameSettingsInterface(string resourcePath = DEFAULT_SETTINGS_RESOURCE)
    {
        m_resourcePath = resourcePath;
    }

    /// <summary>The asset's tree, or null when no asset can be read.</summary>
    public GameSettings.GameSettings? GetGameSettings()
    {
        m_gameSettingsScriptable ??= GameSettingsScriptable.Load(m_resourcePath);
        return m_gameSettingsScriptable?.gameSettings;
    }
}
