using System.Text;

namespace Vorlic.Framework.Tests.Analytics;

/// <summary>An HTTP client that answers every request at once with a fixed status, and keeps what was sent.</summary>
sealed class RecordingHttp : IHttpClient
{
    readonly object m_lock = new();
    readonly List<HttpRequestData> m_sent = new();

    public int Status { get; set; } = 200;

    public List<HttpRequestData> Sent(string url)
    {
        lock (m_lock)
            return m_sent.Where(r => r.Url == url).ToList();
    }

    public Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellation = default)
    {
        lock (m_lock)
            m_sent.Add(request);
        return Task.FromResult(new HttpResponseData { Status = Status, Body = Encoding.UTF8.GetBytes("{}") });
    }
}
