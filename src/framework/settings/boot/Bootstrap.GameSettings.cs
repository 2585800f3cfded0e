using ZVGameSettings.GameSettings;
using ZVGameSettings.Interface;

namespace ZVCore;

public sealed partial class Bootstrap
{
    /// <summary>Supplies the default settings; the settings the game ships with unless a scene sets another.</summary>
    [Authored(Optional = true)]
    public GameSettingsInterface? m_gameSettingsInterface;

    GameSettingsManager? m_gameSettingsManager;

    partial void BootGameSettings()
    {
        m_gameSettingsManager = new GameSettingsManager();
        m_gameSettingsManager.Initialise(m_gameSettingsInterface ?? new GameSettingsInterface());
        Umbrella.InitialiseGameSettingsUmbrella(m_gameSettingsManager);
    }

    partial void PauseGameSettings(bool paused) => m_gameSettingsManager?.DoOnApplicationPause(paused);
}
