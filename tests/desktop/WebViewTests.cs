using Vorlic.Desktop.Media.Web;
using Vorlic.Engine.Media;
using Xunit.Abstractions;

namespace Vorlic.Desktop.Tests;

public sealed class WebViewTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("https://example.org/a.png", null, true)]
    [InlineData("http://127.0.0.1:5000/x", null, true)]
    [InlineData("data:text/plain,hi", null, true)]
    [InlineData("about:blank", null, true)]
    [InlineData("file:///tmp/ad/page.html", "file:///tmp/ad/page.html", true)]
    [InlineData("file:///tmp/ad/other.html", "file:///tmp/ad/page.html", false)]
    [InlineData("file:///etc/passwd", "file:///tmp/ad/page.html", false)]
    [InlineData("file:///tmp/ad/page.html", null, false)]
    [InlineData("chrome://settings", null, false)]
    [InlineData("javascript:alert(1)", null, false)]
    [InlineData("not an address", null, false)]
    public void A_page_reaches_only_its_own_file_and_the_web(string address, string? allowed, bool expected) =>
        Assert.Equal(expected, ChromiumWebView.IsAllowed(address, allowed));

    [Fact]
    public void Without_the_browser_every_load_fails_saying_why()
    {
        var factory = new ChromiumWebViewFactory("/nonexistent/chromium");
        using var view = factory.Create(100, 200);
        var results = new List<(WebViewLoad, string?)>();
        view.Loaded += (r, why) => results.Add((r, why));
        view.Load("file:///tmp/x.html");
        view.Pump();
        var (result, reason) = Assert.Single(results);
        Assert.Equal(WebViewLoad.Failed, result);
        Assert.Contains("/nonexistent/chromium", reason);
    }

    [Fact]
    public void A_real_page_draws_runs_start_scripts_answers_and_cannot_read_other_files()
    {
        using var factory = new ChromiumWebViewFactory();
        if (factory.Unavailable is { } why)
        {
            output.WriteLine("Skipped: " + why);
            return;
        }

        using var folder = new TempFolder();
        File.WriteAllText(folder["secret.txt"], "secret");
        File.WriteAllText(folder["page.html"], """
            <html><body style="margin:0;background:#ff0000">
            <div id="box" style="position:fixed;left:0;top:0;width:50px;height:50px" onclick="window.hostMessage('clicked')"></div>
            <script>
              window.hostMessage('start ' + window.startedBefore);
              fetch('secret.txt').then(r => r.text()).then(t => window.hostMessage('read ' + t), () => window.hostMessage('refused'));
              window.hostMessage('window ' + (window.open('https://example.org') === null));
            </script></body></html>
            """);

        var view = factory.Create(120, 80);
        var loads = new List<WebViewLoad>();
        var messages = new List<string>();
        view.Loaded += (r, _) => loads.Add(r);
        view.Message += messages.Add;
        view.AddStartScript("window.startedBefore = 'yes';");
        view.Load(new Uri(folder["page.html"]).AbsoluteUri);

        Until(view, () => loads.Count > 0 && messages.Count >= 3);
        Assert.Equal([WebViewLoad.Finished], loads);
        Assert.Contains("start yes", messages);
        Assert.Contains("refused", messages);
        Assert.DoesNotContain(messages, m => m.StartsWith("read", StringComparison.Ordinal));
        Assert.Contains("window true", messages);

        view.Evaluate("window.hostMessage('evaluated ' + (1 + 2));");
        Until(view, () => messages.Contains("evaluated 3"));

        view.Pointer(new Vector2(10f, 10f), true);
        view.Pointer(new Vector2(10f, 10f), false);
        Until(view, () => messages.Contains("clicked"));

        // The picture is the page's red background.
        Until(view, () => view.Picture.Pixels[(40 * 120 + 100) * 4] > 200 && view.Picture.Pixels[(40 * 120 + 100) * 4 + 1] < 60);

        // The browser ends with its last view.
        var process = System.Diagnostics.Process.GetProcessById(factory.ProcessId!.Value);
        view.Dispose();
        Assert.True(process.WaitForExit(30000), "the browser outlived its last view");
        Assert.Null(factory.ProcessId);
    }

    [Fact]
    public void A_page_cached_under_a_name_that_is_not_html_opens_as_html()
    {
        using var factory = new ChromiumWebViewFactory();
        if (factory.Unavailable is { } why)
        {
            output.WriteLine("Skipped: " + why);
            return;
        }

        using var folder = new TempFolder();
        // The cache names a page whose address has a query string, or no extension, ".bin".
        File.WriteAllText(folder["0cc175b9c0f1b6a831c399e269772661.bin"], "<html><body><script>window.hostMessage('shown ' + document.contentType);</script></body></html>");
        var view = factory.Create(60, 40);
        var loads = new List<(WebViewLoad, string?)>();
        var messages = new List<string>();
        view.Loaded += (r, w) => loads.Add((r, w));
        view.Message += messages.Add;
        view.Load(new Uri(folder["0cc175b9c0f1b6a831c399e269772661.bin"]).AbsoluteUri);
        Until(view, () => loads.Count > 0 && messages.Count > 0);
        Assert.Equal([(WebViewLoad.Finished, null)], loads);
        Assert.Equal(["shown text/html"], messages);
        view.Dispose();
    }

    static void Until(IWebView view, Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "the page did not answer in time");
            Thread.Sleep(20);
            view.Pump();
        }
    }
}
