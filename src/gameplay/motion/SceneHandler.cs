/*
 * Turns a stage index into a series of additive scene loads and keeps the records needed to undo
 * them. LoadStage requests the start scene, the chunks picked according to m_loader and the final
 * scene, while LoadScene notes each name under the stage. A SceneRoot places itself at
 * PositionForNextRoot as it is created and calls RegisterRoot, which moves that position to the
 * root's end, so chunks line up in the order their roots are created. Unloading destroys the
 * recorded roots, unloads the recorded scenes and then drops both records.
 */
using System.Collections;
using System.Numerics;
using Vorlic.Engine;
using Vorlic.Engine.Platform;
using Vorlic.Engine.Routines;
using ZVCore.Utils;

namespace ZVGameplay;

/// <summary>
/// Builds stages out of small chunk scenes loaded additively (a start scene, the chunks with optional scenes in
/// between, a final scene), chains their roots end to start, and unloads them again.
/// </summary>
public sealed class SceneHandler : MonoSingleton<SceneHandler>
{
    /// <summary>How a stage's chunks are chosen.</summary>
    public enum LoadType
    {
        SIMPLE_SCENE = 0,
        MULTI_SCENE = 1,
        MULTI_SCENE_DIFFICULTY_SCALE = 2,
        MULTI_SCENE_DIFFICULTY_AUTOSCALE = 3,
    }

    public const string MAIN_SCENE_PATH = "Scenes/Main";
    public const string CAPTURE_SCENE_PATH = "Scenes/Capture";

    public LoadType m_loader = LoadType.SIMPLE_SCENE;
    public Vector3 m_sceneStartOffset;
    public int m_randomSeedFudge;
    /// <summary>
    /// How many entries at the end of the list repeat once stage indices run past it. With 10
    /// entries and a value of 3, stage 10 uses entry 7, stage 12 entry 9 and stage 13 entry 7
    /// again.
    /// </summary>
    public int m_loopedLevelbuffer = 1;
    public bool m_useOrientation;
    public SceneReference m_startScene = new();
    public SceneReference m_inbetweenScene = new();
    public SceneReference m_finalScene = new();
    public SimpleSceneListData? m_simple;
    public MultiSceneListData? m_multiOverrideList;
    public MultiSceneListData? m_multiDifficultyList;
    public StageDifficultyData? m_difficultyData;
    Vector3 m_nextRootForward = Vector3.UnitZ;
    Vector3 m_nextRootPosition;
    Vector3 m_lastStageStartPosition;
    readonly Dictionary<int, List<string>> m_loadedSceneNames = new();
    readonly Dictionary<int, List<SceneRoot>> m_loadedSceneRoots = new();
    readonly Dictionary<int, int> m_stageSizes = new();
    int[]? m_difficultyArray;
    /// <summary>
    /// The stage under which RegisterRoot files new roots. It is set before the loads are
    /// requested, and roots created after a further request are filed under that later stage.
    /// </summary>
    int m_currentLoadingStage;

    public Vector3 OrientationForNextRoot => m_nextRootForward;

    public Vector3 PositionForNextRoot => m_nextRootPosition;

    public Vector3 LastStageStartlPosition => m_lastStageStartPosition;

    public bool IsUsingOrientation => m_useOrientation;

    public LoadType LoadingType => m_loader;

    /// <summary>The scenes asked to load for a stage, in order; empty for a stage not loaded.</summary>
    public IReadOnlyList<string> LoadedScenesOf(int stageIndex) =>
        m_loadedSceneNames.TryGetValue(stageIndex, out var names) ? names : Array.Empty<string>();

    public override void Init()
    {
        var length = m_loader == LoadType.SIMPLE_SCENE ? m_simple?.levels.Length : m_multiOverrideList?.levels.Length;
        if (length is > 0)
            m_loopedLevelbuffer = Math.Min(m_loopedLevelbuffer, length.Value);
    }

