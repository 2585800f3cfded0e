namespace ZVMarket.Purchasing;

/// <summary>How the platform store sells a product.</summary>
public enum StoreProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}

/// <summary>One product as the platform store knows it: its identifier, type, price and, once bought, the receipt.</summary>
public sealed class StoreProduct
{
    public StoreProduct(string id, StoreProductType type)
    {
        Id = id;
        Type = type;
    }

    public string Id { get; }

    public StoreProductType Type { get; }

    public bool AvailableToPurchase { get; set; }

    /// <summary>The price as the store shows it, in the device's number format.</summary>
    public string LocalizedPriceString { get; set; } = "";

    public string IsoCurrencyCode { get; set; } = "";

    public decimal LocalizedPrice { get; set; }

    /// <summary>The receipt of the latest purchase, as the store delivered it; null before one.</summary>
    public string? Receipt { get; set; }

    public string? TransactionId { get; set; }
}
