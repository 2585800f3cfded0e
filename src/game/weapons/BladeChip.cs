/// <summary>One chip of the dull crust over a blade: it takes one or two grinder hits to come off.</summary>
public sealed class BladeChip
{
    public const float CHIP_WAIT_TIME = 0.65f;

    public BladeChip(int index, Vector3 localCentre, int strength)
    {
        Index = index;
        LocalCentre = localCentre;
        m_chipStrength = strength;
    }

    bool m_hasBeenHit;
    bool m_isCoolingDown;
    int m_chipStrength;
    float m_chipWaitTimer;

    public int Index { get; }

    /// <summary>The chip's centre in the blade's frame.</summary>
    public Vector3 LocalCentre { get; }

    public int Strength => m_chipStrength;

    public bool HasBeenHit() => m_hasBeenHit;

    public bool IsCoolingDown => m_isCoolingDown;

    public void SetStrength(int strength) => m_chipStrength = strength;

    /// <summary>One hit; true when the chip came off. A hard chip resists once, then cools down before the next hit counts.</summary>
    public bool HitChip()
    {
        if (m_hasBeenHit || m_isCoolingDown)
            return false;
        m_chipStrength--;
        if (m_chipStrength > 0)
        {
            m_isCoolingDown = true;
            m_chipWaitTimer = 0f;
            return false;
        }

        m_hasBeenHit = true;
        return true;
    }

    public void Tick(float deltaTime)
    {
        if (!m_isCoolingDown)
            return;
        m_chipWaitTimer += deltaTime;
        if (m_chipWaitTimer >= CHIP_WAIT_TIME)
        {
            m_chipWaitTimer = 0f;
            m_isCoolingDown = false;
        }
    }
}
