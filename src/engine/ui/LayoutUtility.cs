namespace Vorlic.Engine.UI;

/// <summary>Reads the sizes that elements would like, from their layout elements, graphics and groups.</summary>
public static class LayoutUtility
{
    /// <summary>The preferred size along an axis (0 is x): a layout element's override, else the largest any component asks.</summary>
    public static float GetPreferred(RectTransform rect, int axis)
    {
        var obj = rect.Owner;
        if (obj.GetComponent<LayoutElement>() is { Enabled: true } element)
        {
            var own = axis == 0 ? element.PreferredWidth : element.PreferredHeight;
            if (own >= 0f)
                return own;
        }

        var best = 0f;
        var found = false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement layout && components[i].Enabled)
            {
                best = MathF.Max(best, layout.GetPreferred(axis));
                found = true;
            }
        }

        return found ? best : axis == 0 ? rect.Rect.Width : rect.Rect.Height;
    }

    public static float GetFlexible(RectTransform rect, int axis)
    {
        if (rect.Owner.GetComponent<LayoutElement>() is { Enabled: true } element)
            return MathF.Max(0f, axis == 0 ? element.FlexibleWidth : element.FlexibleHeight);
        return 0f;
    }

    /// <summary>Whether a child takes part in its parent's layout.</summary>
    public static bool TakesPart(Transform child, out RectTransform rect)
    {
        rect = null!;
        var obj = child.Owner;
        if (!obj.ActiveSelf || obj.GetComponent<RectTransform>() is not { } r)
            return false;
        if (obj.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true })
            return false;
        rect = r;
        return true;
    }
}
