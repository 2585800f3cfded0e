namespace Vorlic.Engine.UI;

/// <summary>Short ways for content to place a UI element, read as a sentence: "place it at the bottom, 160 up".</summary>
public static class UiPlacement
{
    /// <summary>Anchors and pivots the element at a point of its parent, offset by <paramref name="position"/>, with a size.</summary>
    public static T Place<T>(this T component, Vector2 anchor, Vector2 position, Vector2 size) where T : Component
    {
        var rect = component.Owner.GetOrAddComponent<RectTransform>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return component;
    }

    /// <summary>Stretches the element over its parent, kept <paramref name="inset"/> units inside each edge.</summary>
    public static T Fill<T>(this T component, float inset = 0f) where T : Component
    {
        var rect = component.Owner.GetOrAddComponent<RectTransform>();
        rect.Stretch();
        rect.OffsetMin = new Vector2(inset, inset);
        rect.OffsetMax = new Vector2(-inset, -inset);
        return component;
    }
}
