/*
 * Checks wrapping, shrinking, rich text tags, colour and alignment against widths worked out from
 * fixed glyph metrics. Label and Shrinking build the text element, and the tests then look at one
 * of two results. CurrentLayout, ShownSize and Fits answer straight after a property change, with
 * no frame in between. The canvas draw list holds the vertices and is read after a host step.
 */
using Vorlic.Engine.UI;

namespace Vorlic.Engine.Tests.UI;

/// <summary>Laid out with the fixed metrics: glyphs 0.5 em wide, spaces 0.25 em, lines 1.25 em apart.</summary>
public sealed class TextTests : UiFixture
{
    Text Label(string value, Vector2 size, float fontSize = 40f)
    {
        var text = UiBuild.Element("Text", Canvas.Transform).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Place(Anchors.Centre, Vector2.Zero, size);
        return text;
    }

    Text Shrinking(string value, Vector2 size, float min, float max)
    {
        var text = Label(value, size);
        text.ShrinkToFit = true;
        text.MinSize = min;
        text.MaxSize = max;
        return text;
    }

    /// <summary>
    /// Rebuilds each line's string from its run of glyphs, given by First and Count. TrimEnd drops
    /// the space a wrap may leave at the end of a line, and the cast to char suits only code points
    /// that fit in one char.
    /// </summary>
    static string[] Lines(Text text)
    {
        var layout = text.CurrentLayout;
        var lines = new string[layout.Lines.Count];
        for (var i = 0; i < lines.Length; i++)
        {
            var line = layout.Lines[i];
            var chars = new char[line.Count];
            for (var k = 0; k < line.Count; k++)
                chars[k] = (char)layout.Glyphs[line.First + k].Codepoint;
            lines[i] = new string(chars).TrimEnd();
        }

        return lines;
    }

    /// <summary>
    /// At size 40 a glyph is 20 wide and a space 10. "forge the" takes 170 and so fits 200 but not
    /// 120, the whole phrase takes 280, and five letters of "swordsmith" fill 100 exactly.
    /// </summary>
    [Theory]
    [InlineData("forge the blade", 120f, new[] { "forge", "the", "blade" })]
    [InlineData("forge the blade", 200f, new[] { "forge the", "blade" })]
    [InlineData("forge the blade", 280f, new[] { "forge the blade" })]
    [InlineData("swordsmith", 100f, new[] { "sword", "smith" })]
    [InlineData("one\ntwo<br>three", 1000f, new[] { "one", "two", "three" })]
    public void Wrapping_breaks_at_spaces_or_inside_a_word_too_long(string value, float width, string[] expected)
    {
        var text = Label(value, new Vector2(width, 1000));
        Assert.Equal(expected, Lines(text));
        Assert.True(text.CurrentLayout.Width <= width);
    }

    [Fact]
    public void Shrinking_takes_the_largest_size_that_fits()
    {
        var text = Shrinking("FORGE THE BLADE", new Vector2(300, 200), 10, 80);
        text.WordWrap = false;
        // Fifteen glyphs: 13 of 0.5 em and 2 spaces of 0.25 em make 7 em, so 300 units hold 42 but not 43.
        Assert.Equal(42f, text.ShownSize);
        Assert.True(text.Fits);

        // Reading ShownSize again must give a fresh result. At 70, "FORGE THE" is 297.5 wide and
        // two lines are 175 tall; at 71 it would be 301.75 wide, and three lines would need about
        // 266.
        text.WordWrap = true;
        // Wrapped, "FORGE THE" (4.25 em) over "BLADE" fits 300 by 200 up to 70; from 71 it takes three lines, too tall.
        Assert.Equal(70f, text.ShownSize);
        Assert.Equal(2, text.CurrentLayout.Lines.Count);
        Assert.True(text.Fits);
    }

