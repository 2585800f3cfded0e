using Vorlic.Engine.Graphics;

namespace Vorlic.Content.HouseAds;

/// <summary>The house ad's white icons, drawn from distances so that their edges stay smooth: a ring, a speaker, an "i".</summary>
static class HouseAdIcons
{
    const int Size = 96;
    static Sprite? s_ring;
    static Sprite? s_on;
    static Sprite? s_off;
    static Sprite? s_info;

    public static Sprite Ring() => s_ring ??= Draw("Ring", (x, y) => Math.Abs(Length(x - 48f, y - 48f) - 42f) - 5f);

    public static Sprite Speaker(bool on) => on ? s_on ??= Draw("SpeakerOn", (x, y) => Math.Min(Cone(x, y), Waves(x, y))) : s_off ??= Draw("SpeakerOff", (x, y) => Math.Min(Cone(x, y), Cross(x, y)));

    public static Sprite Info() => s_info ??= Draw("Info", (x, y) => Math.Min(Length(x - 48f, y - 22f) - 8f, Box(x - 48f, y - 60f, 6f, 22f) - 1f));

    /// <summary>The speaker's box and cone, on the left half.</summary>
    static float Cone(float x, float y)
    {
        var box = Box(x - 22f, y - 48f, 10f, 13f);
        // The cone widens from the box to the right: its half height grows with x.
        var half = 13f + (x - 32f) * 1.3f;
        var cone = x is >= 30f and <= 52f ? Math.Abs(y - 48f) - half : 99f;
        return Math.Min(box, cone);
    }

    static float Waves(float x, float y)
    {
        var d = 99f;
        foreach (var r in new[] { 18f, 31f })
        {
            if (x < 56f)
                continue;
            var ring = Math.Abs(Length(x - 46f, y - 48f) - r) - 3.5f;
            var inAngle = Math.Abs(y - 48f) < (x - 46f) * 1.2f;
            if (inAngle)
                d = Math.Min(d, ring);
        }

        return d;
    }

    static float Cross(float x, float y)
    {
        var a = Segment(x, y, 60f, 34f, 84f, 62f) - 4f;
        var b = Segment(x, y, 60f, 62f, 84f, 34f) - 4f;
        return Math.Min(a, b);
    }

    static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);

    static float Box(float dx, float dy, float halfWidth, float halfHeight) => Math.Max(Math.Abs(dx) - halfWidth, Math.Abs(dy) - halfHeight);

    static float Segment(float x, float y, float ax, float ay, float bx, float by)
    {
        var (px, py, vx, vy) = (x - ax, y - ay, bx - ax, by - ay);
        var t = Math.Clamp((px * vx + py * vy) / (vx * vx + vy * vy), 0f, 1f);
        return Length(px - vx * t, py - vy * t);
    }

    /// <summary>White where the distance is below zero; rows run from the top, as textures hold them.</summary>
    static Sprite Draw(string name, Func<float, float, float> distance)
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var alpha = Math.Clamp(0.5f - distance(x + 0.5f, y + 0.5f), 0f, 1f);
                var i = (y * Size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(alpha * 255f);
            }
        }

        return new Sprite(new Texture(Size, Size, pixels), new Rect(0, 0, Size, Size), 100f, name);
    }
}
