namespace ZVGameplay;

/// <summary>One stage per entry: a client id and the one scene that makes the stage.</summary>
public sealed class SimpleSceneListData
{
    /// <summary>A stage of the simple list.</summary>
    [Serializable]
    public sealed class SceneData
    {
        public string clientId = "";
        public SceneReference scene = new();
    }

    public SceneData[] levels = Array.Empty<SceneData>();

    public SceneReference GetScene(int stageIndex, int loopedLevelbuffer) => levels[LoopedLevel(stageIndex, loopedLevelbuffer)].scene;

    public string GetClientId(int stageIndex, int loopedLevelBuffer) => levels[LoopedLevel(stageIndex, loopedLevelBuffer)].clientId;

    /// <summary>The scene of the last entry with that client id; "" when none has it.</summary>
    public string GetSceneNameFromClientID(string clientID)
    {
        var name = "";
        foreach (var level in levels)
        {
            if (level.clientId == clientID)
                name = level.scene.GetName();
        }

        return name;
    }

    int LoopedLevel(int stageIndex, int loopedLevelbuffer) => SceneLists.Looped(stageIndex, levels.Length, loopedLevelbuffer);
}

/// <summary>Several scenes per entry: the chunks of one stage, or the chunks of one difficulty.</summary>
public sealed class MultiSceneListData
{
    /// <summary>An entry of the multi-scene list.</summary>
    [Serializable]
    public sealed class SceneData
    {
        public string clientId = "";
        public SceneReference[] scenes = Array.Empty<SceneReference>();
    }

    public bool isDifficultyScaleData;
    public StageDifficultyData? stageDifficultyData;
    public SceneData[] levels = Array.Empty<SceneData>();

    public SceneReference[] GetScenes(int stageIndex, int loopedLevelbuffer) => levels[LoopedLevel(stageIndex, loopedLevelbuffer)].scenes;

    public string GetClientId(int stageIndex, int loopedLevelBuffer) => levels[LoopedLevel(stageIndex, loopedLevelBuffer)].clientId;

    int LoopedLevel(int stageIndex, int loopedLevelbuffer) => SceneLists.Looped(stageIndex, levels.Length, loopedLevelbuffer);
}

/// <summary>Where a stage index lands in a list whose last entries repeat once it is exhausted.</summary>
internal static class SceneLists
{
    public static int Looped(int index, int count, int buffer)
    {
        if (index < count)
            return index;
        buffer = Math.Clamp(buffer, 1, Math.Max(1, count));
        return count - buffer + (index - count) % buffer;
    }
}
