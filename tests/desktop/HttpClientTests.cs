using System.Net;
using System.Net.Sockets;
using Vorlic.Desktop.Platform;

namespace Vorlic.Desktop.Tests;

public sealed class HttpClientTests
{
    sealed class Lines : ILogSink
    {
        public readonly List<string> Warnings = [];

        public void Write(LogLevel level, string message, Exception? exception)
        {
            if (level == LogLevel.Warning)
            {
                lock (Warnings)
                    Warnings.Add(message);
            }
        }
    }

    /// <summary>A server that takes connections and never answers, as a slow line looks to the client.</summary>
    static (TcpListener Listener, string Url) Silent()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        _ = Task.Run(async () =>
        {
            var held = new List<TcpClient>();
            try
            {
                while (true)
                    held.Add(await listener.AcceptTcpClientAsync());
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
            }
        });
        return (listener, $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/upload?key=secret");
    }

    // Takes over half a minute: the exchange that sets no time-out must outlive the one the client used to impose.
    [Fact]
    public async Task An_exchange_is_cut_only_by_its_own_time_out_which_is_logged()
    {
        var (listener, url) = Silent();
        var lines = new Lines();
        Log.AddSink(lines);
        try
        {
            using var client = new DesktopHttpClient();
            using var giveUp = new CancellationTokenSource(TimeSpan.FromSeconds(33));
            var open = client.SendAsync(new HttpRequestData { Method = "POST", Url = url, Body = new byte[1 << 20] }, giveUp.Token);
            var timed = await client.SendAsync(new HttpRequestData { Url = url, TimeoutSeconds = 1 });
            Assert.Equal("timed out", timed.Error);

            var untimed = await open;
            Assert.Equal("cancelled", untimed.Error);
            lock (lines.Warnings)
            {
                var cut = Assert.Single(lines.Warnings, w => w.Contains("127.0.0.1", StringComparison.Ordinal));
                Assert.Contains("GET", cut);
                Assert.Contains("time-out of 1 s", cut);
                Assert.DoesNotContain("secret", cut);
            }
        }
        finally
        {
            Log.RemoveSink(lines);
            listener.Stop();
        }
    }
}
