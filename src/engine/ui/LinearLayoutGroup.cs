/*
 * Works along one axis, given at construction, and treats the other as the cross axis. Arranging
 * takes two passes over the children: the first totals their lengths and flexible shares, the
 * second places them with a running position. Both passes must skip the same children and measure
 * them the same way, or the spare room won't match what is placed. A controlled axis uses
 * preferred sizes; an uncontrolled one keeps the child's current size.
 */
namespace Vorlic.Engine.UI;

/// <summary>
/// Lays children out in a row or a column with spacing between them; it can size them to what they prefer and
/// share out the room left over.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    /// <summary>
    /// 0 for x or 1 for y; the cross axis is found as 1 minus this, so no other value works.
    /// </summary>
    readonly int m_axis;

    protected LinearLayoutGroup(int axis)
    {
        m_axis = axis;
    }

    public float Spacing { get; set; }

    /// <summary>Sizes children along the row to their preferred size instead of leaving their own.</summary>
    public bool ControlChildWidth { get; set; }

    public bool ControlChildHeight { get; set; }

    /// <summary>Shares the room left over among the children (with control) or spreads them over it.</summary>
    public bool ForceExpandWidth { get; set; }

    public bool ForceExpandHeight { get; set; }

    public override float GetPreferred(int axis)
    {
        var total = 0f;
        var count = 0;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!LayoutUtility.TakesPart(children[i], out var child))
                continue;
            var size = Controls(axis) ? LayoutUtility.GetPreferred(child, axis) : Own(child, axis);
            // Lengths add up along the row, while across it the largest child decides.
            total = axis == m_axis ? total + size : MathF.Max(total, size);
            count++;
        }

        if (axis == m_axis && count > 1)
            total += Spacing * (count - 1);
        return total + (axis == 0 ? Padding.Horizontal : Padding.Vertical);
    }

    internal override void Arrange(RectTransform rect)
    {
        var size = rect.Rect.Size;
        var inner = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        var children = Transform.Children;
        var along = m_axis;
        var across = 1 - m_axis;
        var innerAlong = along == 0 ? inner.X : inner.Y;
        var innerAcross = across == 0 ? inner.X : inner.Y;
        var count = 0;
        var used = 0f;
        var flexible = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            if (!LayoutUtility.TakesPart(children[i], out var child))
                continue;
            used += Controls(along) ? LayoutUtility.GetPreferred(child, along) : Own(child, along);
            flexible += LayoutUtility.GetFlexible(child, along);
            count++;
        }

        if (count == 0)
            return;
        used += Spacing * (count - 1);
        // Children that need more than the inner length leave no spare room; they keep their
        // lengths and run past the end.
        var spare = MathF.Max(0f, innerAlong - used);
        var expand = Expands(along);
        // With no flexible sizes set, each child counts as one share: 60 spare over 3 children
        // adds 20 to each.
        if (expand && flexible <= 0f)
            flexible = count;
        // Only controlled children grow; a flexible size is enough for that, even without
        // expansion.
        var grow = Controls(along) && (expand || flexible > 0f) ? spare : 0f;
        // Uncontrolled children keep their size and the gaps widen instead: 60 spare over 3
        // children adds 30 to both gaps. A lone child has no gap, so it is aligned.
        var spread = !Controls(along) && expand && count > 1 ? spare / (count - 1) : 0f;
        var alignAlong = along == 0 ? TextAnchors.Horizontal(ChildAlignment) : 1f - TextAnchors.Vertical(ChildAlignment);
        var alignAcross = across == 0 ? TextAnchors.Horizontal(ChildAlignment) : 1f - TextAnchors.Vertical(ChildAlignment);
        // Growing or spreading already uses up the spare room, so alignment shifts the row only
        // when neither happens.
        var pos = grow > 0f || spread > 0f ? 0f : spare * alignAlong;
        for (var i = 0; i < children.Count; i++)
        {
            if (!LayoutUtility.TakesPart(children[i], out var child))
                continue;
            var length = Controls(along) ? LayoutUtility.GetPreferred(child, along) : Own(child, along);
            if (grow > 0f)
            {
                var share = LayoutUtility.GetFlexible(child, along);
                length += grow * (share > 0f ? share : expand ? 1f : 0f) / flexible;
            }

            // Expansion across the row takes effect only when that axis is controlled; the child
            // then fills the inner thickness.
            var thickness = Controls(across) ? (Expands(across) ? innerAcross : LayoutUtility.GetPreferred(child, across)) : Own(child, across);
            var offsetAcross = (innerAcross - thickness) * alignAcross;
            if (along == 0)
                Place(child, Padding.Left + pos, Padding.Top + offsetAcross, length, thickness);
            else
                Place(child, Padding.Left + offsetAcross, Padding.Top + pos, thickness, length);
            pos += length + Spacing + spread;
        }
    }

    bool Controls(int axis) => axis == 0 ? ControlChildWidth : ControlChildHeight;

    bool Expands(int axis) => axis == 0 ? ForceExpandWidth : ForceExpandHeight;

    static float Own(RectTransform child, int axis) => axis == 0 ? child.Rect.Width : child.Rect.Height;
}
