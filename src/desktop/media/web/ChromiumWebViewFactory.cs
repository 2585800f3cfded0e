using PuppeteerSharp;
using Vorlic.Engine.Media;

namespace Vorlic.Desktop.Media.Web;

/// <summary>
/// Web views on the system's headless Chromium. The browser starts on the first view, with a throw-away profile that
/// is deleted when it stops, its sandbox on (off only when the game runs as root, where Chromium refuses it), and no
/// downloads, extensions or new windows. Every view is a page in its own private context. The browser ends when its
/// last view is disposed (the next view starts a new one, on a new profile) and when the factory is disposed; it also
/// ends with the game, since it is tied to it by a pipe.
/// </summary>
public sealed class ChromiumWebViewFactory : IWebViewFactory, IDisposable
{
    /// <summary>
    /// The browser program itself: the launcher script beside it on the path adds flags and extensions of its own
    /// and tidies the user's own browser profile.
    /// </summary>
    public const string DefaultExecutable = "/usr/lib/chromium/chromium";

    readonly string m_executable;
    readonly object m_lock = new();
    Task<IBrowser>? m_browser;
    string? m_profile;
    int m_views;
    Task m_stopping = Task.CompletedTask;
    bool m_disposed;

    public ChromiumWebViewFactory(string? executable = null)
    {
        m_executable = string.IsNullOrWhiteSpace(executable) ? DefaultExecutable : executable;
    }

    /// <summary>Why no view can work here, or null when the browser program is there.</summary>
    public string? Unavailable => File.Exists(m_executable) ? null : $"no Chromium browser at {m_executable} (install the chromium package)";

    public IWebView Create(int width, int height)
    {
        if (Unavailable is { } why)
        {
            Log.Warning("Web pages cannot be shown: " + why);
            return new FailedWebView(width, height, why);
        }

        lock (m_lock)
            m_views++;
        return new ChromiumWebView(this, Math.Max(1, width), Math.Max(1, height));
    }

    /// <summary>The browser's process id while it runs, else null.</summary>
    public int? ProcessId
    {
        get
        {
            lock (m_lock)
                return m_browser is { IsCompletedSuccessfully: true } b ? b.Result.Process?.Id : null;
        }
    }

    /// <summary>A view has closed; the last one takes the browser down with it.</summary>
    internal void Released()
    {
        Task<IBrowser>? browser;
        string? profile;
        lock (m_lock)
        {
            if (--m_views > 0 || m_browser == null)
                return;
            browser = m_browser;
            profile = m_profile;
            m_browser = null;
            m_profile = null;
            var before = m_stopping;
            m_stopping = Task.Run(async () =>
            {
                await before.ConfigureAwait(false);
                Stop(browser, profile);
            });
        }
    }

    /// <summary>The running browser, started on the first call.</summary>
    internal Task<IBrowser> Browser()
    {
        lock (m_lock)
        {
            ObjectDisposedException.ThrowIf(m_disposed, this);
            return m_browser ??= Launch();
        }
    }

    async Task<IBrowser> Launch()
    {
        var profile = Directory.CreateTempSubdirectory("vorlic-web-").FullName;
        m_profile = profile;
        var args = new List<string>
        {
            "--no-first-run", "--no-default-browser-check", "--disable-extensions", "--disable-sync", "--disable-background-networking",
            "--disable-component-update", "--disable-default-apps", "--deny-permission-prompts", "--block-new-web-contents",
            "--disable-features=Translate,MediaRouter", "--autoplay-policy=no-user-gesture-required", "--mute-audio",
        };
        // Chromium will not start its sandbox for the root user; anyone else keeps it.
        if (UnixUser.IsRoot)
            args.Add("--no-sandbox");
        // In a small shared-memory folder, as containers have, the browser's pages crash: they use the temporary folder then.
        if (SharedMemoryIsSmall())
            args.Add("--disable-dev-shm-usage");
        var browser = await Puppeteer.LaunchAsync(new LaunchOptions
        {
            ExecutablePath = m_executable,
            Headless = true,
            UserDataDir = profile,
            Args = args.ToArray(),
            Pipe = true,
            DefaultViewport = null,
            Timeout = 30000,
        }).ConfigureAwait(false);
        Log.Info("The web view's browser started");
        return browser;
    }

    public void Dispose()
    {
        Task<IBrowser>? browser;
        string? profile;
        lock (m_lock)
        {
            if (m_disposed)
                return;
            m_disposed = true;
            browser = m_browser;
            profile = m_profile;
            // A view that closes after this finds no browser to take down a second time.
            m_browser = null;
            m_profile = null;
        }

        Stop(browser, profile);
        // A browser that its last view was taking down is let finish, profile and all.
        m_stopping.Wait(TimeSpan.FromSeconds(15));
    }

    static bool SharedMemoryIsSmall()
    {
        try
        {
            return new DriveInfo("/dev/shm").AvailableFreeSpace < 1L << 30;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return true;
        }
    }

    /// <summary>Closes the browser, killing it when it does not close in time, and deletes its profile.</summary>
    static void Stop(Task<IBrowser>? browser, string? profile)
    {
        if (browser != null)
        {
            try
            {
                if (browser.Wait(TimeSpan.FromSeconds(10)))
                {
                    var b = browser.Result;
                    var process = b.Process;
                    if (!b.CloseAsync().Wait(TimeSpan.FromSeconds(5)))
                        process?.Kill(true);
                    // The profile can only go once nothing writes to it any more.
                    if (process != null && !process.WaitForExit(5000))
                    {
                        process.Kill(true);
                        process.WaitForExit(2000);
                    }
                }
            }
            catch (AggregateException e)
            {
                Log.Warning("The web view's browser did not stop cleanly: " + e.InnerException?.Message);
            }
        }

        if (profile != null)
            DeleteProfile(profile);
    }

    static void DeleteProfile(string profile)
    {
        // The browser's helper processes can still be finishing their last writes into it after the browser itself
        // has gone, and may make it again: it is deleted until it has stayed away for a moment.
        var gone = 0;
        for (var attempt = 0; attempt < 60 && gone < 3; attempt++)
        {
            if (!Directory.Exists(profile))
            {
                gone++;
                Thread.Sleep(100);
                continue;
            }

            gone = 0;
            try
            {
                Directory.Delete(profile, true);
            }
            catch (IOException)
            {
                Thread.Sleep(50);
            }
            catch (UnauthorizedAccessException)
            {
                Log.Warning("The web view's browser profile could not be deleted: " + profile);
                return;
            }
        }
    }
}

/// <summary>Whether this process runs as the root user.</summary>
static class UnixUser
{
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "geteuid")]
    static extern uint GetEffectiveUserId();

    public static bool IsRoot
    {
        get
        {
            try
            {
                return GetEffectiveUserId() == 0;
            }
            catch (DllNotFoundException)
            {
                return false;
            }
            catch (EntryPointNotFoundException)
            {
                return false;
            }
        }
    }
}
