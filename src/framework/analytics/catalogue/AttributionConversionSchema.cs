using P = ZVAnalytics.Analytics.AnalyticParameterTypes;

namespace ZVAnalytics.Analytics;

/// <summary>The shape of the attribution conversion-value events.</summary>
public abstract class AttributionConversionSchema : ClosedSchema
{
    protected AttributionConversionSchema(string eventName, string? itemName)
    {
        m_eventName = eventName;
        SetDictValue<P.AppAttributionType>(itemName);
    }

    public void SetDescription(string? description) => SetDictValue<P.AppAttributionContext>(description);

    public void SetValue(int value) => SetDictValue<P.AppAttributionValue>(value);

    public void SetCummulativeValue(float value) => SetDictValue<P.AppAttributionCummulative>(value);
}

/// <summary>"appsflyer_conversion": a new conversion value of install attribution.</summary>
public sealed class AppsFlyerConversionSchema : AttributionConversionSchema
{
    public AppsFlyerConversionSchema(string? itemName)
        : base("appsflyer_conversion", itemName)
    {
    }
}

/// <summary>"tenjin_conversion": a conversion value of a second attribution service; nothing sends it.</summary>
public sealed class TenjinConversionSchema : AttributionConversionSchema
{
    public TenjinConversionSchema(string? itemName)
        : base("tenjin_conversion", itemName)
    {
    }
}
