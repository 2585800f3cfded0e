/*
 * Reads the boot count from the use stats at the moment the event is constructed, and records 0
 * when there are no stats.
 */
using P = ZVAnalytics.Analytics.AnalyticParameterTypes;

namespace ZVAnalytics.Analytics;

/// <summary>"game_appsflyer_start_called": install attribution was started, at this boot.</summary>
public sealed class AppsFlyerStartCalledSchema : ClosedSchema
{
    public AppsFlyerStartCalledSchema()
    {
        m_eventName = "game_appsflyer_start_called";
        SetDictValue<P.GameBootCount>(ZVCore.Umbrella.Core.GetUseStats()?.GetNumberOfBoots() ?? 0);
    }
}
