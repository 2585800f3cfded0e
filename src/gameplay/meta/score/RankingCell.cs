/*
 * Fills one row from a participant and its place in the list, counted from 0. Init can be called
 * again on the same row as the ranking moves, and each call writes the texts, size and enabled
 * colours anew. Missing texts and images are skipped one by one.
 */
using System.Globalization;
using Vorlic.Engine.Maths;
using Vorlic.Engine.Scene;
using Vorlic.Engine.UI;
using ZVCore;

namespace ZVGameplay;

/// <summary>One row of a ranking list: position badge, name and points, coloured for the local player and podium.</summary>
public sealed class RankingCell : Component
{
    static readonly Colour s_grey = new(0.5f, 0.5f, 0.5f);

    public string m_pointsFormat = "{0}pts";
    public bool m_useLocalisation;
    [Authored]
    public Image? m_background;
    [Authored]
    public Image? m_icon;
    [Authored]
    public Text? m_nameText;
    [Authored(Optional = true)]
    public Text? m_pointsText;
    [Authored]
    public Text? m_positionText;
    public int m_fontSizeChangePerPosition;
    public bool m_colorLocalPlayerDifferent;
    public Colour m_otherBackgroundColor = Colour.Black;
    public Colour m_playeBackgroundrColor = s_grey;
    public Colour m_otherTextColor = Colour.Black;
    public Colour m_playerTextColor = s_grey;
    public bool m_colorWinningPositions = true;
    public Colour m_firstColor = new(1f, 0.922f, 0.016f);
    public Colour m_secondColor = s_grey;
    public Colour m_thirdColor = new(1f, 0f, 1f);
    public Colour m_normalColor = Colour.Black;

    public void Init(RankedPlayer player, int position)
    {
        if (m_nameText != null)
            m_nameText.Value = player.Name;
        if (m_pointsText != null)
        {
            // With localisation on, m_pointsFormat serves as the key of the text to look up rather
            // than as the text itself.
            var format = m_useLocalisation ? Zorvan.GetLocalisedText(m_pointsFormat) : m_pointsFormat;
            // Only the literal "{0}" is replaced, so 120 points give "120pts", and other braces in
            // a translated text cannot raise a format error.
            m_pointsText.Value = format.Replace("{0}", player.Points.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }

        // When this is off, the background and name keep the colours they already have.
        if (m_colorLocalPlayerDifferent)
        {
            if (m_background != null)
                m_background.Colour = player.IsLocalPlayer ? m_playeBackgroundrColor : m_otherBackgroundColor;
            if (m_nameText != null)
                m_nameText.Colour = player.IsLocalPlayer ? m_playerTextColor : m_otherTextColor;
        }

        if (m_positionText != null)
            m_positionText.Value = (position + 1).ToString(CultureInfo.InvariantCulture);
        // Lower places get a smaller limit: with a FontSize of 40 and a change of 2, position 3
        // gets 34. It starts from FontSize, not from the previous MaxSize.
        if (m_nameText != null)
            m_nameText.MaxSize = m_nameText.FontSize - position * m_fontSizeChangePerPosition;
        if (m_colorWinningPositions && m_icon != null)
        {
            m_icon.Colour = position switch
            {
                0 => m_firstColor,
                1 => m_secondColor,
                2 => m_thirdColor,
                _ => m_normalColor,
            };
        }
    }
}
