/*
 * Records how long the remote settings took, together with the boot count; the caller measures
 * both, and the duration is stored without converting its unit.
 */
using P = ZVAnalytics.Analytics.AnalyticParameterTypes;

namespace ZVAnalytics.Analytics;

/// <summary>"game_settings_received": how long the remote settings took.</summary>
public sealed class GameSettingsReceivedSchema : ClosedSchema
{
    public GameSettingsReceivedSchema(float gameSettingsDuration, int gameBootCount)
    {
        m_eventName = "game_settings_received";
        SetDictValue<P.GameSettingsDuration>(gameSettingsDuration);
        SetDictValue<P.GameBootCount>(gameBootCount);
    }
}
