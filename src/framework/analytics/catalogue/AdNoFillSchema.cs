using P = ZVAnalytics.Analytics.AnalyticParameterTypes;

namespace ZVAnalytics.Analytics;

/// <summary>"no_fill": nothing could be shown for an ad request.</summary>
public sealed class AdNoFillSchema : ClosedSchema
{
    public AdNoFillSchema(string? adUnitFormat)
    {
        m_eventName = "no_fill";
        SetDictValue<P.AppAdUnitFormat>(NonEmpty(adUnitFormat));
    }
}
