/// <summary>Keeps one bent joint of a blade and straightens it hit by hit.</summary>
public sealed class WeaponJoint
{
    public Transform? m_originalParent;
    public Vector3 m_startPosition;
    public Vector3 m_deformedPosition;
    public int m_hitCounter;
    public int m_hitsRequired;
    public bool m_fixed;

    public WeaponJoint(Transform? parent, Vector3 straight, Vector3 bent, int hitsRequired)
    {
        m_originalParent = parent;
        m_startPosition = straight;
        m_deformedPosition = bent;
        m_hitsRequired = hitsRequired;
    }

    /// <summary>One blow: the joint moves a further share of the way from bent to straight.</summary>
    public Vector3 Hit()
    {
        m_hitCounter = Math.Max(0, Math.Min(m_hitCounter + 1, m_hitsRequired));
        var t = m_hitsRequired <= 0 ? 1f : m_hitCounter / (float)m_hitsRequired;
        return Vector3.Lerp(m_deformedPosition, m_startPosition, t);
    }

    /// <summary>True exactly once: at the blow that straightens the joint.</summary>
    public bool Fixed()
    {
        if (m_hitCounter != m_hitsRequired || m_fixed)
            return false;
        m_fixed = true;
        return true;
    }
}
