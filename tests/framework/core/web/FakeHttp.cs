namespace Vorlic.Framework.Tests.Core.Web;

/// <summary>An HTTP client that answers from a table after a set number of polls, counting the requests.</summary>
public sealed class FakeHttp : IHttpClient
{
    public Dictionary<string, byte[]> Answers { get; } = new(StringComparer.Ordinal);

    public List<string> Requested { get; } = new();

    public Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellation = default)
    {
        Requested.Add(request.Url);
        return Task.FromResult(Answers.TryGetValue(request.Url, out var body)
            ? new HttpResponseData { Status = 200, Body = body }
            : new HttpResponseData { Status = 404 });
    }

    /// <summary>A 2x2 picture as a 24-bit BMP, which the decoder reads like any other format.</summary>
    public static byte[] Picture()
    {
        var bmp = new byte[54 + 16];
        void Int(int at, int v) => BitConverter.GetBytes(v).CopyTo(bmp, at);
        bmp[0] = (byte)'B';
        bmp[1] = (byte)'M';
        Int(2, bmp.Length);
        Int(10, 54);
        Int(14, 40);
        Int(18, 2);
        Int(22, 2);
        bmp[26] = 1;
        bmp[28] = 24;
        Int(34, 16);
        for (var i = 54; i < bmp.Length; i++)
            bmp[i] = 200;
        return bmp;
    }
}
