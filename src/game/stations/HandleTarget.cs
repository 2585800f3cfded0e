/// <summary>One hidden target of the handle's shape: a sphere the digging head touches, tagged good or bad.</summary>
public sealed class HandleTarget : Component
{
    public float m_radius = 0.1f;

    /// <summary>Disabled at the first touch, so that each target counts once.</summary>
    public bool m_enabled = true;
}
