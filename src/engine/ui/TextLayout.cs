namespace Vorlic.Engine.UI;

/// <summary>
/// Lays a text out in lines: reads its rich-text tags, measures it with a font's metrics and breaks it at spaces (or
/// inside a word too long for a line). The result is reused from one layout to the next, so laying out allocates
/// nothing once the lists have grown.
/// </summary>
public sealed class TextLayout
{
    const int MaxNesting = 8;

    readonly List<PlacedGlyph> m_glyphs = new();
    readonly List<TextLine> m_lines = new();
    readonly Colour[] m_colours = new Colour[MaxNesting];
    readonly float[] m_sizes = new float[MaxNesting];

    public IReadOnlyList<PlacedGlyph> Glyphs => m_glyphs;

    public IReadOnlyList<TextLine> Lines => m_lines;

    /// <summary>The widest line, in canvas units.</summary>
    public float Width { get; private set; }

    public float Height { get; private set; }

    /// <summary>True when a word too long for a line had to be broken inside.</summary>
    public bool BrokeWord { get; private set; }

    /// <summary>Lays out <paramref name="text"/> at <paramref name="size"/>; with <paramref name="wrap"/>, no line is wider than <paramref name="maxWidth"/>.</summary>
    public void Build(string text, Font font, float size, bool rich, bool wrap, float maxWidth, float lineSpacing)
    {
        m_glyphs.Clear();
        m_lines.Clear();
        BrokeWord = false;
        var colourDepth = 0;
        var sizeDepth = 0;
        m_sizes[0] = size;
        var bold = 0;
        var italic = 0;
        var lineStart = 0;
        var pen = 0f;
        var breakAt = -1;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var lineBreak = c == '\n';
            if (rich && c == '<' && TryTag(text, i, out var end, ref colourDepth, ref sizeDepth, ref bold, ref italic, out var tagBreak, size))
            {
                i = end;
                lineBreak = tagBreak;
                if (!lineBreak)
                    continue;
            }

            if (lineBreak)
            {
                EndLine(lineStart, m_sizes[sizeDepth], font, lineSpacing);
                lineStart = m_glyphs.Count;
                pen = 0f;
                breakAt = -1;
                continue;
            }

            if (c == '\r')
                continue;
            int codepoint = c;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                codepoint = char.ConvertToUtf32(c, text[++i]);
            var glyphSize = m_sizes[sizeDepth];
            var advance = font.Get(codepoint).Advance * glyphSize / font.BaseSize;
            var isSpace = codepoint == ' ' || codepoint == '\t';
            if (wrap && !isSpace && pen + advance > maxWidth + 0.01f && m_glyphs.Count > lineStart)
            {
                // Back to the last space when the line has one; a single long word breaks where it overflows.
                var from = breakAt > lineStart ? breakAt : m_glyphs.Count;
                BrokeWord |= breakAt <= lineStart;
                EndLine(lineStart, glyphSize, font, lineSpacing, from);
                lineStart = from;
                var shift = from < m_glyphs.Count ? m_glyphs[from].X : pen;
                for (var k = from; k < m_glyphs.Count; k++)
                    m_glyphs[k] = m_glyphs[k] with { X = m_glyphs[k].X - shift };
                pen -= shift;
                breakAt = -1;
            }

            m_glyphs.Add(new PlacedGlyph(codepoint, pen, 0, glyphSize, colourDepth > 0 ? m_colours[colourDepth] : null, bold > 0, italic > 0, isSpace));
            pen += advance;
            if (isSpace)
                breakAt = m_glyphs.Count;
        }

        EndLine(lineStart, m_sizes[sizeDepth], font, lineSpacing);
        var width = 0f;
        var height = 0f;
        foreach (var line in m_lines)
        {
            width = MathF.Max(width, line.Width);
            height += line.Height;
        }

        Width = width;
        Height = height;
    }

    void EndLine(int start, float emptySize, Font font, float lineSpacing, int end = -1)
    {
        if (end < 0)
            end = m_glyphs.Count;
        var size = 0f;
        var width = 0f;
        var index = m_lines.Count;
        for (var k = start; k < end; k++)
        {
            var g = m_glyphs[k];
            size = MathF.Max(size, g.Size);
            // Spaces at the end of a line take no room, so that wrapped lines align on their words.
            if (!g.IsSpace)
                width = g.X + font.Get(g.Codepoint).Advance * g.Size / font.BaseSize;
            m_glyphs[k] = g with { Line = index };
        }

        if (size <= 0f)
            size = emptySize;
        var scale = size / font.BaseSize;
        m_lines.Add(new TextLine(start, end - start, width, font.LineHeight * scale * lineSpacing, font.Ascent * scale));
    }

    bool TryTag(string text, int at, out int end, ref int colourDepth, ref int sizeDepth, ref int bold, ref int italic, out bool lineBreak, float baseSize)
    {
        lineBreak = false;
        end = text.IndexOf('>', at + 1);
        if (end < 0)
            return false;
        var tag = text.AsSpan(at + 1, end - at - 1);
        if (tag.SequenceEqual("b"))
            bold++;
        else if (tag.SequenceEqual("/b"))
            bold = Math.Max(0, bold - 1);
        else if (tag.SequenceEqual("i"))
            italic++;
        else if (tag.SequenceEqual("/i"))
            italic = Math.Max(0, italic - 1);
        else if (tag.SequenceEqual("br") || tag.SequenceEqual("br/") || tag.SequenceEqual("br /"))
            lineBreak = true;
        else if (tag.SequenceEqual("/color"))
            colourDepth = Math.Max(0, colourDepth - 1);
        else if (tag.SequenceEqual("/size"))
            sizeDepth = Math.Max(0, sizeDepth - 1);
        else if (tag.StartsWith("color=") && colourDepth < MaxNesting - 1 && RichColour.TryParse(tag[6..], out var colour))
            m_colours[++colourDepth] = colour;
        else if (tag.StartsWith("size=") && sizeDepth < MaxNesting - 1 && TrySize(tag[5..], baseSize, out var size))
            m_sizes[++sizeDepth] = size;
        else
            return false;
        return true;
    }

    static bool TrySize(ReadOnlySpan<char> value, float baseSize, out float size)
    {
        var percent = value.EndsWith("%");
        if (percent)
            value = value[..^1];
        if (!float.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out size) || size <= 0f)
            return false;
        if (percent)
            size = baseSize * size / 100f;
        return true;
    }
}
