using ZVGameSettings.GameSettings;

namespace ZVGameSettings.Interface;

/// <summary>
/// Supplies the default settings tree: the document the game ships with, read by the same mapping as a received one.
/// </summary>
public sealed class GameSettingsInterface : GameSettingsManager.IDelegate
{
    /// <summary>Where the content registers the default settings document.</summary>
    public const string DEFAULT_SETTINGS_RESOURCE = "Configs/default_settings";

    readonly string m_resourcePath;

    public GameSettingsInterface(string resourcePath = DEFAULT_SETTINGS_RESOURCE)
    {
        m_resourcePath = resourcePath;
    }

    public GameSettings.GameSettings? GetGameSettings()
    {
        var text = Resources.Exists(m_resourcePath) ? Resources.LoadText(m_resourcePath) : null;
        if (text == null)
            return null;
        if (JSON.JsonDecode(text) is not JsonTable table)
        {
            Log.Error("The default settings are no JSON object");
            return null;
        }

        var settings = new GameSettings.GameSettings();
        try
        {
            settings.ParseResponse(table, populateNow: true);
        }
        catch (ZVServer.Server.ServerObjectParseException e)
        {
            Log.Error("The default settings do not parse: " + e.Message);
            return null;
        }

        return settings;
    }
}
