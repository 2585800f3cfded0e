using P = ZVAnalytics.Analytics.AnalyticParameterTypes;

namespace ZVAnalytics.Analytics;

/// <summary>"hashed_ad_id": the hashed advertising identifier of the device.</summary>
public sealed class AdvertisingIDSchema : ClosedSchema
{
    public AdvertisingIDSchema(string? hashedAdvertisingID)
    {
        m_eventName = "hashed_ad_id";
        SetDictValue<P.GameAdvertiserID>(hashedAdvertisingID);
    }
}
