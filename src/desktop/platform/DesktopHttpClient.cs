namespace Vorlic.Desktop.Platform;

/// <summary>
/// HTTP on the base library's client with its ordinary certificate checks. Every transport failure (no route,
/// refused, TLS, time-out, cancellation) answers status 0 with what happened; an error status answers with the reason
/// of its status line. Nothing connects until a request is sent, so with no address configured no socket is ever
/// opened. An exchange has no time-out unless its request sets one.
/// </summary>
public sealed class DesktopHttpClient : IHttpClient, IDisposable
{
    readonly HttpClient m_client;

    public DesktopHttpClient()
    {
        m_client = new HttpClient(new SocketsHttpHandler { AutomaticDecompression = System.Net.DecompressionMethods.None })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    public async Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellation = default)
    {
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
            return HttpResponseData.Failure("not an http or https address");
        // No time-out unless the request sets one: a large upload on a slow line takes as long as it takes, and a
        // cut would only send the whole body again.
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        if (request.TimeoutSeconds > 0)
            timeout.CancelAfter(TimeSpan.FromSeconds(request.TimeoutSeconds));
        try
        {
            using var message = new HttpRequestMessage(new HttpMethod(request.Method), uri);
            if (request.Body != null)
                message.Content = new ByteArrayContent(request.Body);
            foreach (var (name, value) in request.Headers)
            {
                if (!message.Headers.TryAddWithoutValidation(name, value))
                    message.Content?.Headers.TryAddWithoutValidation(name, value);
            }

            using var response = await m_client.SendAsync(message, HttpCompletionOption.ResponseContentRead, timeout.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsByteArrayAsync(timeout.Token).ConfigureAwait(false);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var (name, values) in response.Headers)
                headers[name] = string.Join(",", values);
            foreach (var (name, values) in response.Content.Headers)
                headers[name] = string.Join(",", values);
            var status = (int)response.StatusCode;
            // An error status reports the reason of its status line, as a transport failure reports what happened.
            var error = status >= 400 ? (string.IsNullOrEmpty(response.ReasonPhrase) ? $"HTTP {status}" : response.ReasonPhrase) : null;
            return new HttpResponseData { Status = status, Body = body, Headers = headers, Error = error };
        }
        catch (OperationCanceledException)
        {
            if (cancellation.IsCancellationRequested)
                return HttpResponseData.Failure("cancelled");
            Log.Warning($"{request.Method} {uri.GetLeftPart(UriPartial.Path)} was cut after its time-out of {request.TimeoutSeconds} s");
            return HttpResponseData.Failure("timed out");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or System.Security.Authentication.AuthenticationException or InvalidOperationException or FormatException)
        {
            return HttpResponseData.Failure(e.Message);
        }
    }

    public void Dispose() => m_client.Dispose();
}
