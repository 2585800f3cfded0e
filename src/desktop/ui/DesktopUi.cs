using Vorlic.Desktop.Rendering;
using Vorlic.Engine.Graphics;
using Vorlic.Engine.UI;

namespace Vorlic.Desktop.UI;

/// <summary>
/// The interface's part of the desktop program: it makes the distance-field font from the typeface fontconfig finds
/// (kept in the cache folder after the first start, and made while the window opens and the game boots), and each
/// frame it draws the canvases over the scene, world canvases first.
/// </summary>
public sealed class DesktopUi : IHostPart
{
    UiRenderer? m_renderer;
    EngineCore? m_engine;
    Task<Font?>? m_font;

    public void Prepare(string cacheFolder) => m_font ??= Task.Run(() => LoadFont(cacheFolder));

    public void Start(DesktopHost host)
    {
        m_engine = host.Engine;
        m_renderer = new UiRenderer();
        Prepare(Path.Combine(host.DataFolder, "cache"));
        if (m_font!.GetAwaiter().GetResult() is { } font)
            Fonts.Install(font);
    }

    static Font? LoadFont(string cacheFolder)
    {
        var path = FontFinder.Find();
        if (path == null)
        {
            Log.Warning($"No typeface found for \"{FontFinder.Preferred}\" nor a bold sans; text keeps fixed metrics and is not drawn");
            return null;
        }

        try
        {
            return FontCache.Load(path, cacheFolder, SdfFontBuilder.Codepoints, () => SdfFontBuilder.Build(path));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"The typeface {path} cannot be read: {e.Message}");
            return null;
        }
    }

    public void DrawOverlay(ViewLayout layout)
    {
        if (m_renderer == null || m_engine?.GetModule<CanvasModule>() is not { } canvases)
            return;
        m_renderer.DrawWorld(canvases.DrawList, layout.View, layout.Framebuffer, Camera.Main);
        m_renderer.DrawScreen(canvases.DrawList, layout.View, layout.Framebuffer);
    }

    public void Dispose()
    {
        m_renderer?.Dispose();
        m_renderer = null;
    }
}
