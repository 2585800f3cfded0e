using ZVGameSettings.GameSettings;

namespace ZVCore;

public sealed partial class Umbrella
{
    GameSettingsAccess? m_gameSettingsAccess;

    /// <summary>The remote settings; null until the boot publishes them.</summary>
    public static GameSettingsAccess GameSettings => Instance.m_gameSettingsAccess!;

    /// <summary>True once the settings are published.</summary>
    public bool HasGameSettings => m_gameSettingsAccess != null;

    public static void InitialiseGameSettingsUmbrella(GameSettingsManager? gameSettingsManager) =>
        Instance.m_gameSettingsAccess ??= new GameSettingsAccess(gameSettingsManager);

    /// <summary>Reads the current remote settings; the manager may first start a refresh.</summary>
    public sealed class GameSettingsAccess
    {
        readonly GameSettingsManager? m_gameSettingsManager;

        public GameSettingsAccess(GameSettingsManager? gameSettingsManager)
        {
            m_gameSettingsManager = gameSettingsManager;
        }

        public ZVGameSettings.GameSettings.GameSettings? GetGameSettings() => m_gameSettingsManager?.GetGameSettings();
    }
}
