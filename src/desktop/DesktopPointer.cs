using Raylib_cs;

namespace Vorlic.Desktop;

/// <summary>
/// The left mouse button as the finger, in view pixels from the bottom left. A press lasts until the button comes
/// up, wherever the pointer is then, and ends when the window loses focus, so that whatever was pressed always
/// hears the release.
/// </summary>
public sealed class DesktopPointer : IPointerSource
{
    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    public float Wheel { get; private set; }

    public bool IsInside { get; private set; }

    /// <summary>Reads the mouse once a frame, before the engine's frame.</summary>
    public void Update(ViewLayout layout, bool focused)
    {
        var mouse = Raylib.GetMousePosition();
        // Positions come in window units; on a scaled screen the framebuffer has more pixels than the window has units.
        var scale = new Vector2(Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth()), Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib.GetScreenHeight()));
        var view = layout.ToView(mouse * scale);
        var inside = layout.Contains(view) && Raylib.IsCursorOnScreen();
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (!IsDown)
        {
            // A press only starts inside the view; a release ends it anywhere.
            IsDown = down && inside && focused;
        }
        else
        {
            IsDown = down && focused;
        }

        Position = new Vector2(Math.Clamp(view.X, 0f, layout.View.Width), Math.Clamp(view.Y, 0f, layout.View.Height));
        IsInside = inside;
        Wheel = focused ? Raylib.GetMouseWheelMove() : 0f;
    }

    /// <summary>Lets go at once (focus lost, window minimised).</summary>
    public void Release() => IsDown = false;
}
