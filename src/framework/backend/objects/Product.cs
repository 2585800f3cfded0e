namespace ZVServer.Requests;

/// <summary>One store product: what it costs, what it grants and how it is sold.</summary>
public sealed partial class Product : ServerObjectDocument
{
    public string? clientID;
    public bool requiresStoreReceipt;
    public bool consumable;
    public bool active;
    public string? code;
    public string? name;
    public string? imageUrl;
    public string? currencyCode;
    public string? priceCountry;
    public string? description;
    public string? description2;
    public string? description3;
    public string? localizedPrice;
    public decimal price;
    public string? category;
    public string? subcategory;
    public string? productType;
    public int order;
    public Product.Cost[]? costs;
    public Product.SideEffect[]? sideEffects;
    public Product.ExtraData? extraData;
    public Product.Descriptions? descriptions;
    public bool showInShop;

    protected override void AddMappings()
    {
        base.AddMappings();
        AddMapping("client_id", nameof(clientID), false);
        AddMapping("requires_store_receipt", nameof(requiresStoreReceipt), false);
        AddMapping("consumable", nameof(consumable), false);
        AddMapping("active", nameof(active), false);
        AddMapping("code", nameof(code), false);
        AddMapping("name", nameof(name), false);
        AddMapping("image_url", nameof(imageUrl), false);
        AddMapping("currencyCode", nameof(currencyCode), false);
        AddMapping("priceCountry", nameof(priceCountry), false);
        AddMapping("description", nameof(description), false);
        AddMapping("description_2", nameof(description2), false);
        AddMapping("description_3", nameof(description3), false);
        AddMapping("category_id", nameof(category), false);
        AddMapping("sub_category", nameof(subcategory), false);
        AddMapping("product_type", nameof(productType), false);
        AddMapping("order", nameof(order), false);
        AddMapping("costs", nameof(costs), false);
        AddMapping("side_effects", nameof(sideEffects), false);
        AddMapping("extra_data", nameof(extraData), false);
        AddMapping("descriptions", nameof(descriptions), false);
        AddMapping("show_in_shop", nameof(showInShop), false);
    }
}
