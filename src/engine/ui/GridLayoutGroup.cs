/*
 * Works out a grid from the number of children that take part and the room for columns, then gives
 * each one the same cell size whatever it prefers. The preferred size and the arrangement share
 * the same child count and column rule. With no fixed column count, even the preferred width
 * depends on the element's current width.
 */
namespace Vorlic.Engine.UI;

/// <summary>Lays its children out in cells of one size, row by row from the top left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    /// <summary>Columns per row; 0 fits as many as the width allows.</summary>
    public int ColumnCount { get; set; }

    public override float GetPreferred(int axis)
    {
        var count = ChildCount();
        var columns = Columns(Transform.Owner.GetComponent<RectTransform>()?.Rect.Width ?? 0f, count);
        if (axis == 0)
            return Padding.Horizontal + columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X;
        // Rounds up so a part-filled last row counts: 7 children in 3 columns give (7 + 2) / 3 = 3
        // rows.
        var rows = columns == 0 ? 0 : (count + columns - 1) / columns;
        return Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
    }

    internal override void Arrange(RectTransform rect)
    {
        var count = ChildCount();
        if (count == 0)
            return;
        var size = rect.Rect.Size;
        var columns = Columns(size.X, count);
        var rows = (count + columns - 1) / columns;
        var blockWidth = columns * CellSize.X + (columns - 1) * Spacing.X;
        var blockHeight = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        var startX = Padding.Left + (size.X - Padding.Horizontal - blockWidth) * TextAnchors.Horizontal(ChildAlignment);
        var startY = Padding.Top + (size.Y - Padding.Vertical - blockHeight) * (1f - TextAnchors.Vertical(ChildAlignment));
        var index = 0;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!LayoutUtility.TakesPart(children[i], out var child))
                continue;
            // The index counts only children that take part, so skipped ones leave no empty cell.
            var column = index % columns;
            var row = index / columns;
            Place(child, startX + column * (CellSize.X + Spacing.X), startY + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
            index++;
        }
    }

    int ChildCount()
    {
        var count = 0;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (LayoutUtility.TakesPart(children[i], out _))
                count++;
        }

        return count;
    }

    int Columns(float width, int count)
    {
        if (ColumnCount > 0)
            return ColumnCount;
        // One spacing is added because the last column has none after it: width 320, no padding,
        // cells of 100 and spacing 10 give 330 / 110 = 3. The clamp keeps at least one column, so
        // the row divisions never meet zero.
        var fit = (int)MathF.Floor((width - Padding.Horizontal + Spacing.X) / (CellSize.X + Spacing.X));
        return Math.Clamp(fit, 1, Math.Max(1, count));
    }
}
