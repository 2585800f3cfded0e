using Vorlic.Engine.Graphics;

namespace Vorlic.Content.Core;

/// <summary>
/// Paints small pictures for the interface in code: anti-aliased shapes by their signed distance, laid one over the
/// other, with flat or graded colour. Coordinates are pixels from the top left.
/// </summary>
public sealed class Painter
{
    readonly int m_width;
    readonly int m_height;
    readonly Vector4[] m_pixels;

    public Painter(int width, int height)
    {
        m_width = width;
        m_height = height;
        m_pixels = new Vector4[width * height];
    }

    /// <summary>Lays a shape over the picture: <paramref name="distance"/> is negative inside, in pixels.</summary>
    public Painter Shape(Func<Vector2, float> distance, Func<Vector2, Colour> colour)
    {
        for (var y = 0; y < m_height; y++)
        {
            for (var x = 0; x < m_width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Math.Clamp(0.5f - distance(p), 0f, 1f);
                if (coverage <= 0f)
                    continue;
                var c = colour(p);
                var a = c.A * coverage;
                ref var dst = ref m_pixels[y * m_width + x];
                var outA = a + dst.W * (1f - a);
                if (outA <= 0f)
                    continue;
                var rgb = (new Vector3(c.R, c.G, c.B) * a + new Vector3(dst.X, dst.Y, dst.Z) * dst.W * (1f - a)) / outA;
                dst = new Vector4(rgb, outA);
            }
        }

        return this;
    }

    public Painter Shape(Func<Vector2, float> distance, Colour colour) => Shape(distance, _ => colour);

    public Texture ToTexture()
    {
        var bytes = new byte[m_pixels.Length * 4];
        for (var i = 0; i < m_pixels.Length; i++)
        {
            var p = Vector4.Clamp(m_pixels[i], Vector4.Zero, Vector4.One) * 255f;
            bytes[i * 4] = (byte)MathF.Round(p.X);
            bytes[i * 4 + 1] = (byte)MathF.Round(p.Y);
            bytes[i * 4 + 2] = (byte)MathF.Round(p.Z);
            bytes[i * 4 + 3] = (byte)MathF.Round(p.W);
        }

        return new Texture(m_width, m_height, bytes);
    }

    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Ring(Vector2 p, Vector2 centre, float radius, float thickness) =>
        MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness * 0.5f;

    /// <summary>A rounded box of half-size <paramref name="half"/>, turned by <paramref name="degrees"/> about its centre.</summary>
    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float radius, float degrees = 0f)
    {
        var d = p - centre;
        if (degrees != 0f)
        {
            var a = -degrees * MathF.PI / 180f;
            d = new Vector2(d.X * MathF.Cos(a) - d.Y * MathF.Sin(a), d.X * MathF.Sin(a) + d.Y * MathF.Cos(a));
        }

        var q = Vector2.Abs(d) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A line from a to b with round ends.</summary>
    public static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var pa = p - a;
        var ba = b - a;
        var h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - radius;
    }

    public static float Union(float a, float b) => MathF.Min(a, b);

    public static float Subtract(float a, float b) => MathF.Max(a, -b);

    /// <summary>A vertical blend from <paramref name="top"/> to <paramref name="bottom"/> between two heights.</summary>
    public static Func<Vector2, Colour> Vertical(Colour top, Colour bottom, float y0, float y1) =>
        p => Colour.Lerp(top, bottom, Math.Clamp((p.Y - y0) / (y1 - y0), 0f, 1f));

    /// <summary>A horizontal blend from <paramref name="left"/> to <paramref name="right"/> between two widths.</summary>
    public static Func<Vector2, Colour> Horizontal(Colour left, Colour right, float x0, float x1) =>
        p => Colour.Lerp(left, right, Math.Clamp((p.X - x0) / (x1 - x0), 0f, 1f));
}
