using System.Numerics;
using Raylib_cs;
using Vorlic.Engine.Maths;
using Vorlic.Engine.Platform;

namespace Vorlic.Desktop.UI;

/// <summary>
/// The mouse as the game's finger: the left button, its position in view pixels from the view's bottom left, and
/// the wheel. Losing focus counts as a release, so that a press never stays stuck.
/// </summary>
public sealed class MousePointer : IPointerSource
{
    readonly Func<Rect> m_view;

    /// <param name="view">The view's rectangle in window pixels from the top left; the view's pixels are the window's.</param>
    public MousePointer(Func<Rect> view)
    {
        m_view = view;
    }

    public Vector2 Position
    {
        get
        {
            var view = m_view();
            var mouse = Raylib.GetMousePosition();
            return new Vector2(mouse.X - view.X, view.Y + view.Height - mouse.Y);
        }
    }

    public bool IsDown => Raylib.IsWindowFocused() && Raylib.IsMouseButtonDown(MouseButton.Left);

    public float Wheel => Raylib.GetMouseWheelMove();

    public bool IsInside
    {
        get
        {
            var p = Position;
            var view = m_view();
            return Raylib.IsCursorOnScreen() && p.X >= 0 && p.Y >= 0 && p.X < view.Width && p.Y < view.Height;
        }
    }
}
