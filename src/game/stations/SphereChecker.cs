/// <summary>One checker sphere inside a mould's cavity: the first time the fluid reaches it, the mould pays a share.</summary>
public sealed class SphereChecker : Component
{
    public float m_radius = 0.25f;
    Mould? m_mould;
    bool m_triggered;

    public bool Triggered => m_triggered;

    protected override void OnCreate()
    {
        m_mould = GetComponentInParent<Mould>();
        m_mould?.RegisterChecker(this);
    }

    public void Trigger()
    {
        if (m_triggered)
            return;
        m_triggered = true;
        m_mould?.TriggeredChecker(this);
    }
}
