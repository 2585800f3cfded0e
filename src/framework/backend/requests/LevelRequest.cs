using ZVServer.Requests;
using ZVServer.Server;

namespace GameRequests;

/// <summary>Builds the request for the game's levels, answerable from the cached levels and level order.</summary>
public static class LevelRequest
{
    public static string GetLevels(BaseOptions options, CacheSearchCriteria? cacheSearch, CacheSearchCriteria[]? helperCacheSearch,
        Action<JsonTable>? errorCallback, Action<ResponseObjectHandler?>? successCallback, Action<ResponseObjectHandler>? cacheCallback)
    {
        var request = RequestBuilding.Make("GET", "vorlic/levels", options);
        request.cacheToDisk = true;
        request.hitCacheSearch = cacheSearch;
        request.helperCacheSearch = helperCacheSearch;
        return RequestBuilding.Queue(request, options, errorCallback, successCallback, cacheCallback);
    }
}
