/*
 * Loads a font by trying the single cache file first and calling the builder only when that file
 * gives nothing usable. Load computes a key for the typeface, and Read accepts the file only if
 * the key stored at its start is the same. After a build, Write turns the font into bytes that
 * replace the file under the new key. Read and Write share one unlabelled binary layout, so their
 * fields must keep the same order and types.
 */
using System.Numerics;
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Maths;
using EngineFont = Vorlic.Engine.UI.Font;
using Glyph = Vorlic.Engine.UI.Glyph;

namespace Vorlic.Desktop.UI;

/// <summary>
/// Keeps the built distance-field font in the cache folder, so that only the first start pays for rasterising the
/// typeface. An entry names the typeface file, its size and time and how the font was made; any change, and any
/// damage to the file, makes it be built again.
/// </summary>
public static class FontCache
{
    /// <summary>
    /// Goes into the key. Raise it whenever the layout written by Write changes, or an older file
    /// with a matching key would be read with its fields out of step.
    /// </summary>
    const int Format = 1;
    const string FileName = "font.sdf";

    /// <summary>The font of <paramref name="typeface"/>, read from the cache when it holds it, else built and kept.</summary>
    public static EngineFont Load(string typeface, string cacheFolder, IReadOnlyList<int> codepoints, Func<EngineFont> build)
    {
        // Taken outside the try blocks, so a typeface that is missing fails the call here instead
        // of being treated as a cache problem.
        var key = Key(typeface);
        var path = Path.Combine(cacheFolder, FileName);
        try
        {
            // A key mismatch yields null and falls through to the build without a log line; an
            // unreadable file gets there through the catch.
            if (File.Exists(path) && Read(path, key, codepoints) is { } cached)
                return cached;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException or InvalidDataException)
        {
            Log.Info($"The cached font {path} cannot be read ({e.Message}); building it again");
        }

        var font = build();
        try
        {
            // Failing to store the file costs only another build at the next start; the font just
            // built is still returned.
            Platform.UnixFiles.WriteAtomic(path, Write(key, font, codepoints));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"The font cannot be kept in {cacheFolder}: {e.Message}");
        }

        return font;
    }

    static string Key(string typeface)
    {
        var info = new FileInfo(typeface);
        return $"{Format}|{info.FullName}|{info.Length}|{info.LastWriteTimeUtc.Ticks}|{SdfFontBuilder.Recipe}";
    }

    static EngineFont? Read(string path, string key, IReadOnlyList<int> codepoints)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        if (reader.ReadString() != key)
            return null;
        var name = reader.ReadString();
        var baseSize = reader.ReadSingle();
        var lineHeight = reader.ReadSingle();
        var ascent = reader.ReadSingle();
        var spread = reader.ReadSingle();
        var width = reader.ReadInt32();
        var height = reader.ReadInt32();
        // Checked before the sizes are multiplied: at the limit, 8192 * 8192 * 4 is 268,435,456
        // bytes, which still fits an int.
        if (width <= 0 || height <= 0 || width > 8192 || height > 8192)
            throw new InvalidDataException("the atlas size is out of range");
        // ReadBytes returns a shorter array at the end of the file instead of throwing, hence the
        // length check that follows.
        var alpha = reader.ReadBytes(width * height);
        if (alpha.Length != width * height)
            throw new EndOfStreamException("the atlas is cut short");
        // Only alpha is stored, so colour is filled in as white: stored bytes 0, 200 become 255,
        // 255, 255, 0, 255, 255, 255, 200.
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < alpha.Length; i++)
        {
            pixels[i * 4] = 255;
            pixels[i * 4 + 1] = 255;
            pixels[i * 4 + 2] = 255;
            pixels[i * 4 + 3] = alpha[i];
        }

        var font = new EngineFont(name, baseSize, lineHeight, ascent, new Texture(width, height, pixels) { AlphaOnly = true }, spread);
        var count = reader.ReadInt32();
        // Write stores a subset of the codepoints, so a larger count cannot come from the same
        // list.
        if (count < 0 || count > codepoints.Count)
            throw new InvalidDataException("the glyph count is out of range");
        for (var i = 0; i < count; i++)
        {
            var codepoint = reader.ReadInt32();
            var advance = reader.ReadSingle();
            // C# evaluates arguments from left to right, so these nested reads take X before Y, as
            // Write put them.
            var offset = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            var size = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            var rect = new Rect(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            font.Add(codepoint, new Glyph(advance, offset, size, rect));
        }

        return font;
    }

    static byte[] Write(string key, EngineFont font, IReadOnlyList<int> codepoints)
    {
        var atlas = font.Atlas ?? throw new InvalidOperationException("a built font has its atlas");
        using var buffer = new MemoryStream();
        using var writer = new BinaryWriter(buffer);
        writer.Write(key);
        writer.Write(font.Name);
        writer.Write(font.BaseSize);
        writer.Write(font.LineHeight);
        writer.Write(font.Ascent);
        writer.Write(font.Spread);
        writer.Write(atlas.Width);
        writer.Write(atlas.Height);
        var alpha = new byte[atlas.Width * atlas.Height];
        for (var i = 0; i < alpha.Length; i++)
            alpha[i] = atlas.Pixels[i * 4 + 3];
        writer.Write(alpha);
        // Codepoints the font lacks are left out, and the count goes first because Read uses it to
        // know how many glyph records follow.
        var present = codepoints.Where(font.Has).ToList();
        writer.Write(present.Count);
        foreach (var c in present)
        {
            var g = font.Get(c);
            writer.Write(c);
            writer.Write(g.Advance);
            writer.Write(g.Offset.X);
            writer.Write(g.Offset.Y);
            writer.Write(g.Size.X);
            writer.Write(g.Size.Y);
            writer.Write(g.AtlasRect.X);
            writer.Write(g.AtlasRect.Y);
            writer.Write(g.AtlasRect.Width);
            writer.Write(g.AtlasRect.Height);
        }

        writer.Flush();
        return buffer.ToArray();
    }
}
