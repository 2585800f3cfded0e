/*
 * Runs the desktop HTTP client against small servers on loopback sockets, so that status lines,
 * silence and half-sent bodies can be set exactly. The helpers bind port 0, which lets the system
 * pick a free port, and the address is built from the port it chose. Exchange answers at once,
 * Silent holds connections without a word, and Serving stops halfway through the body until the
 * test opens its gate. Listeners are stopped in a finally block, which also ends an accept still
 * waiting.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Vorlic.Desktop.Platform;

namespace Vorlic.Desktop.Tests;

public sealed class HttpClientTests
{
    /// <summary>Answers one request on a loopback port with the given status line and body, then closes.</summary>
    static async Task<HttpResponseData> Exchange(string statusLine, string body)
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        try
        {
            var port = ((IPEndPoint)listener.LocalEndpoint).Port;
            var serve = Task.Run(async () =>
            {
                using var socket = await listener.AcceptTcpClientAsync();
                var stream = socket.GetStream();
                var buffer = new byte[4096];
                var seen = "";
                // A request may arrive in several reads, so the text is gathered until the blank
                // line that ends its headers.
                while (!seen.Contains("\r\n\r\n", StringComparison.Ordinal))
                    seen += Encoding.ASCII.GetString(buffer, 0, await stream.ReadAsync(buffer));
                // The length counts characters, which equals bytes here because the body is plain
                // ASCII.
                var answer = $"{statusLine}\r\nContent-Type: text/html\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(answer));
            });
            using var client = new DesktopHttpClient();
            var response = await client.SendAsync(new HttpRequestData { Url = $"http://127.0.0.1:{port}/x", Method = "GET", TimeoutSeconds = 10 });
            // Awaiting the server's task brings any exception thrown there into the test instead
            // of losing it.
            await serve;
            return response;
        }
        finally
        {
            listener.Stop();
        }
    }

    /// <summary>
    /// The reason must come from the status line itself: 503 is sent with "Forge Cold", which no
    /// table of standard phrases would give. A 200 carries a reason too, yet its error stays null.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 500 Internal Server Error", 500, "Internal Server Error")]
    [InlineData("HTTP/1.1 503 Forge Cold", 503, "Forge Cold")]
    [InlineData("HTTP/1.1 404 Not Found", 404, "Not Found")]
    [InlineData("HTTP/1.1 200 OK", 200, null)]
    public async Task An_error_status_carries_the_reason_of_its_status_line_and_its_body(string statusLine, int status, string? error)
    {
        var response = await Exchange(statusLine, "<html>oops</html>");
        Assert.Equal(status, response.Status);
        Assert.Equal(error, response.Error);
        Assert.Equal("<html>oops</html>", Encoding.UTF8.GetString(response.Body));
    }

    /// <summary>
    /// Collects warnings only. The client may log from a pool thread, so adding and reading both
    /// take the lock on the list.
    /// </summary>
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
            // The accepted clients stay referenced so that none is collected and closed, which the
            // client would see as a broken connection rather than a slow one.
            var held = new List<TcpClient>();
            try
            {
                // Runs until the test stops the listener; the pending accept then throws, and the
                // catch below ends the task quietly.
                while (true)
                    held.Add(await listener.AcceptTcpClientAsync());
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
            }
        });
        // The query carries a made-up key, so that the test can check that the logged warning
        // leaves it out.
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
            // This request sets no time-out, so only the token may end it, after 33 seconds, and
            // its error must read "cancelled" rather than "timed out". It is started first and
            // left open while the short one runs beside it.
            var open = client.SendAsync(new HttpRequestData { Method = "POST", Url = url, Body = new byte[1 << 20] }, giveUp.Token);
            var timed = await client.SendAsync(new HttpRequestData { Url = url, TimeoutSeconds = 1 });
            Assert.Equal("timed out", timed.Error);

            var untimed = await open;
            Assert.Equal("cancelled", untimed.Error);
            lock (lines.Warnings)
            {
                // The log is shared, so warnings are narrowed to this server's address. Exactly
                // one may remain, that of the GET cut after 1 s: the cancelled POST must not log
                // one.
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

    /// <summary>
    /// A server that answers every request with <paramref name="status"/> and <paramref name="size"/> bytes (with or
    /// without their length), sending the first half, then the rest once <paramref name="gate"/> opens.
    /// </summary>
    static (TcpListener Listener, string Url) Serving(int status, int size, bool withLength, Task gate)
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        _ = Task.Run(async () =>
        {
            try
            {
                using var client = await listener.AcceptTcpClientAsync();
                var stream = client.GetStream();
                var request = new byte[4096];
                var read = 0;
                // Reads append behind what has already come, and the whole is searched each time,
                // so an end of headers split over two reads is still found.
                while (!System.Text.Encoding.ASCII.GetString(request, 0, read).Contains("\r\n\r\n", StringComparison.Ordinal))
                    read += await stream.ReadAsync(request.AsMemory(read));
                // Without a length, the end of the body is marked only by the connection closing,
                // which happens when the client is disposed at the end of this block.
                var head = $"HTTP/1.1 {status} X\r\nConnection: close\r\n" + (withLength ? $"Content-Length: {size}\r\n" : "") + "\r\n";
                await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(head));
                // The bytes count up and wrap, so index 256 is 0 again; a lost or shifted stretch
                // shows up when the file is compared.
                var body = Enumerable.Range(0, size).Select(i => (byte)i).ToArray();
                await stream.WriteAsync(body.AsMemory(0, size / 2));
                await stream.FlushAsync();
                // The wait is bounded so that a test failing before it opens the gate does not
                // leave this task hanging; the time-out is swallowed below.
                await gate.WaitAsync(TimeSpan.FromSeconds(30));
                await stream.WriteAsync(body.AsMemory(size / 2));
            }
            catch (Exception e) when (e is SocketException or IOException or ObjectDisposedException or TimeoutException)
            {
            }
        });
        return (listener, $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/video.mp4");
    }

    /// <summary>
    /// With a bound of 200,000, a body of 300,000 bytes can be refused from its stated length, but
    /// without one only by counting: the first 150,000 still fit and the second half goes over. The
    /// 404 is well within its bound and must be refused for its status alone.
    /// </summary>
    [Theory]
    [InlineData(200, 300_000, true, 1_000_000, true)]
    [InlineData(200, 300_000, false, 1_000_000, true)]
    [InlineData(200, 300_000, true, 200_000, false)]
    [InlineData(200, 300_000, false, 200_000, false)]
    [InlineData(404, 1_000, true, 1_000_000, false)]
    public async Task A_download_goes_to_its_file_as_it_comes_and_one_over_its_bound_leaves_the_old_file(int status, int size, bool withLength, long bound, bool kept)
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(services: new PlatformServices { Files = new DiskFileStore(folder.Path, folder["cache"]) });
        var path = folder["video.mp4"];
        await File.WriteAllTextAsync(path, "old");
        var gate = new TaskCompletionSource();
        var (listener, url) = Serving(status, size, withLength, gate.Task);
        try
        {
            using var client = new DesktopHttpClient();
            var download = client.DownloadAsync(new HttpRequestData { Url = url }, path, bound);
            if (kept)
            {
                // Half the body is on disk before the rest has been sent: it is never gathered whole in memory.
                var deadline = DateTime.UtcNow.AddSeconds(30);
                // For 300,000 bytes this waits until 150,000 are in the sibling file. The server
                // is still held at the gate, so they can only have been written as they came.
                while (!(File.Exists(path + ".tmp") && new FileInfo(path + ".tmp").Length >= size / 2))
                {
                    Assert.True(DateTime.UtcNow < deadline, "the first half never reached the file");
                    await Task.Delay(10);
                }
            }

            // Refused downloads get here without waiting; the gate is opened for them as well, so
            // that the server can finish sending.
            gate.SetResult();
            var response = await download;
            Assert.Empty(response.Body);
            // The sibling must be gone either way: renamed to the final path on success, cleared
            // away on refusal.
            Assert.False(File.Exists(path + ".tmp"));
            if (kept)
            {
                Assert.Null(response.Error);
                Assert.Equal(Enumerable.Range(0, size).Select(i => (byte)i), await File.ReadAllBytesAsync(path));
            }
            else
            {
                Assert.True(response.Status == 404 || response.Error != null);
                Assert.Equal("old", await File.ReadAllTextAsync(path));
            }
        }
        finally
        {
            listener.Stop();
        }
    }
}
