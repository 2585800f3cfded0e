namespace Vorlic.Engine.UI;

/// <summary>
/// A vertex's shading: a plain texture, or a distance-field glyph with a weight (how far the edge is pushed out) and
/// an outline of a width and colour. Widths count in the field's own units, where the edge lies at 0.5.
/// </summary>
public readonly record struct UiShading(bool DistanceField, float Weight, float OutlineWidth, Colour Outline)
{
    public static readonly UiShading Plain = new(false, 0f, 0f, Colour.Clear);
}
