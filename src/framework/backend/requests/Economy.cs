using ZVServer.Server;

namespace ZVServer.Requests;

/// <summary>Builders of the economy requests: bank, currencies, inventory and its catalogue, products, purchases.</summary>
public static class Economy
{
    public static string GetBank(BaseOptions options, CacheSearchCriteria? cacheSearch, CacheSearchCriteria[]? helperCacheSearch,
        Action<JsonTable>? error, Action<ResponseObjectHandler?>? success, Action<ResponseObjectHandler>? cache) =>
        Get("bank", options, cacheSearch, helperCacheSearch, error, success, cache, ignoreFrozen: true);

    public static string GetCurrencies(BaseOptions options, CacheSearchCriteria? cacheSearch,
        Action<JsonTable>? error, Action<ResponseObjectHandler?>? success, Action<ResponseObjectHandler>? cache) =>
        Get("currencies", options, cacheSearch, null, error, success, cache, ignoreFrozen: false);

    public static string GetInventory(BaseOptions options, CacheSearchCriteria? cacheSearch, CacheSearchCriteria[]? helperCacheSearch,
        Action<JsonTable>? error, Action<ResponseObjectHandler?>? success, Action<ResponseObjectHandler>? cache) =>
        Get("inventory", options, cacheSearch, helperCacheSearch, error, success, cache, ignoreFrozen: true);

    public static string GetInventoryItems(BaseOptions options, CacheSearchCriteria? cacheSearch, CacheSearchCriteria[]? helperCacheSearch,
        Action<JsonTable>? error, Action<ResponseObjectHandler?>? success, Action<ResponseObjectHandler>? cache) =>
        Get("inventory-items", options, cacheSearch, helperCacheSearch, error, success, cache, ignoreFrozen: false);

    public static string GetProducts(BaseOptions options, CacheSearchCriteria? cacheSearch,
        Action<JsonTable>? error, Action<ResponseObjectHandler?>? success, Action<ResponseObjectHandler>? cache) =>
        Get("products", options, cacheSearch, null, error, success, cache, ignoreFrozen: false);

    public static string RequestPurchase(string productCode, BaseOptions options, Action<JsonTable>? error, Action<ResponseObjectHandler?>? success)
    {
        var request = RequestBuilding.Make("POST", "products", options, productCode, "purchase");
        request.ignoreFrozenRequestsFlag = true;
        return RequestBuilding.Queue(request, options, error, success, null);
    }

    internal static string Get(string endpoint, BaseOptions options, CacheSearchCriteria? cacheSearch, CacheSearchCriteria[]? helperCacheSearch,
        Action<JsonTable>? error, Action<ResponseObjectHandler?>? success, Action<ResponseObjectHandler>? cache, bool ignoreFrozen)
    {
        var request = RequestBuilding.Make("GET", endpoint, options);
        request.cacheToDisk = true;
        request.ignoreFrozenRequestsFlag = ignoreFrozen;
        request.hitCacheSearch = cacheSearch;
        request.helperCacheSearch = helperCacheSearch;
        return RequestBuilding.Queue(request, options, error, success, cache);
    }
}

/// <summary>Builds the product catalogue request that the store uses.</summary>
public static class ProductRequests
{
    public static string GetProducts(GetProductsOptions options, CacheSearchCriteria? cacheSearch, CacheSearchCriteria[]? helperCacheSearch,
        Action<JsonTable>? error, Action<ResponseObjectHandler?>? success, Action<ResponseObjectHandler>? cache) =>
        Economy.Get("products", options, cacheSearch, helperCacheSearch, error, success, cache, ignoreFrozen: false);

    /// <summary>The options of the catalogue request: the base arguments only.</summary>
    public sealed class GetProductsOptions : BaseOptions
    {
    }
}
