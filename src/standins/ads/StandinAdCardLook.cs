using System.Globalization;
using Vorlic.Engine.UI;

namespace Vorlic.Standins.Ads;

/// <summary>Keeps a stand-in card's countdown and caption in step with the card, changing text only when it changes.</summary>
public sealed class StandinAdCardLook : Component
{
    StandinAdCard? m_card;
    Text? m_count;
    Text? m_caption;
    SceneObject? m_tick;
    int m_shown = -1;

    internal void Bind(StandinAdCard card, Text count, Text caption, SceneObject tick)
    {
        m_card = card;
        m_count = count;
        m_caption = caption;
        m_tick = tick;
        Refresh();
    }

    protected override void OnUpdate() => Refresh();

    void Refresh()
    {
        if (m_card == null || m_count == null || m_caption == null)
            return;
        var left = m_card.Format == LocalAdFormat.Rewarded ? m_card.SecondsLeft : 0;
        if (left == m_shown)
            return;
        m_shown = left;
        if (m_card.Format != LocalAdFormat.Rewarded)
        {
            m_count.Value = "AD";
            m_caption.Value = "Close it whenever you like";
            return;
        }

        // The end is shown by the drawn tick, which the typeface has no glyph for.
        m_count.Value = left > 0 ? left.ToString(CultureInfo.InvariantCulture) : "";
        m_tick?.SetActive(left <= 0);
        m_caption.Value = left > 0 ? "Reward in " + left.ToString(CultureInfo.InvariantCulture) + " s \u00b7 closing now skips it" : "Reward earned \u00b7 close to collect";
    }
}
