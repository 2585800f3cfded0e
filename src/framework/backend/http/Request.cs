/*
 * Gathers the method, address, headers and optional body of an exchange, and turns them into
 * transport data only when Send is called. Send then creates the WebRequest, a Response that reads
 * its results back through webRequest, and a ResponseAsyncHandler that runs the exchange and
 * queues this object for its callback. Headers must be set before Send, because it joins them into
 * a separate dictionary.
 */
using System.Text;

namespace HTTP;

/// <summary>One HTTP exchange of the back-end client, whose completion callback always runs on the main thread.</summary>
public sealed class Request
{
    byte[]? m_bodyRaw;
    ResponseAsyncHandler? m_responseHandler;
    public WebRequest? webRequest;
    public string method = "GET";
    public string uri;
    public Response? response;
    public bool useCache;
    public Dictionary<string, List<string>> headers = new(StringComparer.Ordinal);
    public Action<Request>? completedCallback;

    public Request(string method, string uri)
    {
        this.method = method;
        this.uri = uri;
    }

    public Request(string method, string uri, bool useCache)
        : this(method, uri)
    {
        this.useCache = useCache;
    }

    /// <summary>
    /// A null result from the encoder becomes the JSON text null, so a body is set even then.
    /// </summary>
    public Request(string method, string uri, JsonTable? payload)
        : this(method, uri, JSON.JsonEncode(payload) ?? "null")
    {
    }

    public Request(string method, string uri, string body)
        : this(method, uri)
    {
        m_bodyRaw = Encoding.UTF8.GetBytes(body);
        // This adds a value, so a later AddHeader of text/plain would send "application/json,
        // text/plain"; SetHeader replaces it.
        AddHeader("Content-Type", "application/json");
    }

    public byte[]? Body => m_bodyRaw;

    public void AddHeader(string name, string value) => GetHeaders(name).Add(value.Trim());

    public void SetHeader(string name, string value)
    {
        var list = GetHeaders(name);
        list.Clear();
        list.Add(value.Trim());
    }

    public string GetHeader(string name) => GetHeaders(name) is { Count: > 0 } list ? list[0] : "";

    /// <summary>
    /// Returns the live list under the trimmed, lower-case name and stores an empty one for an
    /// unknown name, even on a plain lookup. Send therefore skips empty lists.
    /// </summary>
    public List<string> GetHeaders(string name)
    {
        var key = name.Trim().ToLowerInvariant();
        if (!headers.TryGetValue(key, out var list))
            headers[key] = list = new List<string>();
        return list;
    }

    public string GetHeaders() =>
        string.Join("\n", headers.SelectMany(h => h.Value.Select(v => h.Key + ": " + v)));

    /// <summary>Sends the request; the callback gets it back, answered, on the main thread on a later frame.</summary>
    public void Send(Action<Request> callback)
    {
        var data = new HttpRequestData
        {
            Method = method,
            Url = uri,
            Body = m_bodyRaw,
            Headers = headers.Where(h => h.Value.Count > 0).ToDictionary(h => h.Key, h => string.Join(", ", h.Value)),
        };
        webRequest = new WebRequest(data);
        response = new Response(this);
        m_responseHandler = new ResponseAsyncHandler();
        m_responseHandler.Send(this, callback);
    }
}
