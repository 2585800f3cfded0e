using System.Text;

namespace ZVCore.Utils;

/// <summary>The low-level text rules both of the system's JSON codecs write by.</summary>
internal static class JsonText
{
    /// <summary>
    /// Writes the text quoted: the seven short escapes, printable ASCII as it stands, and every other character as a
    /// lower-case \u escape, so that the output is plain ASCII.
    /// </summary>
    public static void WriteString(string s, StringBuilder builder)
    {
        builder.Append('"');
        foreach (var c in s)
        {
            switch (c)
            {
                case '\b': builder.Append("\\b"); break;
                case '\t': builder.Append("\\t"); break;
                case '\n': builder.Append("\\n"); break;
                case '\f': builder.Append("\\f"); break;
                case '\r': builder.Append("\\r"); break;
                case '"': builder.Append("\\\""); break;
                case '\\': builder.Append("\\\\"); break;
                case >= ' ' and <= '~': builder.Append(c); break;
                default:
                    builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    break;
            }
        }

        builder.Append('"');
    }

    /// <summary>
    /// The character a one-letter escape stands for (the letter after the backslash); false for "u" and for any
    /// letter that is no escape, which each reader handles by its own rules.
    /// </summary>
    public static bool TryShortEscape(char letter, out char value)
    {
        value = letter switch
        {
            '"' => '"',
            '\\' => '\\',
            '/' => '/',
            'b' => '\b',
            'f' => '\f',
            'n' => '\n',
            'r' => '\r',
            't' => '\t',
            _ => '\0',
        };
        return value != '\0';
    }
}
