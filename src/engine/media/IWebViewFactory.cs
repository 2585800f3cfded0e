using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.Media;

/// <summary>Makes web views that draw into a texture inside our own window; the desktop drives a browser engine.</summary>
public interface IWebViewFactory
{
    /// <summary>A new, empty view of the given size in pixels; never blocks, never throws.</summary>
    IWebView Create(int width, int height);
}

public enum WebViewLoad
{
    Finished,
    Failed,
}

/// <summary>
/// One page drawn as a texture. Everything it reports (loads, messages, pictures) is handed over in <see cref="Pump"/>,
/// on the main thread.
/// </summary>
public interface IWebView : IDisposable
{
    /// <summary>The latest picture of the page; replaced (a new object) when the size changes.</summary>
    Texture Picture { get; }

    /// <summary>Why the view cannot work, when it cannot (no browser engine, a start failure); else null.</summary>
    string? Error { get; }

    /// <summary>A script run in every page this view loads, before the page's own scripts.</summary>
    void AddStartScript(string script);

    void Load(string url);

    void Evaluate(string script);

    /// <summary>The pointer at a pixel of the page (from its top left), pressed or not.</summary>
    void Pointer(Vector2 pixel, bool down);

    void Resize(int width, int height);

    /// <summary>Raised in <see cref="Pump"/> when a load finished or failed; the text says why it failed.</summary>
    event Action<WebViewLoad, string?>? Loaded;

    /// <summary>Raised in <see cref="Pump"/> for each message that the page sent to the game.</summary>
    event Action<string>? Message;

    /// <summary>Delivers what arrived since the last call; call once a frame.</summary>
    void Pump();
}

/// <summary>The factory of a host without a browser engine: every view fails its loads, saying why.</summary>
public sealed class NoWebViewFactory : IWebViewFactory
{
    public IWebView Create(int width, int height) => new FailedWebView(width, height, "this host has no web view");
}

/// <summary>A view that cannot show pages; each load fails on the next pump.</summary>
public sealed class FailedWebView(int width, int height, string error) : IWebView
{
    readonly Queue<string> m_failedLoads = new();

    public Texture Picture { get; private set; } = new(Math.Max(1, width), Math.Max(1, height));

    public string? Error => error;

    public event Action<WebViewLoad, string?>? Loaded;

    public event Action<string>? Message { add { } remove { } }

    public void AddStartScript(string script)
    {
    }

    public void Load(string url) => m_failedLoads.Enqueue(url);

    public void Evaluate(string script)
    {
    }

    public void Pointer(Vector2 pixel, bool down)
    {
    }

    public void Resize(int width, int height) => Picture = new Texture(Math.Max(1, width), Math.Max(1, height));

    public void Pump()
    {
        while (m_failedLoads.TryDequeue(out _))
            Loaded?.Invoke(WebViewLoad.Failed, error);
    }

    public void Dispose() => m_failedLoads.Clear();
}
