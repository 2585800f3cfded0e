using Vorlic.Engine.UI;

namespace Vorlic.Content.Ads;

/// <summary>
/// Springs a popup's panel in from a little smaller, with a soft overshoot, on real time: the consent popup opens
/// while game time stands still.
/// </summary>
public sealed class PopupSpring : Component
{
    const float Seconds = 0.32f;
    const float StartScale = 0.82f;

    [Authored]
    public RectTransform? m_panel;

    float m_elapsed;

    protected override void OnCreate() => Apply(0f);

    protected override void OnUpdate()
    {
        if (m_elapsed >= Seconds)
            return;
        m_elapsed = MathF.Min(Seconds, m_elapsed + Time.UnscaledDeltaTime);
        Apply(m_elapsed / Seconds);
    }

    void Apply(float t)
    {
        if (m_panel == null)
            return;

        // A back-out curve: past full size a little, then settled.
        const float Overshoot = 1.7f;
        var u = t - 1f;
        var eased = 1f + (Overshoot + 1f) * u * u * u + Overshoot * u * u;
        var scale = StartScale + (1f - StartScale) * eased;
        m_panel.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
