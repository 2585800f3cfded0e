using System.Text;

namespace HTTP;

/// <summary>The answer to one <see cref="Request"/>: its status, its body as text and the transport's message.</summary>
public sealed class Response
{
    public Request request;
    public Dictionary<string, List<string>> headers = new(StringComparer.Ordinal);

    public Response(Request request)
    {
        this.request = request;
    }

    /// <summary>The downloaded bytes as UTF-8; the empty text when nothing came.</summary>
    public string Text => request.webRequest?.Response is { Body.Length: > 0 } r ? Encoding.UTF8.GetString(r.Body) : "";

    /// <summary>The transport's error text, or "OK" when it has none.</summary>
    public string message => request.webRequest?.Response?.Error ?? "OK";

    /// <summary>The HTTP status; 0 when no HTTP answer came.</summary>
    public int status => request.webRequest?.Response?.Status ?? 0;

    public void AddHeader(string name, string value)
    {
        var key = name.Trim().ToLowerInvariant();
        if (!headers.TryGetValue(key, out var list))
            headers[key] = list = new List<string>();
        list.Add(value.Trim());
    }

    public List<string> GetHeaders(string name) =>
        headers.TryGetValue(name.Trim().ToLowerInvariant(), out var list) ? list : new List<string>();

    public string GetHeader(string name) => GetHeaders(name) is { Count: > 0 } list ? list[0] : "";
}
