using Vorlic.Engine.UI;

namespace Vorlic.Content.Core;

/// <summary>Springs a popup's panel in, from small to a little too big and back, in real time.</summary>
public sealed class PopupSpring : Component
{
    const float DURATION = 0.32f;

    public RectTransform? m_panel;
    public CanvasGroup? m_group;
    float m_time;

    protected override void OnStart() => Apply(0f);

    protected override void OnUpdate()
    {
        if (m_time >= DURATION)
            return;
        m_time = MathF.Min(DURATION, m_time + Time.UnscaledDeltaTime);
        Apply(m_time / DURATION);
    }

    void Apply(float t)
    {
        // An overshooting ease: past 1 near the end, settling at exactly 1.
        const float s = 1.70158f * 1.2f;
        var u = t - 1f;
        var scale = 0.55f + 0.45f * (1f + (s + 1f) * u * u * u + s * u * u);
        if (m_panel != null)
            m_panel.Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (m_group != null)
            m_group.Alpha = MathF.Min(1f, t * 3f);
    }
}
