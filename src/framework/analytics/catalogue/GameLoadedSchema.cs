using P = ZVAnalytics.Analytics.AnalyticParameterTypes;

namespace ZVAnalytics.Analytics;

/// <summary>"game_loaded": the game finished loading, with or without its settings.</summary>
public sealed class GameLoadedSchema : ClosedSchema
{
    public GameLoadedSchema(int gameBootCount, bool gameSettingsReceived)
    {
        m_eventName = "game_loaded";
        SetDictValue<P.GameBootCount>(gameBootCount);
        SetDictValue<P.GameSettingsReceived>(gameSettingsReceived);
    }
}
