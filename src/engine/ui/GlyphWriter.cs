namespace Vorlic.Engine.UI;

/// <summary>
/// Turns a laid-out text into distance-field glyph quads, aligned in a rectangle. A colour tag's colour replaces the
/// text's own; the text's alpha still fades it.
/// </summary>
public static class GlyphWriter
{
    /// <summary>The weight that a bold tag adds, as a fraction of the distance field.</summary>
    public const float BoldWeight = 0.06f;

    public static void Write(UiDrawList list, TextLayout layout, Font font, Rect rect, TextAnchor alignment, Colour colour, float outlineWidth, Colour outlineColour, float weight)
    {
        var atlas = font.Atlas;
        var atlasSize = atlas == null ? Vector2.One : new Vector2(atlas.Width, atlas.Height);
        var h = TextAnchors.Horizontal(alignment);
        var v = TextAnchors.Vertical(alignment);
        var top = rect.YMax - (rect.Height - layout.Height) * (1f - v);
        var glyphs = layout.Glyphs;
        var outline = outlineColour.WithAlpha(outlineColour.A * colour.A);
        var lines = layout.Lines;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var left = rect.X + (rect.Width - line.Width) * h;
            for (var k = line.First; k < line.First + line.Count; k++)
            {
                var placed = glyphs[k];
                if (placed.IsSpace)
                    continue;
                var g = font.Get(placed.Codepoint);
                if (g.Size.X <= 0f || g.Size.Y <= 0f)
                    continue;
                var scale = placed.Size / font.BaseSize;
                // Glyphs of a smaller size share the line's baseline.
                var baselineShift = line.Ascent - font.Ascent * scale;
                var x0 = left + placed.X + g.Offset.X * scale;
                var y1 = top - baselineShift - g.Offset.Y * scale;
                var x1 = x0 + g.Size.X * scale;
                var y0 = y1 - g.Size.Y * scale;
                var skew = placed.Italic ? (y1 - y0) * 0.2f : 0f;
                var uv = g.AtlasRect;
                var u0 = uv.X / atlasSize.X;
                var u1 = uv.XMax / atlasSize.X;
                var vTop = uv.Y / atlasSize.Y;
                var vBottom = uv.YMax / atlasSize.Y;
                // The outline is given in canvas units; the field counts 0.5 over its spread in atlas pixels.
                var width = outlineWidth > 0f ? Math.Min(outlineWidth * 0.5f * font.BaseSize / (font.Spread * placed.Size), 0.45f) : 0f;
                var shading = new UiShading(true, weight + (placed.Bold ? BoldWeight : 0f), width, outline);
                list.AddQuad(atlas,
                    new Vector2(x0, y0), new Vector2(x0 + skew, y1), new Vector2(x1 + skew, y1), new Vector2(x1, y0),
                    new Vector2(u0, vBottom), new Vector2(u0, vTop), new Vector2(u1, vTop), new Vector2(u1, vBottom),
                    placed.Colour is { } tagged ? tagged.WithAlpha(tagged.A * colour.A) : colour, shading);
            }

            top -= line.Height;
        }
    }
}
