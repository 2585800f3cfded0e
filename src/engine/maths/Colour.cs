/*
 * Colours are immutable, so each operation returns a new one and the arithmetic runs per channel.
 * Hex parses text, and Lighter and Darker are built on Lerp, which clamps its fraction; the two
 * products leave their results unclamped.
 */
using System.Globalization;

namespace Vorlic.Engine.Maths;

/// <summary>A colour with straight alpha, each channel in [0, 1].</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Clear = new(0, 0, 0, 0);
    public static readonly Colour Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA"; the game's own palette is written this way.</summary>
    public static Colour Hex(string hex)
    {
        var h = hex.TrimStart('#');
        if (h.Length != 6 && h.Length != 8)
            throw new FormatException($"Not a colour: {hex}");
        // Each pair of hex digits becomes a channel from 0 to 1: "#FF8000" gives 1, 128/255 (about
        // 0.502) and 0, with alpha 1 as no fourth pair is there.
        float Byte(int i) => int.Parse(h.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Colour(Byte(0), Byte(2), Byte(4), h.Length == 8 ? Byte(6) : 1f);
    }

    public Colour WithAlpha(float a) => this with { A = a };

    public static Colour Lerp(Colour a, Colour b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Colour(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Scales only the colour channels; alpha passes through unchanged, unlike in the product of
    /// two colours.
    /// </summary>
    public static Colour operator *(Colour a, float k) => new(a.R * k, a.G * k, a.B * k, a.A);

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>Brightened toward white by <paramref name="amount"/> in [0, 1].</summary>
    public Colour Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Colour Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);
}
