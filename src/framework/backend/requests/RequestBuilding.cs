using ZVServer.Server;

namespace ZVServer.Requests;

/// <summary>The common steps of the static request builders: make the request, then queue it through the server access.</summary>
internal static class RequestBuilding
{
    public static Request Make(string method, string endpoint, BaseOptions options, string? uriObject = null, string? action = null)
    {
        var request = new Request { method = method, endpoint = endpoint, uriObject = uriObject, action = action };
        request.requestData.args = options.Args();
        return request;
    }

    public static string Queue(Request request, BaseOptions options, Action<JsonTable>? error, Action<ResponseObjectHandler?>? success,
        Action<ResponseObjectHandler>? cache, string? groupId = null) =>
        ZVCore.Umbrella.Server.AddRequest(request, groupId ?? options.requestGroupId, error, success, cache, options.cacheTimeOut, -1);
}
