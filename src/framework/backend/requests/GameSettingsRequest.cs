/*
 * Describes a GET for the game settings and queues it with the caller's callbacks, returning the
 * string that AddRequest gives.
 */
using ZVServer.Server;

namespace ZVServer.Requests;

/// <summary>Builds the request for the game settings, answerable from the cached "settings" document.</summary>
public static class GameSettingsRequest
{
    public static string RequestGameSettings(BaseOptions options, Action<JsonTable>? error, Action<ResponseObjectHandler?>? success,
        Action<ResponseObjectHandler>? cache)
    {
        // The cached copy is looked up by the fixed id "settings", not by a type search as in the
        // economy requests.
        var request = new Request
        {
            method = "GET",
            endpoint = "games-settings",
            cacheToDisk = true,
            cacheObjectIDs = ["settings"],
        };
        request.requestData.args = options.Args();
        return ZVCore.Umbrella.Server.AddRequest(request, options.requestGroupId, error, success, cache, options.cacheTimeOut, -1);
    }
}
