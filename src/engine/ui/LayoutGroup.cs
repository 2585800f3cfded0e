namespace Vorlic.Engine.UI;

/// <summary>
/// Places the children of its element, in sibling order, each frame before they are drawn or hit. Children that
/// are inactive or ignore layout keep their own places.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    public Padding Padding { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public abstract float GetPreferred(int axis);

    /// <summary>Sets the children's anchors, positions and sizes inside the group's rectangle.</summary>
    internal abstract void Arrange(RectTransform rect);

    /// <summary>Puts a child with its top-left corner at (x, y) below the group's top-left, with a size.</summary>
    protected static void Place(RectTransform child, float x, float y, float width, float height)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.SizeDelta = new Vector2(width, height);
        child.AnchoredPosition = new Vector2(x + child.Pivot.X * width, -y - (1f - child.Pivot.Y) * height);
    }
}
