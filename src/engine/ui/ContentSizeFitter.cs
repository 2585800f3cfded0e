namespace Vorlic.Engine.UI;

/// <summary>
/// Sizes its element to what the element's own components prefer: a text to its lines, a layout group to its
/// children. A scroll view's content grows with its list this way.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; } = FitMode.PreferredSize;

    internal void Fit(RectTransform rect)
    {
        if (HorizontalFit == FitMode.PreferredSize)
            SetIfChanged(rect, 0, Preferred(rect, 0));
        if (VerticalFit == FitMode.PreferredSize)
            SetIfChanged(rect, 1, Preferred(rect, 1));
    }

    static float Preferred(RectTransform rect, int axis)
    {
        var best = 0f;
        var components = rect.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement e && components[i].Enabled)
                best = MathF.Max(best, e.GetPreferred(axis));
        }

        return best;
    }

    static void SetIfChanged(RectTransform rect, int axis, float size)
    {
        var now = axis == 0 ? rect.Rect.Width : rect.Rect.Height;
        if (MathF.Abs(now - size) > 0.001f)
            rect.SetSize(axis, size);
    }
}
