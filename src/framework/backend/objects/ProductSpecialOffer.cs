namespace ZVServer.Requests;

/// <summary>One special offer: the product on offer, its texts, where and when it may show.</summary>
public sealed partial class ProductSpecialOffer : ServerObjectDocument
{
    public string? productCode;
    public string? oldProductCode;
    public string? categoryID;
    public string? imageURL;
    public string? title;
    public string? subtitle;
    public string? body;
    public string? currentPricingDescriptor;
    public string? previousPricingDescriptor;
    public string[]? locations;
    public ProductSpecialOffer.Trigger[]? triggers;
    public int repeatCount;
    public long cooldownTimer;
    public int cooldownSessions;
    public int cooldownBoots;

    protected override void AddMappings()
    {
        base.AddMappings();
        AddMapping("product_code", nameof(productCode), false);
        AddMapping("old_product_code", nameof(oldProductCode), false);
        AddMapping("category_id", nameof(categoryID), false);
        AddMapping("image_url", nameof(imageURL), false);
        AddMapping("title", nameof(title), false);
        AddMapping("subtitle", nameof(subtitle), false);
        AddMapping("body", nameof(body), false);
        AddMapping("current_pricing_descriptor", nameof(currentPricingDescriptor), false);
        AddMapping("previous_pricing_descriptor", nameof(previousPricingDescriptor), false);
        AddMapping("locations", nameof(locations), false);
        AddMapping("triggers", nameof(triggers), false);
        AddMapping("repeat_count", nameof(repeatCount), false);
        AddMapping("cooldown_timer", nameof(cooldownTimer), false);
        AddMapping("cooldown_sessions", nameof(cooldownSessions), false);
        AddMapping("cooldown_boots", nameof(cooldownBoots), false);
    }
}
