using Vorlic.Engine.UI;

namespace Vorlic.Content.Ads;

/// <summary>Three dots that swell one after another, on real time, while something is being waited for.</summary>
public sealed class WaitingDots : Component
{
    const float Period = 1.2f;

    [Authored]
    public List<Image> m_dots = new();

    float m_time;

    protected override void OnUpdate()
    {
        m_time = (m_time + Time.UnscaledDeltaTime) % Period;
        for (var i = 0; i < m_dots.Count; i++)
        {
            var phase = (m_time / Period - i / (float)m_dots.Count + 1f) % 1f;
            var swell = 0.7f + 0.5f * MathF.Max(0f, MathF.Sin(phase * MathF.PI * 2f));
            m_dots[i].Transform.LocalScale = new Vector3(swell, swell, 1f);
        }
    }
}
