/*
 * Copies a chosen house ad and its campaign's figures into one event, all in the constructor, so
 * an instance is filled as soon as it exists.
 */
using P = ZVAnalytics.Analytics.AnalyticParameterTypes;

namespace ZVAnalytics.Analytics;

/// <summary>"xpromo_impression": a house ad was chosen, with its campaign's figures.</summary>
public sealed class XPromoAdSchema : ClosedSchema
{
    /// <summary>
    /// Neighbouring parameters share a type, so two swapped strings or floats still compile and end
    /// up under each other's keys.
    /// </summary>
    public XPromoAdSchema(string? adType, string? adUniqueId, string? creativeID, string? creativeTargetGameID, string? campaignID, string? campaignType,
        string? campaignTenjinCampaignName, int campaignImpressionIndex, int impressionsCount, float campaignProbability, float campaignLtv,
        float campaignBid, float userLtv, bool adNoFill, bool simulated)
    {
        m_eventName = "xpromo_impression";
        SetDictValue<P.AppAdType>(NonEmpty(adType));
        SetDictValue<P.AppAdUniqueId>(NonEmpty(adUniqueId));
        SetDictValue<P.AppCreativeID>(NonEmpty(creativeID));
        SetDictValue<P.AppCreativeTargetGameID>(NonEmpty(creativeTargetGameID));
        SetDictValue<P.AppCampaignID>(NonEmpty(campaignID));
        SetDictValue<P.AppCampaignType>(NonEmpty(campaignType));
        SetDictValue<P.AppCampaignTenjinCampaignName>(NonEmpty(campaignTenjinCampaignName));
        // From here on numbers and flags are stored as given, without NonEmpty, so a zero or a
        // false is handed over like any other value.
        SetDictValue<P.AppCampaignImpressionIndex>(campaignImpressionIndex);
        SetDictValue<P.AppAdImpressionsCount>(impressionsCount);
        SetDictValue<P.AppCampaignProbability>(campaignProbability);
        SetDictValue<P.AppCampaignLtv>(campaignLtv);
        SetDictValue<P.AppCampaignBid>(campaignBid);
        SetDictValue<P.AppUserLtv>(userLtv);
        SetDictValue<P.AppAdNoFill>(adNoFill);
        SetDictValue<P.AppAdSimulation>(simulated);
    }
}
