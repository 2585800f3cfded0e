using ZVServer.Requests;

namespace ZVMarket.Market;

/// <summary>
/// What the store reads of a product beyond its price: a contents entry without an item code grants nothing.
/// </summary>
public static class MarketProducts
{
    /// <summary>The item codes of the contents, in order, without empty entries.</summary>
    public static List<string> ItemCodes(Product product) =>
        product.GetInventoryItemCodes().Where(code => !string.IsNullOrEmpty(code)).Select(code => code!).ToList();

    public static bool IsSubscription(Product product) => product.productType == "subscription";
}
