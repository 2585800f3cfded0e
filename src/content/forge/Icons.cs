using Vorlic.Engine.Graphics;

namespace Vorlic.Content.Forge;

/// <summary>Small pictures for the interface, painted into textures: metal swatches, blade silhouettes, tool badges.</summary>
public static class Icons
{
    public const int SIZE = 128;

    static Texture Paint(Func<float, float, Colour> shade)
    {
        var pixels = new byte[SIZE * SIZE * 4];
        for (var y = 0; y < SIZE; y++)
        {
            for (var x = 0; x < SIZE; x++)
            {
                var c = shade((x + 0.5f) / SIZE, (y + 0.5f) / SIZE);
                var i = ((SIZE - 1 - y) * SIZE + x) * 4;
                pixels[i] = (byte)(MathX.Clamp01(c.R) * 255);
                pixels[i + 1] = (byte)(MathX.Clamp01(c.G) * 255);
                pixels[i + 2] = (byte)(MathX.Clamp01(c.B) * 255);
                pixels[i + 3] = (byte)(MathX.Clamp01(c.A) * 255);
            }
        }

        return new Texture(SIZE, SIZE, pixels);
    }

    /// <summary>An ingot seen from above and a little in front: a lit top over a darker face.</summary>
    public static Texture Metal(Colour colour, bool gem) => Paint((u, v) =>
    {
        var cx = u - 0.5f;
        var cy = v - 0.5f;
        if (gem)
        {
            var d = MathF.Abs(cx) + MathF.Abs(cy) * 0.85f;
            if (d > 0.42f)
                return Colour.Clear;
            var facet = (cx > 0) ^ (cy > 0) ? 0.15f : -0.05f;
            return (d > 0.37f ? colour.Darker(0.45f) : colour.Lighter(0.2f + facet)).WithAlpha(1f);
        }

        var half = 0.36f - (cy + 0.5f) * 0.08f;
        if (MathF.Abs(cx) > half || MathF.Abs(cy) > 0.26f)
            return Colour.Clear;
        var edge = MathF.Abs(cx) > half - 0.04f || MathF.Abs(cy) > 0.22f;
        var top = cy > 0.02f;
        return (edge ? colour.Darker(0.45f) : top ? colour.Lighter(0.3f) : colour.Darker(0.1f)).WithAlpha(1f);
    });

    /// <summary>A blade's silhouette, tip up, in iron with a bright edge.</summary>
    public static Texture Blade(WeaponShapes.Shape shape) => Paint((u, v) =>
    {
        var total = shape.Length + shape.GripLength;
        var y = (v - 0.06f) / 0.88f * total - shape.GripLength;
        var x = (u - 0.5f) / 0.88f * total;
        if (y < 0)
        {
            if (y < -shape.GripLength || MathF.Abs(x) > 0.16f)
                return MathF.Abs(y) < 0.1f && MathF.Abs(x) < shape.GuardWidth / 2 ? Colour.Hex("#4A5160") : Colour.Clear;
            return Colour.Hex("#6B3A2A");
        }

        if (y < 0.1f && MathF.Abs(x) < shape.GuardWidth / 2)
            return Colour.Hex("#4A5160");
        var s = shape.At(y);
        if (x < s.Left || x > s.Right || y > shape.Length)
            return Colour.Clear;
        var edge = x - s.Left < 0.05f || s.Right - x < 0.05f;
        return edge ? Colour.Hex("#FFFFFF") : Colour.Hex("#C9D3E0");
    });

    /// <summary>A round badge of a colour with a lighter rim.</summary>
    public static Texture Badge(Colour colour) => Paint((u, v) =>
    {
        var d = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f));
        if (d > 0.48f)
            return Colour.Clear;
        return (d > 0.4f ? colour.Lighter(0.35f) : colour).WithAlpha(1f);
    });
}
