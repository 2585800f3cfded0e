using System.IO.Compression;
using System.Text;

namespace ZVServer.Server;

/// <summary>
/// The framing of a cache file: a 32-bit little-endian length N, then a gzip stream of exactly N bytes holding the
/// record's text and zero padding. A length that is negative, absurd or not matched by the stream marks a broken copy.
/// </summary>
public static class CacheFrame
{
    /// <summary>No record of this client comes near this size; a larger length is damage.</summary>
    public const int MAX_LENGTH = 64 * 1024 * 1024;

    public static byte[] Pack(string recordText)
    {
        var record = new MemoryStream();
        var bytes = Encoding.UTF8.GetBytes(recordText);
        record.Write(bytes);
        var length = Math.Max(record.Capacity, bytes.Length);
        var padded = new byte[length];
        bytes.CopyTo(padded, 0);

        var file = new MemoryStream();
        file.Write(BitConverter.IsLittleEndian ? BitConverter.GetBytes(length) : BitConverter.GetBytes(length).Reverse().ToArray());
        using (var gzip = new GZipStream(file, CompressionLevel.Optimal, leaveOpen: true))
            gzip.Write(padded);
        return file.ToArray();
    }

    /// <summary>The record's text, or null when the frame is broken.</summary>
    public static string? Unpack(byte[]? file)
    {
        if (file == null || file.Length < 4)
            return null;
        var length = file[0] | (file[1] << 8) | (file[2] << 16) | (file[3] << 24);
        if (length <= 0 || length > MAX_LENGTH)
            return null;
        try
        {
            using var gzip = new GZipStream(new MemoryStream(file, 4, file.Length - 4), CompressionMode.Decompress);
            var buffer = new byte[length];
            var read = 0;
            while (read < length)
            {
                var n = gzip.Read(buffer, read, length - read);
                if (n == 0)
                    return null;
                read += n;
            }

            var end = Array.IndexOf(buffer, (byte)0);
            return Encoding.UTF8.GetString(buffer, 0, end < 0 ? length : end);
        }
        catch (InvalidDataException)
        {
            return null;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
