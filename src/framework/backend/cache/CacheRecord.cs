using ZVServer.Requests;

namespace ZVServer.Server;

/// <summary>
/// The record inside the cache file: documents, stored answers and requests to retry, as one JSON text of the back
/// end's codec. Only classes registered in the factory are ever built from it.
/// </summary>
internal static class CacheRecord
{
    public const int FORMAT = 1;

    public static JsonTable Write(IEnumerable<(string Id, ServerObjectDocument Document)> documents,
        IEnumerable<(string Key, ResponseObjectHandler Handler)> answers, IEnumerable<Request> requests)
    {
        var objects = new JsonTable();
        foreach (var (id, document) in documents)
        {
            var table = document.GenerateRecordTable();
            table["object_type"] = ServerObjectFactory.GetObjectType(document.GetType());
            table["is_temp_object"] = document.isTempObject;
            objects[id] = table;
        }

        var stored = new JsonTable();
        foreach (var (key, handler) in answers)
            stored[key] = handler.GenerateHashTable();

        var queue = new JsonTable();
        var n = 0;
        foreach (var request in requests)
            queue["saved_request_" + n++] = WriteRequest(request);

        return new JsonTable
        {
            ["format"] = FORMAT,
            ["cached_objects"] = objects,
            ["cached_queue"] = queue,
            ["cached_requests"] = stored,
        };
    }

    public static JsonTable WriteRequest(Request request) => new()
    {
        ["method"] = request.method,
        ["endpoint"] = request.endpoint,
        ["uri_object"] = request.uriObject,
        ["action"] = request.action,
        ["request_hash"] = request.requestHash,
        ["url_override"] = request.urlOverride,
        ["utc_offset"] = request.utcOffset,
        ["save_request_on_exit"] = request.saveRequestOnExit,
        ["force_do_request"] = request.forceDoRequest,
        ["request_data"] = new JsonTable
        {
            ["args"] = request.requestData.args,
            ["time"] = request.requestData.time,
            ["uri"] = request.requestData.uri,
            ["args_string"] = request.requestData.argsString,
        },
    };

    /// <summary>A request read back from a record or the text form; members of the wrong type count as none.</summary>
    public static Request ReadRequest(JsonTable table, long utcOffset)
    {
        var data = table.Get("request_data") as JsonTable ?? new JsonTable();
        var requestData = RequestData.FromHashtable(data);
        requestData.argsString = data.Get("args_string") as string;
        return new Request
        {
            method = table.Get("method") as string ?? "GET",
            endpoint = table.Get("endpoint") as string,
            uriObject = table.Get("uri_object") as string,
            action = table.Get("action") as string,
            requestHash = table.Get("request_hash") as string,
            urlOverride = table.Get("url_override") as string,
            utcOffset = table.Get("utc_offset") is long l ? l : table.Get("utc_offset") is int i ? i : utcOffset,
            saveRequestOnExit = table.Get("save_request_on_exit") is true,
            forceDoRequest = table.Get("force_do_request") is true,
            requestData = requestData,
            retryRequestFromDisk = true,
        };
    }

    /// <summary>A document of a registered class filled from its table; null for an unknown or missing type.</summary>
    public static ServerObjectDocument? ReadDocument(JsonTable table)
    {
        var document = ServerObjectFactory.CreateInstance(table.Get("object_type") as string);
        if (document == null)
            return null;
        document.ParseResponse(table, populateNow: true);
        document.isTempObject = table.Get("is_temp_object") is true;
        return document;
    }
}
