using Vorlic.Engine.UI;

namespace Vorlic.Content.Core;

/// <summary>Makes a glow breathe between two colours, as embers do; the loading screen's sign of life.</summary>
public sealed class EmberPulse : Component
{
    public Graphic? m_graphic;
    public Colour m_dim = Colour.Hex("#FF5A1F");
    public Colour m_bright = Colour.Hex("#FFE28A");
    public float m_period = 1.4f;

    protected override void OnUpdate()
    {
        if (m_graphic == null)
            return;
        var t = 0.5f - 0.5f * MathF.Cos(Time.UnscaledTimeSinceStart / m_period * MathF.Tau);
        m_graphic.Colour = Colour.Lerp(m_dim, m_bright, t);
    }
}
