namespace ZVServer.Requests;

/// <summary>Reads a product's soft price and what it grants.</summary>
public static class ProductExtensions
{
    /// <summary>
    /// The price of the first cost entry; -1 when the product has none, so it can never be afforded. A document may
    /// hold a null entry there: that, too, is no price.
    /// </summary>
    public static int GetCost(this Product product) => FirstCost(product)?.value ?? -1;

    public static string GetCostCurrency(this Product product) => FirstCost(product)?.relatedCode ?? "";

    static Product.Cost? FirstCost(Product product) => product.costs is { Length: > 0 } costs ? costs[0] : null;

    public static List<string?> GetInventoryItemCodes(this Product product) =>
        product.sideEffects?.Where(s => s != null).Select(s => s.relatedCode).ToList() ?? [];

    public static int GetCurrencyQuantity(this Product product, string currencyCode) =>
        product.sideEffects?.Where(s => s != null && s.relatedCode == currencyCode).Sum(s => s.quantity) ?? 0;
}

/// <summary>Reads a quantity held in an inventory.</summary>
public static class InventoryExtensions
{
    public static int GetInventoryItemBalance(this Inventory inventory, string code) =>
        inventory.balances != null && inventory.balances.TryGetValue(code, out var quantity) ? quantity : 0;
}