    public void LoadStage(int stageIndex, Action? stageLoaded, bool resetPosition)
    {
        m_currentLoadingStage = stageIndex;
        // The entry must exist before LoadMulti and LoadAutoScaled increment it, and loading a
        // stage again restarts its count.
        m_stageSizes[stageIndex] = 0;
        if (resetPosition)
        {
            m_nextRootPosition = Vector3.Zero;
            m_lastStageStartPosition = Vector3.Zero;
        }
        else
        {
            // Continues from where the last registered root left off; saved before the start
            // offset is added below, so that LoadSceneByName can return to it.
            m_lastStageStartPosition = m_nextRootPosition;
        }

        m_nextRootPosition += m_sceneStartOffset;
        LoadScene(stageIndex, m_startScene);
        switch (m_loader)
        {
            case LoadType.SIMPLE_SCENE:
                if (m_simple != null)
                    LoadScene(stageIndex, m_simple.GetScene(stageIndex, m_loopedLevelbuffer));
                break;
            case LoadType.MULTI_SCENE:
                LoadMulti(stageIndex);
                break;
            case LoadType.MULTI_SCENE_DIFFICULTY_SCALE:
                // Listed stages come first: with 5 override entries, stages 0 to 4 use them and
                // stage 5 onwards is assembled by difficulty. A missing list counts as 0 entries.
                if (stageIndex < (m_multiOverrideList?.levels.Length ?? 0))
                    LoadMulti(stageIndex);
                else
                    LoadByDifficulty(stageIndex);
                break;
            case LoadType.MULTI_SCENE_DIFFICULTY_AUTOSCALE:
                if (stageIndex < (m_multiOverrideList?.levels.Length ?? 0))
                    LoadMulti(stageIndex);
                else
                    LoadAutoScaled(stageIndex);
                break;
        }

        LoadScene(stageIndex, m_finalScene);
        // The callback comes one frame after the requests and does not wait for the loads to
        // report completion.
        StartRoutine(CallNextFrame(stageLoaded));
    }

    /// <summary>
    /// keepSamePos wins over resetPosition and puts the scene where the last stage started. Unlike
    /// LoadStage, this adds no start offset, start scene or final scene, and leaves the stage's
    /// recorded size alone.
    /// </summary>
    public void LoadSceneByName(int scenarioIndex, string sceneName, Action? sceneLoaded, bool resetPosition, bool keepSamePos)
    {
        m_currentLoadingStage = scenarioIndex;
        if (keepSamePos)
        {
            m_nextRootPosition = m_lastStageStartPosition;
        }
        else if (resetPosition)
        {
            m_nextRootPosition = Vector3.Zero;
            m_lastStageStartPosition = Vector3.Zero;
        }
        else
        {
            m_lastStageStartPosition = m_nextRootPosition;
        }

        LoadScene(scenarioIndex, new SceneReference { m_name = sceneName });
        StartRoutine(CallNextFrame(sceneLoaded));
    }

