namespace Vorlic.Engine.UI;

/// <summary>
/// A text drawn from the font's distance field, so that it is sharp at any size: coloured, outlined, aligned in its
/// rectangle, wrapped at its width, and shrunk to fit between a minimum and a maximum size when asked. Rich-text tags
/// change the look of parts of it: &lt;b&gt;, &lt;i&gt;, &lt;color=#RRGGBB&gt;, &lt;size=N&gt; or &lt;size=N%&gt;, and &lt;br&gt;.
/// </summary>
public sealed class Text : Graphic
{
    readonly TextLayout m_layout = new();
    readonly TextLayout m_measure = new();
    (string? Value, float Size, bool Wrap, float Width, int Axis) m_measured;
    float m_measuredResult;
    string m_value = "";
    // What the cached layout was made for; any change lays the text out again.
    string? m_laidValue;
    Font? m_laidFont;
    float m_laidWidth = float.NaN;
    float m_laidHeight = float.NaN;
    int m_laidSettings;
    float m_shownSize;

    public string Value
    {
        get => m_value;
        set => m_value = value ?? "";
    }

    /// <summary>The typeface; null for the installed default.</summary>
    public Font? Font { get; set; }

    public float FontSize { get; set; } = 60f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool WordWrap { get; set; } = true;

    public bool RichText { get; set; } = true;

    /// <summary>Takes the largest size from <see cref="MinSize"/> to <see cref="MaxSize"/> at which the text fits its rectangle.</summary>
    public bool ShrinkToFit { get; set; }

    public float MinSize { get; set; } = 10f;

    public float MaxSize { get; set; } = 60f;

    public float LineSpacing { get; set; } = 1f;

    /// <summary>The outline's width in canvas units; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Colour OutlineColour { get; set; } = UiPalette.Ink;

    /// <summary>Extra weight, pushing the glyphs' edges out by this fraction of the field; bold adds more.</summary>
    public float Weight { get; set; }

    /// <summary>The size the text is drawn at once shrinking is done.</summary>
    public float ShownSize
    {
        get
        {
            Layout();
            return m_shownSize;
        }
    }

    public TextLayout CurrentLayout
    {
        get
        {
            Layout();
            return m_layout;
        }
    }

    /// <summary>True when every line fits the rectangle's width and all lines its height.</summary>
    public bool Fits
    {
        get
        {
            Layout();
            var r = RectTransform.Rect;
            return m_layout.Width <= r.Width + 0.5f && m_layout.Height <= r.Height + 0.5f;
        }
    }

    public Font CurrentFont => Font ?? Fonts.Default;

    public override float GetPreferred(int axis)
    {
        // Measured apart from the drawn layout, so that asking does not throw the cache away.
        var size = ShrinkToFit ? MaxSize : FontSize;
        var wrap = axis == 1 && WordWrap;
        var width = RectTransform.Rect.Width;
        var key = (m_value, size, wrap, width, axis);
        if (m_measured == key)
            return m_measuredResult;
        m_measure.Build(m_value, CurrentFont, size, RichText, wrap, width, LineSpacing);
        m_measured = key;
        m_measuredResult = axis == 0 ? m_measure.Width : m_measure.Height;
        return m_measuredResult;
    }

    protected internal override void Populate(UiDrawList list, Colour colour)
    {
        Layout();
        GlyphWriter.Write(list, m_layout, CurrentFont, RectTransform.Rect, Alignment, colour, OutlineWidth, OutlineColour, Weight);
    }

    void Layout()
    {
        var font = CurrentFont;
        var rect = RectTransform.Rect;
        var settings = HashCode.Combine(FontSize, WordWrap, RichText, ShrinkToFit, MinSize, MaxSize, LineSpacing);
        if (ReferenceEquals(m_laidValue, m_value) && ReferenceEquals(m_laidFont, font) && m_laidWidth == rect.Width && m_laidHeight == rect.Height && m_laidSettings == settings)
            return;
        m_laidValue = m_value;
        m_laidFont = font;
        m_laidWidth = rect.Width;
        m_laidHeight = rect.Height;
        m_laidSettings = settings;
        if (!ShrinkToFit)
        {
            m_shownSize = FontSize;
            m_layout.Build(m_value, font, FontSize, RichText, WordWrap, rect.Width, LineSpacing);
            return;
        }

        // The largest whole size that fits with every word whole, found by halving; the minimum when none does.
        var low = (int)MathF.Ceiling(Math.Max(1f, MinSize));
        var high = Math.Max(low, (int)MathF.Floor(MaxSize));
        var best = low;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            m_layout.Build(m_value, font, mid, RichText, WordWrap, rect.Width, LineSpacing);
            if (m_layout.Width <= rect.Width + 0.5f && m_layout.Height <= rect.Height + 0.5f && !m_layout.BrokeWord)
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }

        m_shownSize = best;
        m_layout.Build(m_value, font, best, RichText, WordWrap, rect.Width, LineSpacing);
    }
}
