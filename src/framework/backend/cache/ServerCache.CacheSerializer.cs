/*
 * Converts between the cache's live objects and the JSON tables stored on disk. BuildRecord in
 * ServerCache gathers the documents, answers and requests and calls Write; the loading methods
 * call ReadDocument and ReadRequest for each stored table. Stored answers are only written here,
 * as ResponseObjectHandler loads its own table.
 */
using ZVServer.Requests;

namespace ZVServer.Server;

public sealed partial class ServerCache
{
    /// <summary>
    /// The record inside the cache file: documents (cacheObjects), stored answers (cacheRequests) and requests to retry
    /// (localCache), as one JSON text of the back end's codec. Only classes registered in the factory are ever built from it.
    /// </summary>
    internal static class CacheSerializer
    {

        public static JsonTable Write(IEnumerable<(string Id, ServerObjectDocument Document)> cacheObjects,
            IEnumerable<(string Key, ResponseObjectHandler Handler)> cacheRequests, IEnumerable<Request> localCache)
        {
            var objects = new JsonTable();
            foreach (var (id, document) in cacheObjects)
            {
                var table = document.GenerateRecordTable();
                // ReadDocument picks the class by this name, so BuildRecord leaves out documents
                // whose class has none.
                table["object_type"] = ServerObjectFactory.GetObjectType(document.GetType());
                table["is_temp_object"] = document.isTempObject;
                objects[id] = table;
            }

            var stored = new JsonTable();
            foreach (var (key, handler) in cacheRequests)
                stored[key] = handler.GenerateHashTable();

            var queue = new JsonTable();
            var n = 0;
            // Numbers the requests from 0 in the order given: "saved_request_0", "saved_request_1"
            // and so on.
            foreach (var request in localCache)
                queue[SAVED_REQUEST + "_" + n++] = WriteRequest(request);

            return new JsonTable
            {
                ["format"] = CACHE_VERSION_SERIALIZED,
                ["cached_objects"] = objects,
                ["cached_queue"] = queue,
                ["cached_requests"] = stored,
            };
        }

        /// <summary>
        /// The keys must match those in ReadRequest, or a member is lost at the next start.
        /// </summary>
        public static JsonTable WriteRequest(Request request) => new()
        {
            [METHOD] = request.method,
            [ENDPOINT] = request.endpoint,
            [URI_OBJECT] = request.uriObject,
            [ACTION] = request.action,
            [REQUEST_HASH] = request.requestHash,
            ["url_override"] = request.urlOverride,
            [UTC_OFFSET] = request.utcOffset,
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
            // A missing or mistyped data table becomes an empty one, so the request is still
            // built.
            var data = table.Get("request_data") as JsonTable ?? new JsonTable();
            var requestData = RequestData.FromHashtable(data);
            requestData.argsString = data.Get("args_string") as string;
            // A stored offset may decode as long or int; with neither, the caller's current offset
            // is used. The retry flag is set here rather than read, and BuildRecord checks it, so
            // a request still active at the next save is stored again.
            return new Request
            {
                method = table.Get(METHOD) as string ?? "GET",
                endpoint = table.Get(ENDPOINT) as string,
                uriObject = table.Get(URI_OBJECT) as string,
                action = table.Get(ACTION) as string,
                requestHash = table.Get(REQUEST_HASH) as string,
                urlOverride = table.Get("url_override") as string,
                utcOffset = table.Get(UTC_OFFSET) is long l ? l : table.Get(UTC_OFFSET) is int i ? i : utcOffset,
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
            // May throw ServerObjectParseException, which the callers catch: LoadRecordText
            // rejects the whole record, while the text form and the diffs skip just that document.
            document.ParseResponse(table, populateNow: true);
            document.isTempObject = table.Get("is_temp_object") is true;
            return document;
        }
    }
}
