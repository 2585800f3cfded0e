using Vorlic.Engine.UI;

namespace Vorlic.Content.Forge;

/// <summary>
/// A cover in the wall's darkest colour over a screen as it opens, held for its first frames and then faded out:
/// the room is built and the screen's numbers filled in behind it, so that a new level never flashes an empty view.
/// </summary>
public sealed class OpeningFade : Component
{
    /// <summary>Frames the cover stays whole, whatever their length: the level is made in the first of them.</summary>
    public const int HOLD_FRAMES = 3;

    public const float FADE_SECONDS = 0.3f;

    [Authored] public Image? m_cover;

    int m_frames;
    float m_fade;

    protected override void OnUpdate()
    {
        if (m_cover == null)
            return;
        if (m_frames++ < HOLD_FRAMES)
            return;
        m_fade += Time.UnscaledDeltaTime;
        var left = 1f - m_fade / FADE_SECONDS;
        if (left <= 0f)
        {
            m_cover.Owner.SetActive(false);
            Enabled = false;
            return;
        }

        m_cover.Colour = m_cover.Colour.WithAlpha(left);
    }
}
