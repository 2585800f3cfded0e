namespace Vorlic.Engine.Kits.Painting;

/// <summary>
/// Paints with a brush between where it was last frame and where it is now while enabled, so that a quick blow
/// leaves an unbroken mark. Switch it on for a moment to leave a strike mark.
/// </summary>
public sealed class StrokePainter : Component
{
    Vector3 m_last;
    bool m_hasLast;

    public SphereBrush? Brush;

    protected override void OnEnable() => m_hasLast = false;

    protected override void OnLateUpdate()
    {
        var brush = Brush ?? GetComponent<SphereBrush>();
        if (brush == null)
            return;
        var now = brush.Transform.Position;
        var from = m_hasLast ? m_last : now;
        var step = MathF.Max(0.01f, brush.Radius * 0.5f);
        var distance = Vector3.Distance(from, now);
        var dabs = Math.Min(64, (int)MathF.Ceiling(distance / step));
        brush.PaintAt(now);
        for (var i = 1; i < dabs; i++)
            brush.PaintAt(Vector3.Lerp(from, now, i / (float)dabs));
        m_last = now;
        m_hasLast = true;
    }
}
