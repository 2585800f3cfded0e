namespace Vorlic.Engine.Graphics;

/// <summary>
/// What draws a frame on a real device. The engine only collects; the desktop implements this on its graphics
/// library and converts the engine's left-handed space to its own once.
/// </summary>
public interface IRenderBackend
{
    void Render(RenderFrame frame);
}
