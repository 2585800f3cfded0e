namespace ZVServer.Requests;

/// <summary>The player's house-ad campaign set.</summary>
public sealed class XPromoStruct : ServerObjectDocument
{
    public float currentLtv;
    public int maxImpressionsPerSession;
    public int cooldownCount;
    public int cooldownMs;
    public XPromoCampaign[]? orderedCampaigns;
    public XPromoCampaign[]? weightedCampaigns;

    protected override void AddMappings()
    {
        base.AddMappings();
        AddMapping("current_ltv", nameof(currentLtv), false);
        AddMapping("max_impressions_per_session", nameof(maxImpressionsPerSession), false);
        AddMapping("impression_cooldown_count", nameof(cooldownCount), false);
        AddMapping("impression_cooldown_ms", nameof(cooldownMs), false);
        AddMapping("ordered_campaigns", nameof(orderedCampaigns), false);
        AddMapping("weighted_campaigns", nameof(weightedCampaigns), false);
    }
}
