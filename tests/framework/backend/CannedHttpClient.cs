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

    /// <summary>Requests whose address holds one of these keys wait until the test answers them with <see cref="Release"/>.</summary>
    public readonly HashSet<string> Held = new(StringComparer.Ordinal);

    readonly Dictionary<string, (HttpRequestData Request, TaskCompletionSource<HttpResponseData> Answer)> m_waiting = new(StringComparer.Ordinal);

    /// <summary>Answers a held request from a worker thread, as a real connection does, and waits until it has.</summary>
    public void Release(string key)
    {
        var (request, answer) = m_waiting[key];
        m_waiting.Remove(key);
        Task.Run(() => answer.SetResult(Answer(request))).Wait();
    }

    public Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellation = default)
    {
        Sent.Add(request);
        var held = Held.FirstOrDefault(key => request.Url.Contains(key, StringComparison.Ordinal));
        if (held == null)
            return Task.FromResult(Answer(request));
        var answer = new TaskCompletionSource<HttpResponseData>(TaskCreationOptions.RunContinuationsAsynchronously);
        m_waiting[held] = (request, answer);
        return answer.Task;
    }

    HttpResponseData Answer(HttpRequestData request)
    {
        foreach (var (key, body) in Answers)
        {
            if (request.Url.Contains(key, StringComparison.Ordinal))
                return new HttpResponseData { Status = 200, Body = Encoding.UTF8.GetBytes(body) };
        }

        return HttpResponseData.Failure("refused");
    }
}
