using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.UI;

/// <summary>Draws a sprite nine-sliced: its corners keep their size, its edges stretch one way and its middle both.</summary>
public static class NineSlice
{
    /// <param name="pixelsPerUnit">Sprite pixels per canvas unit; 2 draws the corners half as big.</param>
    public static void Write(UiDrawList list, Sprite sprite, Rect rect, Colour colour, float pixelsPerUnit = 1f)
    {
        var border = sprite.Border;
        var (left, bottom, right, top) = Borders(sprite, rect, pixelsPerUnit);
        var tex = sprite.Texture;
        var region = sprite.Region;
        float tw = tex.Width, th = tex.Height;
        Span<float> xs = stackalloc float[] { rect.X, rect.X + left, rect.XMax - right, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.Y, rect.Y + bottom, rect.YMax - top, rect.YMax };
        // Texture fractions from the top left; the region counts from the bottom left.
        Span<float> us = stackalloc float[] { region.X / tw, (region.X + border.X) / tw, (region.XMax - border.Z) / tw, region.XMax / tw };
        Span<float> vs = stackalloc float[] { 1f - region.Y / th, 1f - (region.Y + border.Y) / th, 1f - (region.YMax - border.W) / th, 1f - region.YMax / th };
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                var r = new Rect(xs[x], ys[y], xs[x + 1] - xs[x], ys[y + 1] - ys[y]);
                var u = new Rect(us[x], vs[y + 1], us[x + 1] - us[x], vs[y] - vs[y + 1]);
                list.AddRect(tex, r, u, colour, UiShading.Plain);
            }
        }
    }

    /// <summary>The part of <paramref name="rect"/> that the sprite's middle is stretched over.</summary>
    public static Rect Middle(Sprite sprite, Rect rect, float pixelsPerUnit = 1f)
    {
        var (left, bottom, right, top) = Borders(sprite, rect, pixelsPerUnit);
        return new Rect(rect.X + left, rect.Y + bottom, rect.Width - left - right, rect.Height - bottom - top);
    }

    // The borders in the element's units: left, bottom, right, top.
    static (float Left, float Bottom, float Right, float Top) Borders(Sprite sprite, Rect rect, float pixelsPerUnit)
    {
        var border = sprite.Border;
        var ppu = Math.Max(pixelsPerUnit, 1e-3f);
        float left = border.X / ppu, bottom = border.Y / ppu, right = border.Z / ppu, top = border.W / ppu;
        // Borders larger than the element shrink together, keeping corners round: a short pill stays a pill.
        var shrink = 1f;
        if (left + right > rect.Width && left + right > 0f)
            shrink = rect.Width / (left + right);
        if (bottom + top > rect.Height && bottom + top > 0f)
            shrink = MathF.Min(shrink, rect.Height / (bottom + top));
        return (left * shrink, bottom * shrink, right * shrink, top * shrink);
    }
}