    [Fact]
    public void Shrinking_keeps_words_whole_rather_than_break_one()
    {
        var text = Shrinking("SWORDSMITH", new Vector2(300, 200), 10, 80);
        // At 80 it could stand as "SWORDSM" over "ITH" and fit; ten glyphs of 0.5 em fit 300 whole up to 60.
        Assert.Equal(60f, text.ShownSize);
        Assert.Single(text.CurrentLayout.Lines);
        Assert.False(text.CurrentLayout.BrokeWord);
    }

    [Fact]
    public void Shrinking_stops_at_the_minimum_and_says_it_does_not_fit()
    {
        // At the minimum of 20 a line is 25 tall, so the box holds one line of at most ten full
        // glyphs, far less than this title.
        var text = Shrinking("A VERY LONG TITLE FOR A SMALL BOX", new Vector2(100, 30), 20, 60);
        Assert.Equal(20f, text.ShownSize);
        Assert.False(text.Fits);
    }

    [Fact]
    public void Rich_text_tags_style_their_part_and_are_not_drawn()
    {
        // The glyphs left are a, b, c, d, e and then the unknown tag as plain text, so index 5 is
        // its opening bracket, back at the base size of 40.
        var text = Label("a<b>bc</b><color=#FF5A5F>d</color><size=20>e</size><oops>", new Vector2(2000, 200));
        var glyphs = text.CurrentLayout.Glyphs;
        Assert.Equal("abcde<oops>", new string(glyphs.Select(g => (char)g.Codepoint).ToArray()));
        Assert.False(glyphs[0].Bold);
        Assert.True(glyphs[1].Bold && glyphs[2].Bold);
        Assert.Equal(Colour.Hex("#FF5A5F"), glyphs[3].Colour);
        Assert.Null(glyphs[4].Colour);
        Assert.Equal(20f, glyphs[4].Size);
        Assert.Equal(40f, glyphs[5].Size);

        text.RichText = false;
        // With rich text off, each character of the value becomes a glyph, tags included.
        Assert.Equal(text.Value.Length, text.CurrentLayout.Glyphs.Count);
    }

    [Fact]
    public void A_colour_tag_replaces_the_text_colour_and_keeps_its_fade()
    {
        var text = Label("a<color=#FF0000>b</color>", new Vector2(500, 100));
        text.Colour = new Colour(0, 0, 1, 0.5f);
        Host.Step();
        var vertices = EngineCoreDrawList().Vertices;
        Assert.Equal(new Colour(0, 0, 1, 0.5f), vertices[0].Colour);
        // Each glyph has four vertices, so index 4 is the first of "b". Its red comes from the tag
        // and its alpha of 0.5 from the text's colour.
        Assert.Equal(new Colour(1, 0, 0, 0.5f), vertices[4].Colour);
    }

    /// <summary>
    /// The numbers h and v are the shares of free space left of and below the block, so v = 1 puts
    /// it at the top.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 1f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 0f)]
    public void Alignment_places_the_block_inside_the_rectangle(TextAnchor anchor, float h, float v)
    {
        var text = Label("ab", new Vector2(400, 400));
        text.Alignment = anchor;
        Host.Step();
        var vertices = EngineCoreDrawList().Vertices;
        var rect = text.RectTransform.WorldRect();
        // The pen starts where the alignment leaves the line's width (2 glyphs of 20 units, 10 view pixels each).
        var left = rect.X + (rect.Width - 20f) * h;
        Assert.Equal(left + 1f, vertices[0].Position.X, 2);
        // The block is one line of 1.25 x 40 = 50 units, or 25 pixels. In the 200 pixel box, the
        // centred case starts 87.5 below the top.
        var blockTop = rect.YMax - (rect.Height - 25f) * (1f - v);
        Assert.Equal(blockTop - 5f, vertices[1].Position.Y, 2);
    }

    /// <summary>
    /// Shows what the last step built, so call Host.Step after changing a text and before reading
    /// this.
    /// </summary>
    UiDrawList EngineCoreDrawList() => Host.Engine.GetModule<CanvasModule>()!.DrawList;
}
