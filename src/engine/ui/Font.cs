using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.UI;

/// <summary>
/// A typeface's glyph metrics and, where a window exists, its distance-field atlas. Layout uses only the metrics, so
/// wrapping and shrinking come out the same with or without a window.
/// </summary>
public sealed class Font
{
    readonly Dictionary<int, Glyph> m_glyphs = new();
    Glyph m_missing;

    /// <param name="baseSize">Pixels per em at which the metrics and the atlas were made.</param>
    /// <param name="lineHeight">From one line's top to the next one's, at the base size.</param>
    /// <param name="ascent">From a line's top to its baseline, at the base size.</param>
    /// <param name="spread">Atlas pixels over which the distance field goes from the edge (0.5) to 0 or 1.</param>
    public Font(string name, float baseSize, float lineHeight, float ascent, Texture? atlas = null, float spread = 8f)
    {
        Name = name;
        BaseSize = baseSize;
        LineHeight = lineHeight;
        Ascent = ascent;
        Atlas = atlas;
        Spread = spread;
    }

    public string Name { get; }

    public float BaseSize { get; }

    public float LineHeight { get; }

    public float Ascent { get; }

    /// <summary>The distance field, in the alpha channel (the window keeps only that, on the card); null where no window draws.</summary>
    public Texture? Atlas { get; }

    public float Spread { get; }

    public int GlyphCount => m_glyphs.Count;

    public void Add(int codepoint, Glyph glyph)
    {
        m_glyphs[codepoint] = glyph;
        if (codepoint == '?' || m_missing == default)
            m_missing = glyph;
    }

    public bool Has(int codepoint) => m_glyphs.ContainsKey(codepoint);

    /// <summary>The glyph of a character, or the question mark's for one the font lacks.</summary>
    public Glyph Get(int codepoint) => m_glyphs.TryGetValue(codepoint, out var g) ? g : m_missing;

    /// <summary>
    /// A font with the same made-up metrics everywhere, for runs without the typeface: every glyph is 0.5 em wide
    /// (a space 0.25 em), lines are 1.25 em apart. Tests lay text out with it.
    /// </summary>
    public static Font Fixed()
    {
        const float size = 32f;
        var font = new Font("Fixed", size, size * 1.25f, size);
        for (var c = 32; c < 127; c++)
        {
            var advance = c == ' ' ? size * 0.25f : size * 0.5f;
            var picture = c == ' ' ? Vector2.Zero : new Vector2(size * 0.4f, size * 0.75f);
            font.Add(c, new Glyph(advance, new Vector2(size * 0.05f, size * 0.25f), picture, default));
        }

        return font;
    }
}
