namespace ZVGameplay;

/// <summary>The level table of the experience system: points to leave each level and what reaching it is worth.</summary>
public sealed class ExpData
{
    /// <summary>One level of the table.</summary>
    [Serializable]
    public sealed class LevelData
    {
        public int nextLevelXP;
        public int reward;
    }

    public LevelData[] levelData = Array.Empty<LevelData>();
}
