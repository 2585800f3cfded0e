using Vorlic.Engine.Animation;
using Vorlic.Engine.UI;

namespace Vorlic.Content.Core;

/// <summary>
/// Places a switch's knob between its two ends by a value from 0 (off, left) to 1 (on, right), so that the switch's
/// clips can slide it; a layout would undo a clip that moved the knob's transform itself.
/// </summary>
public sealed class SwitchKnob : Component, IAnimatableFill
{
    public RectTransform? m_knob;
    public float m_travel = 58f;
    float m_amount;

    public float FillAmount
    {
        get => m_amount;
        set
        {
            m_amount = Math.Clamp(value, 0f, 1f);
            if (m_knob != null)
                m_knob.AnchoredPosition = new Vector2(-m_travel + 2f * m_travel * m_amount, 0f);
        }
    }
}
