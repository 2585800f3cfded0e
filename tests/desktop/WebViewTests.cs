/*
 * Tests the address rule of ChromiumWebView by itself, then the views of ChromiumWebViewFactory
 * against an installed browser. The browser tests get their factory from Browser and end early
 * when it returns null. Each then creates a view, subscribes to its events before calling Load,
 * and runs Until, which pumps the view while waiting for the events to fill the test's lists. Two
 * of them also follow the browser process, which must end with its last view or with the factory.
 */
using Vorlic.Desktop.Media.Web;
using Vorlic.Engine.Media;
using Xunit.Abstractions;

namespace Vorlic.Desktop.Tests;

public sealed class WebViewTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("https://example.org/a.png", null, true)]
    [InlineData("http://93.184.215.14/x", null, true)]
    [InlineData("http://127.0.0.1:5000/x", null, false)]
    [InlineData("http://localhost:5000/x", null, false)]
    [InlineData("http://api.localhost/x", null, false)]
    [InlineData("http://10.1.2.3/", null, false)]
    [InlineData("http://172.20.0.1/", null, false)]
    [InlineData("https://192.168.1.1/admin", null, false)]
    [InlineData("http://169.254.169.254/latest", null, false)]
    [InlineData("http://0.0.0.0:8080/", null, false)]
    [InlineData("http://[::1]:5000/", null, false)]
    [InlineData("http://[fd00::1]/", null, false)]
    [InlineData("http://[fe80::1]/", null, false)]
    [InlineData("http://[::ffff:127.0.0.1]/", null, false)]
    [InlineData("http://[2606:4700::1111]/", null, true)]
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
        // One load followed by one Pump must give exactly one Loaded event, so a missing browser
        // is reported through the same event as a page's result, not thrown from Create or Load.
        view.Pump();
        var (result, reason) = Assert.Single(results);
        Assert.Equal(WebViewLoad.Failed, result);
        Assert.Contains("/nonexistent/chromium", reason);
    }

    /// <summary>A factory on the installed browser, or null (and the test says it skipped) when there is none.</summary>
    ChromiumWebViewFactory? Browser()
    {
        var factory = new ChromiumWebViewFactory();
        // Unavailable holds the reason, or null when the browser can be used. A test that gets
        // null returns early and counts as passed, so the skip shows only in its output.
        if (factory.Unavailable is not { } why)
            return factory;
        output.WriteLine("Skipped: " + why);
        return null;
    }

    [Fact]
    public void A_real_page_draws_runs_start_scripts_answers_and_cannot_read_other_files_or_this_machine()
    {
        using var factory = Browser();
        if (factory == null)
            return;

        // A service of this machine that the page tries to reach.
        var local = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        // Port 0 lets the system pick a free port, which is known only after Start and is needed
        // for the page's text below.
        local.Start();
        var port = ((System.Net.IPEndPoint)local.LocalEndpoint).Port;
        using var folder = new TempFolder();
        File.WriteAllText(folder["secret.txt"], "secret");
        // With two dollar signs only doubled braces are filled in, so the script's single braces
        // stay as they are.
        File.WriteAllText(folder["page.html"], $$"""
            <html><body style="margin:0;background:#ff0000">
            <div id="box" style="position:fixed;left:0;top:0;width:50px;height:50px" onclick="window.hostMessage('clicked')"></div>
            <script>
              window.hostMessage('start ' + window.startedBefore);
              fetch('secret.txt').then(r => r.text()).then(t => window.hostMessage('read ' + t), () => window.hostMessage('refused'));
              for (const host of ['127.0.0.1', 'localhost'])
                fetch('http://' + host + ':{{port}}/', { mode: 'no-cors' }).then(() => window.hostMessage('reached ' + host), () => window.hostMessage('kept from ' + host));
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

        // The page sends five messages: one for the start, one for the file, one for each of the
        // two hosts and one for the window. The fetches finish in no fixed order, so the checks
        // below look for contents, not positions.
        Until(view, () => loads.Count > 0 && messages.Count >= 5);
        Assert.Equal([WebViewLoad.Finished], loads);
        Assert.Contains("start yes", messages);
        Assert.Contains("refused", messages);
        Assert.DoesNotContain(messages, m => m.StartsWith("read", StringComparison.Ordinal));
        Assert.Contains("kept from 127.0.0.1", messages);
        Assert.Contains("kept from localhost", messages);
        // A fetch can also be rejected after a connection was made, so the messages alone would
        // not prove the point; Pending shows whether a connection arrived at all. It must be asked
        // before Stop, because a stopped listener throws.
        Assert.False(local.Pending(), "the page reached a service of this machine");
        local.Stop();
        Assert.Contains("window true", messages);

        // The sum is worked out in the page, so "evaluated 3" shows that the script really ran
        // there.
        view.Evaluate("window.hostMessage('evaluated ' + (1 + 2));");
        Until(view, () => messages.Contains("evaluated 3"));

        // Down and then up at one point makes a click. The box covers the top left 50 by 50 pixels
        // of an 80 pixel high view, so (10, 10) hits it only if y counts from the top.
        view.Pointer(new Vector2(10f, 10f), true);
        view.Pointer(new Vector2(10f, 10f), false);
        Until(view, () => messages.Contains("clicked"));

        // The picture is the page's red background.
        Until(view, () => view.Picture.Pixels[(40 * 120 + 100) * 4] > 200 && view.Picture.Pixels[(40 * 120 + 100) * 4 + 1] < 60);

        // The browser ends with its last view.
        var process = System.Diagnostics.Process.GetProcessById(factory.ProcessId!.Value);
        // The process was looked up beforehand, because ProcessId is null once the last view has
        // gone.
        view.Dispose();
        Assert.True(process.WaitForExit(30000), "the browser outlived its last view");
        Assert.Null(factory.ProcessId);
    }

    [Fact]
    public void A_page_cached_under_a_name_that_is_not_html_opens_as_html()
    {
        using var factory = Browser();
        if (factory == null)
            return;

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
        // The script reports the type the browser gave the document, so a page shown as plain text
        // or offered as a download would send no such message.
        Assert.Equal(["shown text/html"], messages);
        view.Dispose();
    }

    [Fact]
    public void The_browser_runs_with_our_flags_alone_and_its_profile_goes_when_the_game_closes_just_after_a_view()
    {
        // The factory is not in a using statement because disposing it at a chosen moment is part
        // of what is tested.
        var factory = Browser();
        if (factory == null)
            return;
        var view = factory.Create(40, 40);
        var loads = new List<WebViewLoad>();
        view.Loaded += (r, _) => loads.Add(r);
        view.Load("about:blank");
        Until(view, () => loads.Count > 0);
        var process = System.Diagnostics.Process.GetProcessById(factory.ProcessId!.Value);
        // Linux keeps the command line in /proc with a zero character after each argument, the
        // program itself coming first.
        var arguments = File.ReadAllText($"/proc/{process.Id}/cmdline").Split('\0');
        var profile = Assert.Single(arguments, a => a.StartsWith("--user-data-dir=", StringComparison.Ordinal))["--user-data-dir=".Length..];
        Assert.True(Directory.Exists(profile));
        // The program itself, not a launcher that adds flags of its own.
        Assert.Equal(ChromiumWebViewFactory.DefaultExecutable, arguments[0]);
        Assert.DoesNotContain(arguments, a => a is "--enable-remote-extensions" or "--show-component-extension-options" || a.StartsWith("--load-extension", StringComparison.Ordinal));

        // The ad ends, and the game closes at once.
        view.Dispose();
        factory.Dispose();
        // HasExited is read without a wait, so the factory's Dispose may return only once the
        // browser has ended.
        Assert.True(process.HasExited, "the browser outlived the game");
        // The pause lets the check also catch a profile folder that is written again shortly after
        // the close.
        Thread.Sleep(500);
        Assert.False(Directory.Exists(profile), "the browser's profile was left behind");
    }

    static void Until(IWebView view, Func<bool> done)
    {
        // The condition is tried before the first sleep, so one already met returns at once.
        // Otherwise the view is pumped about every 20 milliseconds, and the test fails after 30
        // seconds.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "the page did not answer in time");
            Thread.Sleep(20);
            view.Pump();
        }
    }
}
