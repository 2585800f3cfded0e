namespace Vorlic.Engine.Graphics;

/// <summary>A region of a texture shown as a flat picture, with its size in world units.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect region, float pixelsPerUnit = 100f, string name = "Sprite")
    {
        Texture = texture;
        Region = region;
        PixelsPerUnit = pixelsPerUnit;
        Name = name;
    }

    /// <summary>The whole texture as one sprite.</summary>
    public static Sprite Whole(Texture texture, float pixelsPerUnit = 100f, string name = "Sprite") =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), pixelsPerUnit, name);

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>Pixels of the texture, from its bottom left.</summary>
    public Rect Region { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The nine-slice borders in texture pixels: left, bottom, right, top. Corners keep their size.</summary>
    public Vector4 Border { get; init; }

    public Vector2 WorldSize => Region.Size / PixelsPerUnit;

    int m_checkedVersion = -1;
    bool m_wholeOpaque;
    bool m_middleOpaque;

    /// <summary>
    /// Whether every texel of the region, or of its middle inside the borders, is fully opaque, with the texels
    /// beside it that a smooth filter blends in: drawn at full colour, that part hides whatever lies behind it.
    /// </summary>
    public bool IsOpaque(bool middleOnly)
    {
        var texture = Texture;
        if (texture.AlphaOnly || texture.PixelsReleased)
            return false;
        if (m_checkedVersion != texture.Version)
        {
            m_checkedVersion = texture.Version;
            m_wholeOpaque = Opaque(texture, Region);
            m_middleOpaque = m_wholeOpaque || Opaque(texture, new Rect(Region.X + Border.X, Region.Y + Border.Y,
                Region.Width - Border.X - Border.Z, Region.Height - Border.Y - Border.W));
        }

        return middleOnly ? m_middleOpaque : m_wholeOpaque;
    }

    // Rows of the pixels run from the top; the rectangle counts from the bottom left.
    static bool Opaque(Texture texture, Rect part)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(part.X) - 1);
        var x1 = Math.Min(texture.Width - 1, (int)MathF.Ceiling(part.XMax));
        var y0 = Math.Max(0, (int)MathF.Floor(part.Y) - 1);
        var y1 = Math.Min(texture.Height - 1, (int)MathF.Ceiling(part.YMax));
        if (x1 < x0 || y1 < y0)
            return false;
        var pixels = texture.Pixels;
        for (var y = y0; y <= y1; y++)
        {
            var row = (texture.Height - 1 - y) * texture.Width;
            for (var x = x0; x <= x1; x++)
            {
                var at = (row + x) * 4 + 3;
                if (at >= pixels.Length || pixels[at] != 255)
                    return false;
            }
        }

        return true;
    }
}
