namespace Vorlic.Engine.UI;

/// <summary>
/// A scroll view: content dragged inside a viewport, gliding on after a flick and slowing down, springing back from
/// its edges, and moved by the mouse wheel too. Its velocity (canvas units a second) can be read each frame.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, ICopyAware
{
    Vector2 m_pointerStart;
    Vector2 m_contentStart;
    Vector2 m_previousPosition;
    bool m_dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle unless set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the content takes to spring back from an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The part of the velocity left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units one wheel step scrolls.</summary>
    public float ScrollSensitivity { get; set; } = 120f;

    public Vector2 Velocity { get; set; }

    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    RectTransform View => Viewport ?? Owner.GetOrAddComponent<RectTransform>();

    /// <summary>The content's place from 0 (left, bottom) to 1 (right, top) of how far it can move.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content == null)
                return Vector2.Zero;
            var (min, max) = ContentBounds();
            var view = View.Rect;
            return new Vector2(Normalised(min.X, max.X, view.X, view.XMax), Normalised(min.Y, max.Y, view.Y, view.YMax));
        }
        set
        {
            if (Content == null)
                return;
            var (min, max) = ContentBounds();
            var view = View.Rect;
            var delta = new Vector2(
                Horizontal ? (view.X - (max.X - min.X - view.Width) * value.X) - min.X : 0f,
                Vertical ? (view.Y - (max.Y - min.Y - view.Height) * value.Y) - min.Y : 0f);
            SetContent(Content.AnchoredPosition + delta);
        }
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (Content == null)
            return;
        m_dragging = true;
        Velocity = Vector2.Zero;
        m_pointerStart = LocalPointer(data.Position);
        m_contentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!m_dragging || Content == null)
            return;
        var position = m_contentStart + (LocalPointer(data.Position) - m_pointerStart);
        var offset = Offset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            var view = View.Rect;
            // Pulled past an edge, the content follows less and less, never more than a view's length.
            if (offset.X != 0f)
                position.X -= RubberBand(offset.X, view.Width);
            if (offset.Y != 0f)
                position.Y -= RubberBand(offset.Y, view.Height);
        }

        SetContent(position);
    }

    public void OnEndDrag(PointerEventData data) => m_dragging = false;

    public void OnScroll(PointerEventData data)
    {
        if (Content == null)
            return;
        // Turned towards the player, the wheel brings what lies further down, or further right in a row.
        var step = -data.ScrollDelta * ScrollSensitivity;
        var delta = Vertical ? new Vector2(0f, step) : Horizontal ? new Vector2(-step, 0f) : Vector2.Zero;
        if (Inertia)
        {
            // Given as speed, so that the wheel glides like a flick: gliding at rate r covers v / ln(1/r).
            var glide = -MathF.Log(Math.Clamp(DecelerationRate, 0.001f, 0.999f));
            Velocity += delta * glide;
            return;
        }

        var position = Content.AnchoredPosition + delta;
        if (MovementType != ScrollMovement.Unrestricted)
            position += Offset(position - Content.AnchoredPosition);
        SetContent(position);
    }

    public void OnCopied(ObjectMap map) => OnValueChanged.Remap(map);

    protected override void OnLateUpdate()
    {
        if (Content == null)
            return;
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0f)
            return;
        var position = Content.AnchoredPosition;
        var offset = Offset(Vector2.Zero);
        var velocity = Velocity;
        if (!m_dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            for (var axis = 0; axis < 2; axis++)
            {
                var p = axis == 0 ? position.X : position.Y;
                var v = axis == 0 ? velocity.X : velocity.Y;
                var o = axis == 0 ? offset.X : offset.Y;
                if (MovementType == ScrollMovement.Elastic && o != 0f)
                {
                    p = MathX.SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f)
                        v = 0f;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f)
                        v = 0f;
                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }

                if (axis == 0)
                {
                    position.X = p;
                    velocity.X = v;
                }
                else
                {
                    position.Y = p;
                    velocity.Y = v;
                }
            }

            if (MovementType == ScrollMovement.Clamped)
            {
                var clamp = Offset(position - Content.AnchoredPosition);
                position += clamp;
                if (clamp.X != 0f)
                    velocity.X = 0f;
                if (clamp.Y != 0f)
                    velocity.Y = 0f;
            }

            Velocity = velocity;
            SetContent(position);
        }

        if (m_dragging && Inertia)
        {
            var moved = (Content.AnchoredPosition - m_previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, moved, MathF.Min(1f, dt * 10f));
        }

        m_previousPosition = Content.AnchoredPosition;
    }

    void SetContent(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        if (!Horizontal)
            position.X = current.X;
        if (!Vertical)
            position.Y = current.Y;
        if (position == current)
            return;
        content.AnchoredPosition = position;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    Vector2 LocalPointer(Vector2 screen) => View.WorldToLocal(new Vector3(screen, 0f));

    /// <summary>The content's corners in the viewport's space; content smaller than the view counts as the view's size.</summary>
    (Vector2 Min, Vector2 Max) ContentBounds()
    {
        var content = Content!;
        var view = View;
        Span<Vector3> corners = stackalloc Vector3[4];
        content.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = view.WorldToLocal(c);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        var viewRect = view.Rect;
        var size = max - min;
        var pivot = content.Pivot;
        if (size.X < viewRect.Width)
        {
            min.X -= (viewRect.Width - size.X) * pivot.X;
            max.X = min.X + viewRect.Width;
        }

        if (size.Y < viewRect.Height)
        {
            min.Y -= (viewRect.Height - size.Y) * pivot.Y;
            max.Y = min.Y + viewRect.Height;
        }

        return (min, max);
    }

    /// <summary>How far content moved by <paramref name="delta"/> would have to go back to cover the view.</summary>
    Vector2 Offset(Vector2 delta)
    {
        if (MovementType == ScrollMovement.Unrestricted || Content == null)
            return Vector2.Zero;
        var (min, max) = ContentBounds();
        min += delta;
        max += delta;
        var view = View.Rect;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            if (min.X > view.X)
                offset.X = view.X - min.X;
            else if (max.X < view.XMax)
                offset.X = view.XMax - max.X;
        }

        if (Vertical)
        {
            if (min.Y > view.Y)
                offset.Y = view.Y - min.Y;
            else if (max.Y < view.YMax)
                offset.Y = view.YMax - max.Y;
        }

        return offset;
    }

    static float RubberBand(float overStretch, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    static float Normalised(float min, float max, float viewMin, float viewMax)
    {
        var room = (max - min) - (viewMax - viewMin);
        return room <= 0.001f ? 0f : (viewMin - min) / room;
    }
}
