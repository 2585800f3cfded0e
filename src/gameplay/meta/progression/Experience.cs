using Vorlic.Engine.Scene;

namespace ZVGameplay;

/// <summary>
/// Experience points against a level table; points either keep growing across levels (thresholds are totals)
/// or start again from the excess at each level-up.
/// </summary>
public sealed class Experience : Component
{
    [Authored]
    public ExpData? m_xpData;
    public bool m_accumulativeXP = true;
    bool m_initialized;
    int m_level;
    int m_currentXP;
    int m_currentXPTarget;
    int m_lastXPTarget;
    int m_maxLevel;

    public int Level => m_level;

    public int CurrentXP => m_currentXP;

    public int MaxLevel => m_maxLevel;

    /// <summary>Progress through the current level, 0 to 1; the last level stays full once its target is reached.</summary>
    public float CurrentXPNormalized =>
        AtTheTop ? 1f
        : m_accumulativeXP ? (m_currentXP - m_lastXPTarget) / (float)(m_currentXPTarget - m_lastXPTarget)
        : m_currentXP / (float)m_currentXPTarget;

    bool AtTheTop => m_maxLevel > 0 && m_level == m_maxLevel - 1 && m_currentXP >= m_currentXPTarget;

    public bool IsInitialized => m_initialized;

    protected override void OnCreate()
    {
        if (!m_initialized)
            Init(0, 0);
    }

    public void Init(int level, int currentXP)
    {
        var table = m_xpData?.levelData ?? Array.Empty<ExpData.LevelData>();
        m_maxLevel = table.Length;
        m_level = table.Length == 0 ? 0 : Math.Clamp(level, 0, table.Length - 1);
        m_currentXP = currentXP;
        m_currentXPTarget = table.Length == 0 ? 0 : table[m_level].nextLevelXP;
        m_lastXPTarget = m_level > 0 ? table[m_level - 1].nextLevelXP : 0;
        m_initialized = true;
    }

    /// <summary>Adds points; true when they moved the player up one level (never more than one a call).</summary>
    public bool GiveXP(int xp)
    {
        m_currentXP += xp;
        // There is no level above the table's last: its points keep growing, and nothing more is reported.
        if (m_currentXP < m_currentXPTarget || m_maxLevel == 0 || m_level >= m_maxLevel - 1)
            return false;
        if (!m_accumulativeXP)
            m_currentXP -= m_currentXPTarget;
        var table = m_xpData!.levelData;
        m_level++;
        m_lastXPTarget = m_currentXPTarget;
        m_currentXPTarget = table[m_level].nextLevelXP;
        return true;
    }

    /// <summary>What reaching <paramref name="level"/> is worth; 0 for a level outside the table.</summary>
    public int GetReward(int level) =>
        m_xpData?.levelData is { } table && level >= 0 && level < table.Length ? table[level].reward : 0;
}
