/*
 * Rasterises a star outline into a white texture whose alpha holds the shape, then keeps the
 * sprite for every later call. Make lays out ten outline points, and Inside tests 16 sample points
 * per pixel against them, about 262,000 tests in all, which is why the result is cached.
 */
using Vorlic.Engine.Graphics;

namespace Vorlic.Content.Ads;

/// <summary>A white five-pointed star with soft edges, drawn once in code and tinted by whatever shows it.</summary>
static class StarSprite
{
    const int Size = 128;
    const int Samples = 4;
    const float InnerRatio = 0.48f;

    static Sprite? s_sprite;

    public static Sprite Get() => s_sprite ??= Make();

    static Sprite Make()
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            // Even points are tips at radius 61, odd ones notches at 0.48 * 61 = 29.28. They are
            // 36 degrees apart, starting from a tip at -90 degrees.
            var radius = (i % 2 == 0 ? 1f : InnerRatio) * (Size * 0.5f - 3f);
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            points[i] = new Vector2(Size * 0.5f + radius * MathF.Cos(angle), Size * 0.47f + radius * MathF.Sin(angle));
        }

        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var covered = 0;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        if (Inside(points, new Vector2(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples)))
                            covered++;
                    }
                }

                var i = (y * Size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                // Alpha is the share of samples inside: 8 of 16 gives 8 * 255 / 16 = 127, and all
                // 16 give 255. Multiplying before the integer division keeps the steps between.
                pixels[i + 3] = (byte)(covered * 255 / (Samples * Samples));
            }
        }

        return new Sprite(new Texture(Size, Size, pixels), new Rect(0, 0, Size, Size), 100f, "Star");
    }

    /// <summary>Even-odd test of a point against the star's outline.</summary>
    static bool Inside(Vector2[] polygon, Vector2 p)
    {
        var inside = false;
        // j trails i by one and starts at the last point, which closes the outline.
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            // Only an edge with its ends on different sides of p's height is counted, so b.Y - a.Y
            // cannot be zero in the division. Each crossing to the right of p flips the result.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }

        return inside;
    }
}
