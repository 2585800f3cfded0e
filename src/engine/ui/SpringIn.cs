namespace Vorlic.Engine.UI;

/// <summary>
/// Springs an element in when it first appears: from a little small to a little too big and back to its size, fading
/// in as it grows. It runs on real time, so that a popup still springs while game time stands still.
/// </summary>
public sealed class SpringIn : Component
{
    float m_time;

    /// <summary>The element that springs; its own object's unless set.</summary>
    public RectTransform? Target { get; set; }

    /// <summary>Faded in with the spring, when set.</summary>
    public CanvasGroup? Group { get; set; }

    public float Duration { get; set; } = 0.32f;

    /// <summary>The scale it starts from.</summary>
    public float From { get; set; } = 0.55f;

    public bool Done => m_time >= Duration;

    /// <summary>Springs again from the start.</summary>
    public void Restart()
    {
        m_time = 0f;
        Apply(0f);
    }

    protected override void OnEnable() => Apply(Duration > 0f ? m_time / Duration : 1f);

    protected override void OnUpdate()
    {
        if (m_time >= Duration)
            return;
        m_time = MathF.Min(Duration, m_time + Time.UnscaledDeltaTime);
        Apply(Duration > 0f ? m_time / Duration : 1f);
    }

    void Apply(float t)
    {
        // A back ease out: it passes 1 near the end and settles at exactly 1.
        const float overshoot = 1.70158f * 1.2f;
        var u = t - 1f;
        var eased = 1f + (overshoot + 1f) * u * u * u + overshoot * u * u;
        var scale = From + (1f - From) * eased;
        var target = Target ?? Owner.GetComponent<RectTransform>();
        if (target != null)
            target.Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (Group != null)
            Group.Alpha = MathF.Min(1f, t * 3f);
    }
}
