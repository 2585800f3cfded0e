namespace Vorlic.Engine.UI;

/// <summary>
/// Places a UI element inside its parent's rectangle: anchors as fractions of the parent, a pivot as a fraction of
/// itself, a size beyond what the anchors span, and an offset from the anchors. It drives the object's
/// <see cref="Transform"/>, so turning, scaling and world-space canvases work through the ordinary matrices. A move
/// of the transform from outside (an animation clip, a tween) becomes a move of the anchored position.
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 m_anchorMin = new(0.5f);
    Vector2 m_anchorMax = new(0.5f);
    Vector2 m_pivot = new(0.5f);
    Vector2 m_sizeDelta = new(100f, 100f);
    Vector2 m_anchoredPosition;
    // Where this element last put its transform, to tell its own moves from those of animations and tweens.
    Vector2 m_placed;
    bool m_hasPlaced;

    public Vector2 AnchorMin
    {
        get => m_anchorMin;
        set => Set(ref m_anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => m_anchorMax;
        set => Set(ref m_anchorMax, value);
    }

    /// <summary>The point of the element, as a fraction of its size, that stands at its position.</summary>
    public Vector2 Pivot
    {
        get => m_pivot;
        set => Set(ref m_pivot, value);
    }

    /// <summary>The size beyond what the anchors span; the whole size for anchors that meet.</summary>
    public Vector2 SizeDelta
    {
        get => m_sizeDelta;
        set => Set(ref m_sizeDelta, value);
    }

    /// <summary>The pivot's offset from the point the anchors give it.</summary>
    public Vector2 AnchoredPosition
    {
        get => m_anchoredPosition;
        set => Set(ref m_anchoredPosition, value);
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => m_anchoredPosition - m_sizeDelta * m_pivot;
        set
        {
            var offset = value - OffsetMin;
            m_sizeDelta -= offset;
            m_anchoredPosition += offset * (Vector2.One - m_pivot);
            Apply();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => m_anchoredPosition + m_sizeDelta * (Vector2.One - m_pivot);
        set
        {
            var offset = value - OffsetMax;
            m_sizeDelta += offset;
            m_anchoredPosition += offset * m_pivot;
            Apply();
        }
    }

    /// <summary>The element's rectangle in its own space, the pivot at the origin.</summary>
    public Rect Rect => RectIn(ParentRect());

    public Vector2 Size => SizeIn(ParentRect());

    /// <summary>
    /// The rectangle inside a parent rectangle already known, so that a layout going down the tree does not walk
    /// back up it for every element.
    /// </summary>
    internal Rect RectIn(Rect parent)
    {
        var size = SizeIn(parent);
        return new Rect(-m_pivot.X * size.X, -m_pivot.Y * size.Y, size.X, size.Y);
    }

    Vector2 SizeIn(Rect parent) => parent.Size * (m_anchorMax - m_anchorMin) + m_sizeDelta;

    /// <summary>The parent's element, or null at a canvas root or under a plain object.</summary>
    public RectTransform? ParentRectTransform => Transform.Parent?.Owner.GetComponent<RectTransform>();

    /// <summary>Anchors at the parent's corners and no offsets: the element fills its parent.</summary>
    public void Stretch()
    {
        m_anchorMin = Vector2.Zero;
        m_anchorMax = Vector2.One;
        m_sizeDelta = Vector2.Zero;
        m_anchoredPosition = Vector2.Zero;
        Apply();
    }

    /// <summary>Gives the element a size along one axis (0 is x) whatever its anchors span.</summary>
    public void SetSize(int axis, float size)
    {
        var span = ParentRect().Size * (m_anchorMax - m_anchorMin);
        if (axis == 0)
            m_sizeDelta.X = size - span.X;
        else
            m_sizeDelta.Y = size - span.Y;
        Apply();
    }

    public void SetSize(Vector2 size)
    {
        var span = ParentRect().Size * (m_anchorMax - m_anchorMin);
        m_sizeDelta = size - span;
        Apply();
    }

    /// <summary>The four corners in world space, from the lower left going clockwise.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    /// <summary>The world rectangle's bounds in the x-y plane; for screen canvases these are view pixels.</summary>
    public Rect WorldRect()
    {
        Span<Vector3> c = stackalloc Vector3[4];
        GetWorldCorners(c);
        var minX = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
        var minY = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
        var maxX = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
        var maxY = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>A world point in the element's own space (the pivot at the origin).</summary>
    public Vector2 WorldToLocal(Vector3 world)
    {
        var p = Transform.InverseTransformPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Puts the element's transform where its anchors and offsets say, inside its parent's rectangle.</summary>
    public void Apply()
    {
        if (m_owner == null || Owner.GetComponent<Canvas>() is { IsRootCanvas: true })
            return;
        Place(ParentRect());
    }

    /// <summary><see cref="Apply"/> with the parent's rectangle and the element's canvas already found.</summary>
    internal void Apply(Rect parent, Canvas? canvas)
    {
        if (m_owner == null || canvas is { IsRootCanvas: true })
            return;
        Place(parent);
    }

    void Place(Rect parent)
    {
        var local = Transform.LocalPosition;
        // Moved from outside since the last placing (a clip, a tween): the anchored position takes the move over.
        if (m_hasPlaced && (local.X != m_placed.X || local.Y != m_placed.Y))
            m_anchoredPosition += new Vector2(local.X - m_placed.X, local.Y - m_placed.Y);
        var anchorMin = parent.Min + parent.Size * m_anchorMin;
        var anchorMax = parent.Min + parent.Size * m_anchorMax;
        var position = anchorMin + (anchorMax - anchorMin) * m_pivot + m_anchoredPosition;
        if (local.X != position.X || local.Y != position.Y)
            Transform.LocalPosition = new Vector3(position.X, position.Y, local.Z);
        m_placed = position;
        m_hasPlaced = true;
    }

    protected override void OnCreate() => Apply();

    Rect ParentRect() => ParentRectTransform?.Rect ?? default;

    void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Apply();
    }
}
