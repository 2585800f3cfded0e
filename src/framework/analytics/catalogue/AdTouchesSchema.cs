/*
 * Records one touch on a house ad, complete once constructed. The three texts pass through
 * NonEmpty, while the stage and partition indexes are stored unchecked, so index 0 is a normal
 * value.
 */
using P = ZVAnalytics.Analytics.AnalyticParameterTypes;

namespace ZVAnalytics.Analytics;

/// <summary>"ad_touches": where a house ad was touched.</summary>
public sealed class AdTouchesSchema : ClosedSchema
{
    public AdTouchesSchema(string? appAdId, string? adUniqueId, string? appAdData, int appAdStageIndex, int appAdPartitionIndex)
    {
        m_eventName = "ad_touches";
        SetDictValue<P.AppAdID>(NonEmpty(appAdId));
        SetDictValue<P.AppAdUniqueId>(NonEmpty(adUniqueId));
        SetDictValue<P.AppAdData>(NonEmpty(appAdData));
        SetDictValue<P.AppAdStageIndex>(appAdStageIndex);
        SetDictValue<P.AppAdPartitionIndex>(appAdPartitionIndex);
    }
}
