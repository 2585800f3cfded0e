using P = ZVAnalytics.Analytics.AnalyticParameterTypes;

namespace ZVAnalytics.Analytics;

/// <summary>
/// The shape of the impression-level events of the mediation network: which ad unit, network and impression, with
/// the revenue only when the network reported one.
/// </summary>
public abstract class AdImpressionSchema : ClosedSchema
{
    const long LoadTimeOutOfRange = 2147483648L;

    protected AdImpressionSchema(string eventName)
    {
        m_eventName = eventName;
    }

    /// <summary>Builds an impression event of the given kind from the network's data.</summary>
    public static T Create<T>(string? appVersion, string? adUnitID, string? adUnitName, string? adUnitFormat, string? impressionID, string? currency,
        double? publisherRevenue, string? adGroupID, string? adGroupName, string? adGroupType, int? adGroupPriority, string? country, string? precision,
        string? networkName, string? networkPlacementID, string? jsonRepresentation, string? adUniqueId, long? loadTime) where T : AdImpressionSchema
    {
        var schema = (T)Activator.CreateInstance(typeof(T))!;
        schema.SetDictValue<P.AppAdVersion>(NonEmpty(appVersion));
        schema.SetDictValue<P.AppAdUnitID>(NonEmpty(adUnitID));
        schema.SetDictValue<P.AppAdUnitName>(NonEmpty(adUnitName));
        schema.SetDictValue<P.AppAdUnitFormat>(NonEmpty(adUnitFormat));
        schema.SetDictValue<P.AppAdImpressionID>(NonEmpty(impressionID));
        schema.SetDictValue<P.AppAdCurrency>(NonEmpty(currency));
        if (publisherRevenue is { } revenue)
            schema.SetDictValue<P.AppAdPublisherRevenue>(revenue);
        schema.SetDictValue<P.AppAdGroupID>(NonEmpty(adGroupID));
        schema.SetDictValue<P.AppAdGroupType>(NonEmpty(adGroupType));
        schema.SetDictValue<P.AppAdGroupName>(NonEmpty(adGroupName));
        if (adGroupPriority is { } priority)
            schema.SetDictValue<P.AppAdGroupPriority>(priority);
        schema.SetDictValue<P.AppAdCountry>(country);
        schema.SetDictValue<P.AppAdPrecision>(precision);
        schema.SetDictValue<P.AppAdNetworkName>(networkName);
        schema.SetDictValue<P.AppAdNetworkPlacementID>(networkPlacementID);
        schema.SetDictValue<P.AppAdMopubJson>(jsonRepresentation);
        schema.SetDictValue<P.AppAdUniqueId>(NonEmpty(adUniqueId));
        if (loadTime is { } time)
            schema.SetDictValue<P.AppAdLoadTime>(time >= LoadTimeOutOfRange ? -1L : time);
        return schema;
    }
}

/// <summary>"ad_impression": an interstitial or rewarded video was shown.</summary>
public sealed class AdImpressionStandardSchema : AdImpressionSchema
{
    public AdImpressionStandardSchema()
        : base("ad_impression")
    {
    }
}

/// <summary>"ad_impression_early": a full-screen ad was asked to show.</summary>
public sealed class AdImpressionEarlySchema : AdImpressionSchema
{
    public AdImpressionEarlySchema()
        : base("ad_impression_early")
    {
    }
}

/// <summary>"ad_impression_loaded": an ad was loaded.</summary>
public sealed class AdImpressionLoadedSchema : AdImpressionSchema
{
    public AdImpressionLoadedSchema()
        : base("ad_impression_loaded")
    {
    }
}

/// <summary>"ad_impression_error": a rewarded video failed to show.</summary>
public sealed class AdImpressionErrorSchema : AdImpressionSchema
{
    public AdImpressionErrorSchema()
        : base("ad_impression_error")
    {
    }
}
