namespace ZVGameplay;

/// <summary>Names of difficulties and, per stage, the difficulties of its chunks.</summary>
public sealed class StageDifficultyData
{
    /// <summary>The difficulties of one stage's chunks, as indices into the difficulty list.</summary>
    [Serializable]
    public sealed class LevelDifficulty
    {
        public int[] difficulties = Array.Empty<int>();
    }

    public string[] difficultyList = { "Easy", "Easy medium", "Medium", "Medium Hard", "Hard" };
    public LevelDifficulty[] levels = Array.Empty<LevelDifficulty>();
}
