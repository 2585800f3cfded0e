using ZVServer.Requests;

namespace ZVMarket.Market;

/// <summary>
/// Reads a product's price and contents, passing over null entries that a server document may hold: a product whose
/// first cost entry is missing has no price, and a contents entry without an item code grants nothing.
/// </summary>
public static class MarketProducts
{
    public static Product.Cost? FirstCost(Product product) => product.costs is { Length: > 0 } costs ? costs[0] : null;

    /// <summary>The soft price; -1 without one, so that it can never be afforded.</summary>
    public static int GetCost(Product product) => FirstCost(product)?.value ?? -1;

    public static string GetCostCurrency(Product product) => FirstCost(product)?.relatedCode ?? "";

    /// <summary>The item codes of the contents, in order, without empty entries.</summary>
    public static List<string> ItemCodes(Product product) =>
        product.sideEffects?.Where(s => s != null && !string.IsNullOrEmpty(s.relatedCode)).Select(s => s.relatedCode!).ToList() ?? [];

    public static bool IsSubscription(Product product) => product.productType == "subscription";
}
