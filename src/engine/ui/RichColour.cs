/*
 * Turns tag text into a colour, returning false instead of throwing on bad input. TryParse sends
 * text starting with '#' to TryHex and matches the rest against lower-case names,
 * case-sensitively. TryHex reads three digits singly through Nibble, and six or eight as one
 * number.
 */
using System.Globalization;

namespace Vorlic.Engine.UI;

/// <summary>Reads the colour of a rich-text colour tag: "#RGB", "#RRGGBB", "#RRGGBBAA" or a plain colour name.</summary>
public static class RichColour
{
    public static bool TryParse(ReadOnlySpan<char> value, out Colour colour)
    {
        colour = Colour.White;
        value = value.Trim().Trim('"');
        if (value.Length > 0 && value[0] == '#')
            return TryHex(value[1..], out colour);
        colour = value switch
        {
            "white" => Colour.White,
            "black" => Colour.Black,
            "red" => new Colour(1f, 0f, 0f),
            "green" => new Colour(0f, 0.5f, 0f),
            "blue" => new Colour(0f, 0f, 1f),
            "yellow" => new Colour(1f, 0.92f, 0.016f),
            "orange" => new Colour(1f, 0.65f, 0f),
            "grey" or "gray" => Colour.Grey,
            _ => Colour.Clear,
        };
        // Clear doubles as the mark for an unknown name, so a name mapped to it would be reported
        // as a failure.
        return colour != Colour.Clear;
    }

    static bool TryHex(ReadOnlySpan<char> hex, out Colour colour)
    {
        colour = Colour.White;
        if (hex.Length == 3)
        {
            if (!Nibble(hex[0], out var r) || !Nibble(hex[1], out var g) || !Nibble(hex[2], out var b))
                return false;
            // Times 17 repeats the digit: 8 becomes 136, which is 0x88, and F becomes 255.
            colour = new Colour(r * 17 / 255f, g * 17 / 255f, b * 17 / 255f);
            return true;
        }

        if (hex.Length != 6 && hex.Length != 8)
            return false;
        if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            return false;
        // Six digits carry no alpha, so an opaque one is appended: FF8000 becomes FF8000FF.
        if (hex.Length == 6)
            v = (v << 8) | 0xFF;
        colour = new Colour((v >> 24) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    static bool Nibble(char c, out int v)
    {
        v = c is >= '0' and <= '9' ? c - '0' : c is >= 'a' and <= 'f' ? c - 'a' + 10 : c is >= 'A' and <= 'F' ? c - 'A' + 10 : -1;
        return v >= 0;
    }
}
