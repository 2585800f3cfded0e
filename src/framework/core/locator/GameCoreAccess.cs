/*
 * Puts the load manager and the level progress behind one access object for callers of the
 * locator. The load manager is handed in and may be null, while the progress wrapper and its
 * ProgressManager are created here, so progress calls don't depend on a load manager. Both
 * wrappers pass their arguments on unchanged.
 */
using ZVGameCore.LoadGame;
using ZVGameCore.Progress;

namespace ZVCore;

public sealed partial class Umbrella
{
    /// <summary>The load manager (what holds the loading screen open) and the framework's level progress.</summary>
    public sealed class GameCoreAccess
    {
        /// <summary>
        /// While this is null, RegisterObject and UnregisterObject do nothing instead of throwing.
        /// </summary>
        readonly ZVLoadManager? m_loadManager;

        public GameCoreAccess(ZVLoadManager? loadManager)
        {
            m_loadManager = loadManager;
            // Each access object gets its own ProgressManager, so code must share the published
            // instance to reach the same one.
            ProgressManager = new ProgressManagerAccess();
        }

        public ProgressManagerAccess ProgressManager { get; }

        /// <summary>Holds the loading screen open until the object unregisters.</summary>
        public void RegisterObject(object obj) => m_loadManager?.AddObject(obj);

        public void UnregisterObject(object obj) => m_loadManager?.UnregisterObject(obj);
    }

    /// <summary>The framework's level and stage counters.</summary>
    public sealed class ProgressManagerAccess
    {
        readonly ProgressManager m_progressManager = new();

        public int GetCurrentLevel() => m_progressManager.CurrentLevel;

        public int GetCurrentStage() => m_progressManager.CurrentStage;

        public void StartStage(int stageNumber) => m_progressManager.StartStage(stageNumber);

        public bool CompleteStage(int levelSize, int score, int stageNumber) => m_progressManager.CompleteStage(levelSize, score, stageNumber);

        public void FailStage(int score, int stageNumber) => m_progressManager.FailStage(score, stageNumber);

        public void OverrideLevel(int level) => m_progressManager.OverrideLevel(level);

        public void OverrideStage(int stage) => m_progressManager.OverrideStage(stage);
    }
}
