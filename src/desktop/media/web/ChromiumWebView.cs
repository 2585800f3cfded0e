/*
 * Shows a web page as a texture and carries scripts, pointer input and page messages between the
 * game and the browser. The constructor starts Open, which prepares the page and its handlers.
 * Public calls such as Load, Evaluate, Pointer and Resize queue their browser work through Then,
 * and Run carries it out one piece at a time once Open has finished. Browser callbacks leave
 * decoded frames, load results and messages in shared fields and queues. Nothing from these
 * reaches Picture or the events until the caller runs Pump, so it must be called regularly.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using PuppeteerSharp;
using PuppeteerSharp.Input;
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Media;

namespace Vorlic.Desktop.Media.Web;

/// <summary>
/// One page of the headless browser, drawn from its screencast. Work for the browser runs in order on a worker;
/// whatever the page reports waits in queues until <see cref="Pump"/> hands it over on the main thread. A page sends
/// the game a message by calling <c>window.hostMessage(text)</c>. It may load only the address it was given and the
/// public web; other local files, this machine and the private networks around it, downloads and new windows are refused.
/// </summary>
public sealed class ChromiumWebView : IWebView
{
    /// <summary>The function a page calls to send the game a message.</summary>
    public const string MessageFunction = "hostMessage";

    const int MaxMessageLength = 4096;

    // Pages may not open windows of their own; links stay in the page or go nowhere.
    const string NoWindows = "window.open = function () { return null; };";

    readonly ChromiumWebViewFactory m_factory;
    readonly ConcurrentQueue<(WebViewLoad Result, string? Why)> m_loads = new();
    readonly ConcurrentQueue<string> m_messages = new();
    /// <summary>
    /// Holds a single permit, so one piece of browser work runs at a time; Run takes it and gives
    /// it back.
    /// </summary>
    readonly SemaphoreSlim m_order = new(1, 1);
    /// <summary>
    /// Cancelled once by Dispose; it also serves as the mark that the view is closed.
    /// </summary>
    readonly CancellationTokenSource m_closing = new();
    readonly object m_frameLock = new();
    /// <summary>
    /// Ends with null when Open failed, after m_error was set, so code awaiting it checks for null
    /// instead of catching the start failure.
    /// </summary>
    readonly Task<IPage?> m_page;
    IBrowserContext? m_context;
    byte[]? m_frame;
    int m_frameWidth;
    int m_frameHeight;
    bool m_frameChanged;
    /// <summary>
    /// The file URI of the page being shown, or null for a page from elsewhere. Load sets it and
    /// Filter checks requests against it.
    /// </summary>
    string? m_allowedFile;
    int m_width;
    int m_height;
    bool m_down;
    volatile string? m_error;

    internal ChromiumWebView(ChromiumWebViewFactory factory, int width, int height)
    {
        m_factory = factory;
        m_width = width;
        m_height = height;
        Picture = new Texture(width, height);
        // Started last because Open reads the factory and the size fields, and can run on this
        // thread up to its first unfinished await.
        m_page = Open();
    }

    public Texture Picture { get; private set; }

    public string? Error => m_error;

    public event Action<WebViewLoad, string?>? Loaded;

    public event Action<string>? Message;

    async Task<IPage?> Open()
    {
        try
        {
            var browser = await m_factory.Browser().ConfigureAwait(false);
            m_context = await browser.CreateBrowserContextAsync(new BrowserContextOptions
            {
                DownloadBehavior = new DownloadBehavior { Policy = DownloadPolicy.Deny },
            }).ConfigureAwait(false);
            var page = await m_context.NewPageAsync().ConfigureAwait(false);
            await page.SetViewportAsync(new ViewPortOptions { Width = m_width, Height = m_height, DeviceScaleFactor = 1 }).ConfigureAwait(false);
            // The message function, start script, popup handler and request filter are all set up
            // before the page is returned. Run awaits that result, so no Load can navigate before
            // they are in place.
            await page.ExposeFunctionAsync<string, bool>(MessageFunction, OnPageMessage).ConfigureAwait(false);
            await page.EvaluateExpressionOnNewDocumentAsync(NoWindows).ConfigureAwait(false);
            page.Popup += (_, e) => _ = e.PopupPage.CloseAsync();
            await page.SetRequestInterceptionAsync(true).ConfigureAwait(false);
            page.Request += (_, e) => _ = Filter(e.Request);
            page.Client.MessageReceived += (_, e) => OnProtocolMessage(page, e);
            // Sent after OnProtocolMessage is subscribed, so that the first frame finds its
            // handler.
            await page.Client.SendAsync("Page.startScreencast", new { format = "jpeg", quality = 90, everyNthFrame = 1 }).ConfigureAwait(false);
            return page;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            m_error = "the browser could not start (" + e.Message + ")";
            Log.Warning("Web view: " + m_error);
            return null;
        }
    }

    bool OnPageMessage(string text)
    {
        // A text over 4096 characters, or one that arrives while 256 wait for Pump, is dropped.
        // This bounds the memory a busy page can take; the page gets true either way.
        if (text.Length <= MaxMessageLength && m_messages.Count < 256)
            m_messages.Enqueue(text);
        return true;
    }

    /// <summary>Lets through the page that was loaded and the public web; every other address is refused.</summary>
    async Task Filter(IRequest request)
    {
        try
        {
            // With interception on, a request hangs until it is answered, so each branch responds,
            // continues or aborts. The cheap address check comes before the name lookup, which may
            // touch the network.
            if (AsHtml(request.Url, m_allowedFile) is { } path)
                await request.RespondAsync(new ResponseData { Status = System.Net.HttpStatusCode.OK, ContentType = "text/html", BodyData = await File.ReadAllBytesAsync(path).ConfigureAwait(false) }).ConfigureAwait(false);
            else if (IsAllowed(request.Url, m_allowedFile) && await NamesOnlyPublicHosts(request.Url).ConfigureAwait(false))
                await request.ContinueAsync().ConfigureAwait(false);
            else
                await request.AbortAsync(RequestAbortErrorCode.AccessDenied).ConfigureAwait(false);
        }
        catch (Exception e) when (e is PuppeteerException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Whether a web address's host name leads only to public addresses; addresses and other schemes pass.</summary>
    static async Task<bool> NamesOnlyPublicHosts(string address)
    {
        // Literal IP hosts need no lookup here: Filter calls this only after IsAllowed has put
        // them through PublicAddresses.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https") || uri.HostNameType != UriHostNameType.Dns)
            return true;
        try
        {
            var addresses = await System.Net.Dns.GetHostAddressesAsync(uri.IdnHost).ConfigureAwait(false);
            // One non-public address among several refuses the host. The length test is needed
            // because All is true for an empty list.
            return addresses.Length > 0 && addresses.All(PublicAddresses.IsPublic);
        }
        catch (System.Net.Sockets.SocketException)
        {
            return false;
        }
    }

    /// <summary>
    /// The path of the page's own file when the browser would not take it for a page by its name: the cache keeps a
    /// page whose address has a query or no extension under a neutral one, and the file is then handed over as HTML.
    /// </summary>
    static string? AsHtml(string? address, string? allowedFile)
    {
        if (allowedFile == null || !IsAllowed(address, allowedFile) || !Uri.TryCreate(address, UriKind.Absolute, out var uri) || !uri.IsFile)
            return null;
        var extension = Path.GetExtension(uri.LocalPath);
        // For the allowed file, page.html gives null and the browser loads it itself, while
        // page.bin gives its path and Filter sends its bytes as text/html.
        return extension.Equals(".html", StringComparison.OrdinalIgnoreCase) || extension.Equals(".htm", StringComparison.OrdinalIgnoreCase) ? null : uri.LocalPath;
    }

    /// <summary>Whether a page may fetch an address: the one local file it was opened on, web addresses and inline data.</summary>
    public static bool IsAllowed(string? address, string? allowedFile)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
            return false;
        // Uri gives the scheme in lower case, so HTTP: matches too. Schemes not listed are
        // refused, and file paths must match exactly, including case.
        return uri.Scheme switch
        {
            "http" or "https" => PublicAddresses.MayBePublic(uri),
            "data" or "blob" => true,
            "about" => uri.AbsoluteUri.StartsWith("about:blank", StringComparison.Ordinal),
            "file" => allowedFile != null && Uri.TryCreate(allowedFile, UriKind.Absolute, out var allowed) && allowed.IsFile &&
                string.Equals(uri.LocalPath, allowed.LocalPath, StringComparison.Ordinal),
            _ => false,
        };
    }

    void OnProtocolMessage(IPage page, MessageEventArgs e)
    {
        if (e.MessageID != "Page.screencastFrame")
            return;
        var data = (JsonElement)e.MessageData;
        var session = data.GetProperty("sessionId").GetInt32();
        // Acknowledged before decoding, because Chromium holds back further frames while earlier
        // ones are unacknowledged; a picture that fails to decode then does not stall the
        // screencast.
        _ = page.Client.SendAsync("Page.screencastFrameAck", new { sessionId = session });
        try
        {
            var bytes = Convert.FromBase64String(data.GetProperty("data").GetString() ?? "");
            var image = StbImageSharp.ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            // Decoding is done by now, so DrawFrame waits only for this swap. A frame not yet
            // drawn is replaced: only the newest counts.
            lock (m_frameLock)
            {
                m_frame = image.Data;
                m_frameWidth = image.Width;
                m_frameHeight = image.Height;
                m_frameChanged = true;
            }
        }
        catch (Exception ex) when (ex is FormatException or InvalidOperationException or ArgumentException)
        {
        }
    }

    /// <summary>Runs browser work in the order it was asked for, after the page exists.</summary>
    void Then(Func<IPage, Task> work, Action<Exception>? failed = null) => _ = Run(work, failed);

    async Task Run(Func<IPage, Task> work, Action<Exception>? failed)
    {
        try
        {
            // Stands outside the next try so that its finally releases only a permit that was
            // taken. Work still waiting when the view closes ends here without calling failed.
            await m_order.WaitAsync(m_closing.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        try
        {
            var page = await m_page.ConfigureAwait(false);
            if (page == null)
            {
                failed?.Invoke(new InvalidOperationException(m_error ?? "the browser is not running"));
                return;
            }

            if (!m_closing.IsCancellationRequested)
                await work(page).ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            failed?.Invoke(e);
        }
        finally
        {
            m_order.Release();
        }
    }

    public void AddStartScript(string script) => Then(p => p.EvaluateExpressionOnNewDocumentAsync(script));

    public void Load(string url)
    {
        Then(async p =>
        {
            // Set inside the queued work, so an earlier load still running keeps its own file, and
            // before GoToAsync, whose first request already goes through Filter.
            m_allowedFile = Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsFile ? uri.AbsoluteUri : null;
            // Holds the permit until the load event or the 20-second timeout, so later scripts and
            // input wait for the page. A timeout throws, and Run passes it to the handler that
            // queues Failed.
            var response = await p.GoToAsync(url, new NavigationOptions { Timeout = 20000, WaitUntil = [WaitUntilNavigation.Load] }).ConfigureAwait(false);
            // A 404 answer is reported as "the page answered 404". A navigation without a response
            // counts as finished, and the status of a file page is not judged.
            if (response != null && !response.Ok && !url.StartsWith("file:", StringComparison.Ordinal))
                m_loads.Enqueue((WebViewLoad.Failed, $"the page answered {(int)response.Status}"));
            else
                m_loads.Enqueue((WebViewLoad.Finished, null));
        }, e => m_loads.Enqueue((WebViewLoad.Failed, e.Message)));
    }

    public void Evaluate(string script) => Then(p => p.EvaluateExpressionAsync(script), e => Log.Info("Web view script failed: " + e.Message));

    public void Pointer(Vector2 pixel, bool down)
    {
        var (x, y) = ((decimal)Math.Clamp(pixel.X, 0f, m_width - 1), (decimal)Math.Clamp(pixel.Y, 0f, m_height - 1));
        // Worked out at the call, not in the queued work, so each piece keeps its own change. Down
        // values false, true, true, false give nothing, press, nothing, release.
        var press = down && !m_down;
        var release = !down && m_down;
        m_down = down;
        Then(async p =>
        {
            // Moves first, so that the press or release lands at the new position.
            await p.Mouse.MoveAsync(x, y).ConfigureAwait(false);
            if (press)
                await p.Mouse.DownAsync().ConfigureAwait(false);
            else if (release)
                await p.Mouse.UpAsync().ConfigureAwait(false);
        });
    }

    public void Resize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == m_width && height == m_height)
            return;
        m_width = width;
        m_height = height;
        // The texture changes at once but the viewport only when its turn comes; DrawFrame scales
        // frames of the old size until then. Callers must read Picture again after a resize.
        Picture = new Texture(width, height);
        Then(p => p.SetViewportAsync(new ViewPortOptions { Width = width, Height = height, DeviceScaleFactor = 1 }));
    }

    public void Pump()
    {
        // Drawn before the events are raised, so their handlers see the newest picture.
        DrawFrame();
        while (m_loads.TryDequeue(out var load))
            Loaded?.Invoke(load.Result, load.Why);
        while (m_messages.TryDequeue(out var message))
            Message?.Invoke(message);
    }

    /// <summary>Copies the newest screencast picture into the texture, scaled to it.</summary>
    void DrawFrame()
    {
        lock (m_frameLock)
        {
            if (!m_frameChanged || m_frame == null)
                return;
            m_frameChanged = false;
            var target = Picture;
            if (m_frameWidth == target.Width && m_frameHeight == target.Height)
            {
                m_frame.CopyTo(target.Pixels, 0);
            }
            else
            {
                for (var y = 0; y < target.Height; y++)
                {
                    // Picks the nearest source row by whole-number division: from 300 rows to 600,
                    // y = 599 gives 299, so the result stays inside the frame. Columns work alike,
                    // at four bytes a pixel.
                    var sy = y * m_frameHeight / target.Height;
                    for (var x = 0; x < target.Width; x++)
                        Buffer.BlockCopy(m_frame, (sy * m_frameWidth + x * m_frameWidth / target.Width) * 4, target.Pixels, (y * target.Width + x) * 4, 4);
                }
            }

            target.MarkChanged();
        }
    }

    public void Dispose()
    {
        // A second call must stop here, since Released lowers the factory's view count and may run
        // only once per view.
        if (m_closing.IsCancellationRequested)
            return;
        m_closing.Cancel();
        var context = m_context;
        _ = Task.Run(async () =>
        {
            try
            {
                // Waits for a start still under way, so the factory is not told of the release
                // while Open is using the browser.
                var page = await m_page.ConfigureAwait(false);
                if (page != null)
                    await page.CloseAsync().ConfigureAwait(false);
                if (context != null)
                    await context.CloseAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
            }
            finally
            {
                // Runs even when closing fails; otherwise the factory's count would never reach
                // zero and the browser would outlive its last view.
                m_factory.Released();
            }
        });
    }
}
