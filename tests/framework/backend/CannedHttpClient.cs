using System.Text;
using Vorlic.Engine.Platform;

namespace Vorlic.Framework.Tests.Backend;

/// <summary>Answers each request whose address holds a key with that key's envelope; anything else gets no answer at all.</summary>
public sealed class CannedHttpClient : IHttpClient
{
    public readonly Dictionary<string, string> Answers = new(StringComparer.Ordinal);
    public readonly List<HttpRequestData> Sent = new();

    /// <summary>Wraps resources as the back end does: {"response": text of {status, time, resources}}.</summary>
    public static string Envelope(string resources, int code = 200) =>
        "{\"response\": " + JSON.JsonEncode("{\"status\": {\"code\": " + code + ", \"message\": \"OK\"}, \"resources\": " + resources + "}") + "}";

    public Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellation = default)
    {
        Sent.Add(request);
        foreach (var (key, body) in Answers)
        {
            if (request.Url.Contains(key, StringComparison.Ordinal))
                return Task.FromResult(new HttpResponseData { Status = 200, Body = Encoding.UTF8.GetBytes(body) });
        }

        return Task.FromResult(HttpResponseData.Failure("refused"));
    }
}
