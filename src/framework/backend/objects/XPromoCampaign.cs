namespace ZVServer.Requests;

/// <summary>One step of a house-ad campaign: the creative, its bid and when it may show.</summary>
public sealed class XPromoCampaign : ServerObjectDocument
{
    public string? creativeID;
    public string? campaignID;
    public string? type;
    public string? clickUrl;
    public string? tenjinCampaignName;
    public int impressionIndex;
    public float probability;
    public float minLtv;
    public float bid;

    protected override void AddMappings()
    {
        base.AddMappings();
        AddMapping("xpromo_creative_id", nameof(creativeID), false);
        AddMapping("xpromo_campaign_id", nameof(campaignID), false);
        AddMapping("campaign_type", nameof(type), false);
        AddMapping("click_url", nameof(clickUrl), false);
        AddMapping("tenjin_campaign_name", nameof(tenjinCampaignName), false);
        AddMapping("xpromo_campaign_impression_index", nameof(impressionIndex), false);
        AddMapping("probability", nameof(probability), false);
        AddMapping("min_ltv", nameof(minLtv), false);
        AddMapping("max_bid", nameof(bid), false);
    }
}
