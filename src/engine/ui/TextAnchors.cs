namespace Vorlic.Engine.UI;

/// <summary>The fractions of a rectangle that an anchor stands at.</summary>
public static class TextAnchors
{
    /// <summary>0 left, 0.5 centre, 1 right.</summary>
    public static float Horizontal(TextAnchor a) => (int)a % 3 * 0.5f;

    /// <summary>0 bottom, 0.5 middle, 1 top.</summary>
    public static float Vertical(TextAnchor a) => 1f - (int)a / 3 * 0.5f;
}
