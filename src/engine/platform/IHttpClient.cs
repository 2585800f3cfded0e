namespace Vorlic.Engine.Platform;

/// <summary>One HTTP request as the game builds it.</summary>
public sealed class HttpRequestData
{
    public string Method { get; init; } = "GET";

    public string Url { get; init; } = "";

    public Dictionary<string, string> Headers { get; init; } = new();

    public byte[]? Body { get; init; }

    /// <summary>Seconds before the request is abandoned; 0 means the client's default.</summary>
    public int TimeoutSeconds { get; init; }
}

/// <summary>
/// What came back. A transport failure of any kind (no route, refused, TLS, time-out) is status 0
/// with <see cref="Error"/> saying what happened.
/// </summary>
public sealed class HttpResponseData
{
    public int Status { get; init; }

    public byte[] Body { get; init; } = Array.Empty<byte>();

    public Dictionary<string, string> Headers { get; init; } = new(StringComparer.OrdinalIgnoreCase);

    public string? Error { get; init; }

    public static HttpResponseData Failure(string error) => new() { Status = 0, Error = error };
}

/// <summary>Sends HTTP requests with ordinary certificate checks.</summary>
public interface IHttpClient
{
    Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellation = default);

    /// <summary>
    /// Sends the request and puts a successful answer's body into the file store's <paramref name="path"/>, so that a
    /// large body need not sit whole in memory; the answer's own Body is always empty. A body longer than
    /// <paramref name="maxBytes"/>, or one that cannot be written, fails the request (status 0) and leaves the file as
    /// it was. This default takes the whole answer first; a client that can streams it.
    /// </summary>
    async Task<HttpResponseData> DownloadAsync(HttpRequestData request, string path, long maxBytes, CancellationToken cancellation = default)
    {
        var response = await SendAsync(request, cancellation).ConfigureAwait(false);
        if (response.Error != null)
            return response;
        if (response.Status is < 200 or >= 300)
            return new HttpResponseData { Status = response.Status, Headers = response.Headers };
        if (response.Body.Length > maxBytes)
            return HttpResponseData.Failure($"the answer is longer than {maxBytes} bytes");
        return Platform.Files.WriteBytes(path, response.Body)
            ? new HttpResponseData { Status = response.Status, Headers = response.Headers }
            : HttpResponseData.Failure("the answer could not be written");
    }
}

/// <summary>The client of a machine with no network: every request fails at once with status 0.</summary>
public sealed class OfflineHttpClient : IHttpClient
{
    public Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellation = default) =>
        Task.FromResult(HttpResponseData.Failure("offline"));
}
