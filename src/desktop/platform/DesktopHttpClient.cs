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

    public Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellation = default) =>
        Exchange(request, null, 0, cancellation);

    /// <summary>Streams a successful answer's body into the file as it comes, never holding more than a buffer of it.</summary>
    public Task<HttpResponseData> DownloadAsync(HttpRequestData request, string path, long maxBytes, CancellationToken cancellation = default) =>
        Exchange(request, path, maxBytes, cancellation);

    async Task<HttpResponseData> Exchange(HttpRequestData request, string? path, long maxBytes, CancellationToken cancellation)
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

            var toFile = path != null;
            using var response = await m_client.SendAsync(message, toFile ? HttpCompletionOption.ResponseHeadersRead : HttpCompletionOption.ResponseContentRead, timeout.Token).ConfigureAwait(false);
            var body = Array.Empty<byte>();
            if (toFile && response.IsSuccessStatusCode)
            {
                if (response.Content.Headers.ContentLength > maxBytes)
                    return HttpResponseData.Failure($"the answer is longer than {maxBytes} bytes");
                var source = await response.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
                if (!await Engine.Platform.Platform.Files.WriteStreamAsync(path!, file => CopyWithin(source, file, maxBytes, timeout.Token)).ConfigureAwait(false))
                    return HttpResponseData.Failure($"the answer is longer than {maxBytes} bytes, or could not be written");
            }
            else if (!toFile)
            {
                body = await response.Content.ReadAsByteArrayAsync(timeout.Token).ConfigureAwait(false);
            }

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

    /// <summary>Copies the whole source into the file; false, as soon as it shows, when the source holds more than the bound.</summary>
    static async Task<bool> CopyWithin(Stream source, Stream file, long maxBytes, CancellationToken cancellation)
    {
        var buffer = new byte[81920];
        long total = 0;
        int n;
        while ((n = await source.ReadAsync(buffer, cancellation).ConfigureAwait(false)) > 0)
        {
            total += n;
            if (total > maxBytes)
                return false;
            await file.WriteAsync(buffer.AsMemory(0, n), cancellation).ConfigureAwait(false);
        }

        return true;
    }

    public void Dispose() => m_client.Dispose();
}
