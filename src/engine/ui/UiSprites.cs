using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.UI;

/// <summary>
/// White shapes drawn in code for the interface's look, tinted by whatever shows them: rounded rectangles and pills
/// (nine-sliced, so one texture serves every size), circles and soft shadows. Each is made once and shared.
/// </summary>
public static class UiSprites
{
    static readonly Dictionary<(string, int, int), Sprite> s_cache = new();
    static readonly object s_lock = new();

    /// <summary>A rounded rectangle with corners of <paramref name="radius"/> texture pixels, nine-sliced.</summary>
    public static Sprite RoundedRect(int radius = 48) => Cached("rounded", radius, 0, () =>
    {
        var size = radius * 2 + 4;
        var texture = Shape(size, size, (x, y) => Coverage(RoundedDistance(x, y, size, size, radius)));
        return new Sprite(texture, new Rect(0, 0, size, size), 100f, $"Rounded{radius}") { Border = new Vector4(radius + 2) };
    });

    /// <summary>A filled circle of <paramref name="radius"/> texture pixels, smooth at its edge.</summary>
    public static Sprite Circle(int radius = 64) => Cached("circle", radius, 0, () =>
    {
        var size = radius * 2 + 2;
        var c = size * 0.5f;
        var texture = Shape(size, size, (x, y) => Coverage(MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) - radius));
        return new Sprite(texture, new Rect(0, 0, size, size), 100f, $"Circle{radius}");
    });

    /// <summary>The soft shadow of a rounded rectangle: the shape blurred over <paramref name="blur"/> pixels, nine-sliced.</summary>
    public static Sprite Shadow(int radius = 48, int blur = 24) => Cached("shadow", radius, blur, () =>
    {
        var pad = blur + 2;
        var size = (radius + pad) * 2;
        var texture = Shape(size, size, (x, y) =>
        {
            var d = RoundedDistance(x, y, size, size, radius + pad) + pad;
            // A smooth step from full inside to nothing a blur's width outside.
            var t = Math.Clamp((d + blur * 0.5f) / (blur * 1.5f), 0f, 1f);
            return (1f - t * t * (3f - 2f * t)) * 0.9f;
        });
        return new Sprite(texture, new Rect(0, 0, size, size), 100f, $"Shadow{radius}x{blur}") { Border = new Vector4(radius + pad) };
    });

    static Sprite Cached(string kind, int a, int b, Func<Sprite> make)
    {
        lock (s_lock)
        {
            if (!s_cache.TryGetValue((kind, a, b), out var sprite))
            {
                sprite = make();
                s_cache[(kind, a, b)] = sprite;
            }

            return sprite;
        }
    }

    static Texture Shape(int width, int height, Func<float, float, float> alpha)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                pixels[i] = 255;
                pixels[i + 1] = 255;
                pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(Math.Clamp(alpha(x + 0.5f, y + 0.5f), 0f, 1f) * 255f);
            }
        }

        return new Texture(width, height, pixels);
    }

    /// <summary>Signed distance from a pixel centre to a rounded rectangle inset by 2 pixels; negative inside.</summary>
    static float RoundedDistance(float x, float y, float width, float height, float radius)
    {
        var hx = width * 0.5f - 2f;
        var hy = height * 0.5f - 2f;
        var qx = MathF.Abs(x - width * 0.5f) - (hx - radius);
        var qy = MathF.Abs(y - height * 0.5f) - (hy - radius);
        var outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);
}
