/*
 * Names fixed (x, y) pairs in which x runs from 0 at the left to 1 at the right and y from 0 at
 * the bottom to 1 at the top.
 */
namespace Vorlic.Engine.UI;

/// <summary>The nine points of a rectangle, as fractions, for anchors and pivots.</summary>
public static class Anchors
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
}
