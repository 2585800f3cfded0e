using System.Numerics;
using Raylib_cs;
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Maths;
using EngineFont = Vorlic.Engine.UI.Font;
using Glyph = Vorlic.Engine.UI.Glyph;

namespace Vorlic.Desktop.UI;

/// <summary>
/// Makes the engine's distance-field font from a typeface file: each glyph is rasterised large, turned into a
/// signed distance field, scaled down and packed into one atlas. Needs no window: the rasteriser works on the CPU.
/// </summary>
public static class SdfFontBuilder
{
    /// <summary>Printable ASCII, Latin-1 and the punctuation that texts use.</summary>
    static readonly int[] s_codepoints = BuildCodepoints();

    const int DefaultBaseSize = 56;
    const int DefaultOversample = 4;
    const int DefaultSpread = 8;

    /// <summary>The characters every font holds.</summary>
    public static IReadOnlyList<int> Codepoints => s_codepoints;

    /// <summary>How the default font is made, so that a kept copy made otherwise is not taken for it.</summary>
    public static string Recipe => $"{DefaultBaseSize}/{DefaultOversample}/{DefaultSpread}/{string.Join(',', s_codepoints)}";

    /// <param name="baseSize">Pixels per em in the atlas.</param>
    /// <param name="oversample">How much larger each glyph is rasterised before its field is taken.</param>
    /// <param name="spread">Atlas pixels from the edge to where the field is 0 or 1; the widest outline there is.</param>
    public static unsafe EngineFont Build(string path, int baseSize = DefaultBaseSize, int oversample = DefaultOversample, int spread = DefaultSpread)
    {
        var data = File.ReadAllBytes(path);
        var hiSize = baseSize * oversample;
        GlyphInfo* glyphs;
        // The rasteriser warns of every glyph taller than the em, which accented capitals are; that is expected.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        fixed (byte* bytes = data)
        fixed (int* codes = s_codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, hiSize, codes, s_codepoints.Length, FontType.Default);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (glyphs == null)
            throw new InvalidDataException($"Cannot read the typeface {path}");
        try
        {
            var made = new (int Codepoint, float[] Field, int W, int H, GlyphInfo Info)[s_codepoints.Length];
            var source = glyphs;
            // Each glyph's field is its own work; spread over the cores, the start waits a fraction as long.
            Parallel.For(0, made.Length, i =>
            {
                var g = source[i];
                made[i] = (g.Value, Field(g.Image, oversample, spread, out var w, out var h), w, h, g);
            });
            return Pack(Path.GetFileNameWithoutExtension(path), new List<(int, float[], int, int, GlyphInfo)>(made), baseSize, oversample, spread);
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, s_codepoints.Length);
        }
    }

    static unsafe float[] Field(Image image, int oversample, int spread, out int width, out int height)
    {
        var pad = spread * oversample;
        // Padded and rounded up to whole atlas pixels.
        width = (image.Width + 2 * pad + oversample - 1) / oversample;
        height = (image.Height + 2 * pad + oversample - 1) / oversample;
        if (image.Width <= 0 || image.Height <= 0 || image.Data == null)
        {
            width = height = 0;
            return Array.Empty<float>();
        }

        var hw = width * oversample;
        var hh = height * oversample;
        var coverage = new byte[hw * hh];
        var source = (byte*)image.Data;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
                coverage[(y + pad) * hw + x + pad] = source[y * image.Width + x];
        }

        var distance = DistanceField.Signed(coverage, hw, hh);
        var field = new float[width * height];
        var samples = oversample * oversample;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var sum = 0f;
                for (var sy = 0; sy < oversample; sy++)
                {
                    for (var sx = 0; sx < oversample; sx++)
                        sum += distance[(y * oversample + sy) * hw + x * oversample + sx];
                }

                // From large pixels to atlas pixels, then 0.5 at the edge and 0 or 1 a spread away.
                var d = sum / samples / oversample;
                field[y * width + x] = Math.Clamp(0.5f + d / (2f * spread), 0f, 1f);
            }
        }

        return field;
    }

    static EngineFont Pack(string name, List<(int Codepoint, float[] Field, int W, int H, GlyphInfo Info)> fields, int baseSize, int oversample, int spread)
    {
        // Shelves in order of height make a tight enough atlas for a couple of hundred glyphs.
        var order = Enumerable.Range(0, fields.Count).OrderByDescending(i => fields[i].H).ToArray();
        const int atlasWidth = 1024;
        var positions = new (int X, int Y)[fields.Count];
        int x = 1, y = 1, shelf = 0;
        foreach (var i in order)
        {
            var f = fields[i];
            if (x + f.W + 1 > atlasWidth)
            {
                x = 1;
                y += shelf + 1;
                shelf = 0;
            }

            positions[i] = (x, y);
            x += f.W + 1;
            shelf = Math.Max(shelf, f.H);
        }

        var atlasHeight = 1;
        while (atlasHeight < y + shelf + 1)
            atlasHeight *= 2;
        var pixels = new byte[atlasWidth * atlasHeight * 4];
        for (var p = 0; p < pixels.Length; p += 4)
        {
            pixels[p] = 255;
            pixels[p + 1] = 255;
            pixels[p + 2] = 255;
        }

        for (var i = 0; i < fields.Count; i++)
        {
            var f = fields[i];
            var (px, py) = positions[i];
            for (var gy = 0; gy < f.H; gy++)
            {
                for (var gx = 0; gx < f.W; gx++)
                    pixels[((py + gy) * atlasWidth + px + gx) * 4 + 3] = (byte)MathF.Round(f.Field[gy * f.W + gx] * 255f);
            }
        }

        var atlas = new Texture(atlasWidth, atlasHeight, pixels) { AlphaOnly = true };
        var h = fields.FindIndex(f => f.Codepoint == 'H');
        // The baseline is where a capital H stands; the typeface's own line height is not among the glyph data.
        var ascent = h >= 0 ? (fields[h].Info.OffsetY + fields[h].Info.Image.Height) / (float)oversample : baseSize * 0.8f;
        var font = new EngineFont(name, baseSize, baseSize * 1.2f, ascent + baseSize * 0.1f, atlas, spread);
        var pad = spread * oversample;
        for (var i = 0; i < fields.Count; i++)
        {
            var f = fields[i];
            var info = f.Info;
            var advance = (info.AdvanceX > 0 ? info.AdvanceX : info.Image.Width) / (float)oversample;
            var offset = new Vector2((info.OffsetX - pad) / (float)oversample, (info.OffsetY - pad) / (float)oversample + baseSize * 0.1f);
            var (px, py) = positions[i];
            font.Add(f.Codepoint, new Glyph(advance, offset, new Vector2(f.W, f.H), new Rect(px, py, f.W, f.H)));
        }

        return font;
    }

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        for (var c = 160; c < 256; c++)
            list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2713, 0x00D7 });
        return list.Distinct().ToArray();
    }
}
