using System.IO.Compression;
using System.Text;

namespace ZVCore.Utils;

/// <summary>Gzip of text to Base64 text and back; the form in which save buckets are stored.</summary>
public static class Compression
{
    /// <summary>The UTF-8 bytes of the text as one gzip member, as standard Base64 with padding.</summary>
    public static string CompressStringGZip(string input)
    {
        ArgumentNullException.ThrowIfNull(input);
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            var bytes = Encoding.UTF8.GetBytes(input);
            gzip.Write(bytes, 0, bytes.Length);
        }

        return Convert.ToBase64String(output.ToArray());
    }

    /// <summary>Base64-decodes, gunzips and reads UTF-8; throws on input that is not Base64 or not gzip.</summary>
    public static string DecompressStringGZip(string compressed)
    {
        ArgumentNullException.ThrowIfNull(compressed);
        var bytes = Convert.FromBase64String(compressed);
        using var input = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var reader = new StreamReader(input, new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
