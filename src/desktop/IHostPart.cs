using Vorlic.Desktop.Rendering;

namespace Vorlic.Desktop;

/// <summary>
/// A piece of the desktop program beside the renderer: the interface's drawing, the sound device. The host starts
/// each once the window is open, lets it draw over the scene every frame, and stops it before the window closes.
/// </summary>
public interface IHostPart : IDisposable
{
    /// <summary>
    /// Called once, as soon as the data folder is open and before the window opens, to begin slow work that needs no
    /// window (on another thread) while the window opens and the game boots.
    /// </summary>
    void Prepare(string cacheFolder)
    {
    }

    /// <summary>Called once, after the engine and its standard modules exist and before the first frame.</summary>
    void Start(DesktopHost host);

    /// <summary>Draws over the scene inside the view; called between the window's begin and end of drawing.</summary>
    void DrawOverlay(ViewLayout layout);
}

/// <summary>What the host knows for its parts: the engine, the renderer and the view.</summary>
public sealed class DesktopHost
{
    internal DesktopHost(EngineCore engine, RaylibRenderer renderer, DesktopOptions options, string dataFolder)
    {
        Engine = engine;
        Renderer = renderer;
        Options = options;
        DataFolder = dataFolder;
    }

    public EngineCore Engine { get; }

    public RaylibRenderer Renderer { get; }

    public DesktopOptions Options { get; }

    public string DataFolder { get; }

    public ViewLayout Layout { get; internal set; }
}
