using Vorlic.Desktop.UI;
using Vorlic.Engine.Graphics;
using Vorlic.Engine.UI;

namespace Vorlic.Desktop.Tests;

public class FontCacheTests
{
    static readonly int[] s_codepoints = { 'A', 'B', '?' };

    static Font Made()
    {
        var pixels = new byte[8 * 4 * 4];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = (byte)(i % 4 == 3 ? i : 255);
        var font = new Font("Test", 56f, 67.2f, 50f, new Texture(8, 4, pixels) { AlphaOnly = true }, 8f);
        font.Add('A', new Glyph(30f, new Vector2(1f, 2f), new Vector2(3f, 4f), new Rect(1f, 1f, 3f, 4f)));
        font.Add('?', new Glyph(20f, new Vector2(-1f, 0.5f), new Vector2(2f, 4f), new Rect(5f, 0f, 2f, 4f)));
        return font;
    }

    [Fact]
    public void A_kept_font_comes_back_the_same_and_a_changed_or_damaged_one_is_built_again()
    {
        using var folder = new TempFolder();
        var typeface = folder["face.ttf"];
        File.WriteAllBytes(typeface, new byte[] { 1, 2, 3 });
        var cache = folder["cache"];
        var builds = 0;
        Font Build()
        {
            builds++;
            return Made();
        }

        var first = FontCache.Load(typeface, cache, s_codepoints, Build);
        var again = FontCache.Load(typeface, cache, s_codepoints, Build);
        Assert.Equal(1, builds);
        Assert.Equal((first.Name, first.BaseSize, first.LineHeight, first.Ascent, first.Spread), (again.Name, again.BaseSize, again.LineHeight, again.Ascent, again.Spread));
        Assert.Equal(first.Atlas!.Pixels, again.Atlas!.Pixels);
        Assert.Equal(first.GlyphCount, again.GlyphCount);
        foreach (var c in s_codepoints)
            Assert.Equal(first.Get(c), again.Get(c));
        Assert.False(again.Has('B'));

        // Another typeface file under the same name: its size and time differ, so the kept one is not taken.
        File.WriteAllBytes(typeface, new byte[] { 1, 2, 3, 4 });
        FontCache.Load(typeface, cache, s_codepoints, Build);
        Assert.Equal(2, builds);

        var kept = Directory.GetFiles(cache).Single();
        var bytes = File.ReadAllBytes(kept);
        File.WriteAllBytes(kept, bytes[..(bytes.Length / 2)]);
        var rebuilt = FontCache.Load(typeface, cache, s_codepoints, Build);
        Assert.Equal(3, builds);
        Assert.Equal(first.Get('A'), rebuilt.Get('A'));
        FontCache.Load(typeface, cache, s_codepoints, Build);
        Assert.Equal(3, builds);
    }

    [Fact]
    public void A_kept_atlas_comes_back_as_a_one_channel_field_whose_values_are_the_built_ones()
    {
        // The window keeps only the alpha of a field and reads it from red: an atlas not marked so would draw
        // every glyph as a filled box, and one whose alpha moved would draw other glyphs.
        using var folder = new TempFolder();
        var typeface = folder["face.ttf"];
        File.WriteAllBytes(typeface, new byte[] { 1, 2, 3 });
        var built = FontCache.Load(typeface, folder["cache"], s_codepoints, Made);
        var kept = FontCache.Load(typeface, folder["cache"], s_codepoints, () => throw new InvalidOperationException("built twice"));
        var expected = Enumerable.Range(0, 8 * 4).Select(i => (byte)(i * 4 + 3)).ToArray();
        static byte[] Alpha(Texture atlas)
        {
            var alpha = new byte[atlas.Width * atlas.Height];
            UiRenderer.FieldAlpha(atlas, alpha);
            return alpha;
        }

        foreach (var atlas in new[] { built.Atlas!, kept.Atlas! })
        {
            Assert.True(atlas.AlphaOnly);
            Assert.Equal(expected, Alpha(atlas));
        }

        // Letting the built one's pixels go leaves the kept copy whole: the cache was written before.
        built.Atlas!.ReleasePixels();
        Assert.Empty(built.Atlas.Pixels);
        Assert.Equal(expected, Alpha(FontCache.Load(typeface, folder["cache"], s_codepoints, Made).Atlas!));
    }
}
