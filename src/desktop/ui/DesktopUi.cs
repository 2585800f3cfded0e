using Vorlic.Engine;
using Vorlic.Engine.Maths;
using Vorlic.Engine.Platform;
using Vorlic.Engine.UI;

namespace Vorlic.Desktop.UI;

/// <summary>
/// The UI's part of the desktop program: installs the typeface at start, and each frame draws the canvases over the
/// scene. The program calls <see cref="Start"/> once the window is open and <see cref="Draw"/> after the scene.
/// </summary>
public sealed class DesktopUi : IDisposable
{
    readonly UiRenderer m_renderer = new();

    /// <summary>Builds the distance-field font from the typeface fontconfig finds; without one, text keeps fixed metrics.</summary>
    public static DesktopUi Start()
    {
        var path = FontFinder.Find();
        if (path == null)
        {
            Log.Warning($"No typeface found for \"{FontFinder.Preferred}\" or a bold sans; text is drawn without one");
        }
        else
        {
            try
            {
                Fonts.Install(SdfFontBuilder.Build(path));
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Log.Warning($"The typeface {path} cannot be read: {e.Message}");
            }
        }

        return new DesktopUi();
    }

    /// <summary>Draws this frame's UI: world canvases with the camera's matrix, then screen canvases in the view.</summary>
    /// <param name="view">The view's rectangle in window pixels from the top left.</param>
    public void Draw(EngineCore engine, Rect view, System.Numerics.Matrix4x4? worldViewProjection = null)
    {
        if (engine.GetModule<CanvasModule>() is not { } canvases)
            return;
        if (worldViewProjection is { } vp)
            m_renderer.DrawWorld(canvases.DrawList, vp);
        m_renderer.DrawScreen(canvases.DrawList, view);
    }

    public void Dispose() => m_renderer.Dispose();
}
