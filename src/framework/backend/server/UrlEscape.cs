using System.Text;

namespace ZVServer.Server;

/// <summary>
/// Escapes a text for a query: UTF-8 bytes, a space as a plus sign, reserved and non-printable bytes as a percent sign
/// and two lower-case hexadecimal digits.
/// </summary>
public static class UrlEscape
{
    const string RESERVED = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";

    public static string Escape(string text)
    {
        var builder = new StringBuilder(text.Length * 2);
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            if (b == (byte)' ')
                builder.Append('+');
            else if (b < 33 || b > 126 || RESERVED.IndexOf((char)b) >= 0)
                builder.Append('%').Append(b.ToString("x2", System.Globalization.CultureInfo.InvariantCulture));
            else
                builder.Append((char)b);
        }

        return builder.ToString();
    }
}
