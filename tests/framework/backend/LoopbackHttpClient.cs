/*
 * Sends requests over real connections and turns transport exceptions into a failure result, while
 * any status the server does send, errors included, is passed on with its body. Sent goes up
 * before the attempt, so failed requests count too.
 */
using System.Net.Http;
using Vorlic.Engine.Platform;

namespace Vorlic.Framework.Tests.Backend;

/// <summary>A real HTTP client for tests that talk to the loopback back end; any transport failure is status 0.</summary>
public sealed class LoopbackHttpClient : IHttpClient
{
    /// <summary>
    /// Shared by all instances so that connections are reused. A timeout surfaces as
    /// TaskCanceledException, which SendAsync turns into a failure.
    /// </summary>
    static readonly HttpClient s_client = new() { Timeout = TimeSpan.FromSeconds(10) };

    public int Sent;

    public async Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellation = default)
    {
        // Interlocked because sends may overlap on different threads.
        Interlocked.Increment(ref Sent);
        using var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        if (request.Body != null)
        {
            message.Content = new ByteArrayContent(request.Body);
            message.Content.Headers.TryAddWithoutValidation("Content-Type", "application/json");
        }

        try
        {
            using var response = await s_client.SendAsync(message, cancellation);
            return new HttpResponseData { Status = (int)response.StatusCode, Body = await response.Content.ReadAsByteArrayAsync(cancellation) };
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            return HttpResponseData.Failure(e.Message);
        }
    }
}
