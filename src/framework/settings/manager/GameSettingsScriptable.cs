namespace ZVGameSettings.Interface;

/// <summary>The base of every settings asset the game ships with; it carries nothing itself.</summary>
public abstract class GameSettingsScriptableBase;

/// <summary>
/// The settings asset the game ships with: one complete settings tree, read from the content's default settings
/// document by the same mapping as a received one.
/// </summary>
public sealed class GameSettingsScriptable : GameSettingsScriptableBase
{
    public GameSettings.GameSettings? gameSettings;

    /// <summary>The asset behind the resource at <paramref name="resourcePath"/>; null when there is none or it does not parse.</summary>
    public static GameSettingsScriptable? Load(string resourcePath)
    {
        var text = Resources.Exists(resourcePath) ? Resources.LoadText(resourcePath) : null;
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

        return new GameSettingsScriptable { gameSettings = settings };
    }
}