    /// <summary>
    /// When the loader type or the id is refused, sceneLoaded is not invoked. If several entries
    /// share the id, the last one is loaded.
    /// </summary>
    public void LoadStageByClientID(int scenarioIndex, string clientID, Action? sceneLoaded, bool resetPosition, bool keepSamePos)
    {
        if (m_loader != LoadType.SIMPLE_SCENE)
        {
            Log.Warning("LoadSceneByClientID currently only works with SIMPLE_SCENE");
            return;
        }

        var name = m_simple?.GetSceneNameFromClientID(clientID) ?? "";
        if (name.Length == 0)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "No stage could be found with clientID of:{0}", clientID));
            return;
        }

        LoadSceneByName(scenarioIndex, name, sceneLoaded, resetPosition, keepSamePos);
    }

    public void UnloadStage(int index, Action? callback) => StartRoutine(UnloadStageRoutine(index, callback));

    public void UnloadAll(Action? callback) => StartRoutine(UnloadAllRoutine(callback));

    /// <summary>
    /// A root must be placed before it is registered, since its position feeds the next one. A root
    /// at z = 10 with an end point of z = 20 and a start offset of z = 1 moves the next start to z
    /// = 31.
    /// </summary>
    public void RegisterRoot(SceneRoot newSceneRoot)
    {
        // Needs a non-zero end direction: normalising a zero vector yields NaN components.
        m_nextRootForward = Vector3.Normalize(newSceneRoot.EndPointForward);
        m_nextRootPosition = newSceneRoot.Transform.Position + newSceneRoot.EndPoint + m_sceneStartOffset;
        if (!m_loadedSceneRoots.TryGetValue(m_currentLoadingStage, out var roots))
            m_loadedSceneRoots[m_currentLoadingStage] = roots = new List<SceneRoot>();
        roots.Add(newSceneRoot);
    }

    public string? GetStageClientId(int stageIndex) => m_loader switch
    {
        LoadType.SIMPLE_SCENE => m_simple?.GetClientId(stageIndex, m_loopedLevelbuffer),
        LoadType.MULTI_SCENE => m_multiOverrideList?.GetClientId(stageIndex, m_loopedLevelbuffer),
        _ => null,
    };

    /// <summary>
    /// Returns the live list, and throws when no root is on record for the stage, as after
    /// unloading it.
    /// </summary>
    public List<SceneRoot> GetAllRootsForStage(int stageIndex) => m_loadedSceneRoots[stageIndex];

    /// <summary>
    /// Counts the chunks added by LoadMulti and LoadAutoScaled, without start, in-between or final
    /// scenes. The count survives unloading, and an index never passed to LoadStage throws.
    /// </summary>
    public int GetScenarioSize(int index) => m_stageSizes[index];

    public int GetLevelSize(int scenarioIndex) => 1;

    int GetTotalDifficulty(int scenarioIndex) => 0;

    void LoadScene(int stageIndex, SceneReference scene)
    {
        // An absent reference is skipped without a record, which is what makes the start,
        // in-between and final scenes optional.
        if (!scene.Exists())
            return;
        if (!m_loadedSceneNames.TryGetValue(stageIndex, out var names))
            m_loadedSceneNames[stageIndex] = names = new List<string>();
        names.Add(scene.GetName());
        EngineCore.Current.Scenes.LoadAsync(scene.GetName(), additive: true);
    }

    void LoadMulti(int stageIndex)
    {
        if (m_multiOverrideList == null)
            return;
        var first = true;
        // Three chunks A, B and C are requested as A, in-between, B, in-between, C, and count as
        // size 3.
        foreach (var chunk in m_multiOverrideList.GetScenes(stageIndex, m_loopedLevelbuffer))
        {
            if (!first)
                LoadScene(stageIndex, m_inbetweenScene);
            first = false;
            LoadScene(stageIndex, chunk);
            m_stageSizes[stageIndex]++;
        }
    }

    void LoadByDifficulty(int stageIndex)
    {
        if (m_difficultyData == null || m_multiDifficultyList == null || m_difficultyData.levels.Length == 0)
            return;
        var random = new RandomSource(stageIndex + m_randomSeedFudge);
        // Stages past the last row reuse it: with 4 rows, stage 9 takes row 3.
        var row = m_difficultyData.levels[Math.Clamp(stageIndex, 0, m_difficultyData.levels.Length - 1)];
        foreach (var d in row.difficulties)
        {
            // The value indexes the difficulty list directly, so it must be below the list's
            // length, and its entry must hold at least one scene.
            var scenes = m_multiDifficultyList.levels[d].scenes;
            LoadScene(stageIndex, scenes[random.Range(0, scenes.Length)]);
        }
    }

    void LoadAutoScaled(int stageIndex)
    {
        if (m_multiDifficultyList == null || m_multiDifficultyList.levels.Length == 0)
            return;
        // The difficulties come from the shared random source, while the scene picks below use one
        // seeded from the stage index and m_randomSeedFudge.
        m_difficultyArray = GenerateDifficultyArray(stageIndex);
        var random = new RandomSource(stageIndex + m_randomSeedFudge);
        var first = true;
        foreach (var e in m_difficultyArray)
        {
            var j = Math.Min(e, m_multiDifficultyList.levels.Length - 1);
            var scenes = m_multiDifficultyList.levels[j].scenes;
            if (!first)
                LoadScene(stageIndex, m_inbetweenScene);
            first = false;
            // The last scene of a difficulty is held back, unless it is the only one.
            LoadScene(stageIndex, scenes[scenes.Length == 1 ? 0 : random.Range(0, scenes.Length - 1)]);
            m_stageSizes[stageIndex]++;
        }
    }

    int[] GenerateDifficultyArray(int stageIndex)
    {
        var shared = RandomSource.Shared;
        var array = new int[GetLevelSize(stageIndex)];
        // GetTotalDifficulty acts as a floor, so a negative draw becomes 0 and can serve as a list
        // index.
        for (var i = 0; i < array.Length; i++)
            array[i] = Math.Max(shared.Range(-2, 1), GetTotalDifficulty(stageIndex));
        // Shuffles in place from the back, swapping the last open slot with a random one at or
        // before it; a single element needs no pass.
        for (var k = array.Length; k >= 2; k--)
        {
            var j = shared.Range(0, k);
            (array[k - 1], array[j]) = (array[j], array[k - 1]);
        }

        return array;
    }

    IEnumerator UnloadStageRoutine(int index, Action? callback)
    {
        // Must run before the records are removed, because it finds the roots and scene names
        // through them.
        UnloadOne(index);
        m_loadedSceneNames.Remove(index);
        m_loadedSceneRoots.Remove(index);
        yield return null;
        callback?.Invoke();
    }

    IEnumerator UnloadAllRoutine(Action? callback)
    {
        foreach (var stage in m_loadedSceneNames.Keys.ToArray())
            UnloadOne(stage);
        m_loadedSceneNames.Clear();
        m_loadedSceneRoots.Clear();
        yield return null;
        callback?.Invoke();
    }

    // The recorded scenes are unloaded even when none of them registered a root: the records are forgotten next, and
    // a scene left loaded then could never be unloaded.
    void UnloadOne(int stage)
    {
        if (m_loadedSceneRoots.TryGetValue(stage, out var roots))
        {
            foreach (var root in roots)
            {
                if (root.IsAlive)
                    root.Owner.Destroy();
            }
        }

        if (m_loadedSceneNames.TryGetValue(stage, out var names))
        {
            foreach (var name in names)
                SceneHelper.UnloadScene(name);
        }
    }

    static IEnumerator CallNextFrame(Action? callback)
    {
        yield return null;
        callback?.Invoke();
    }
}
