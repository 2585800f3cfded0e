using ZVCore;
using ZVGameCore.Events;

namespace ZVGameCore.Progress;

/// <summary>
/// The framework's level and stage counters, kept in the game-core bucket; each stage's start, completion and failure
/// is reported. Completing a level's last stage moves to the next level.
/// </summary>
public sealed class ProgressManager
{
    const string LEVEL_KEY = "progress_manager_level_index";
    const string STAGE_KEY = "progress_manager_stage_index";
    const int START = 0;
    const int COMPLETE = 1;
    const int FAIL = 2;

    public ProgressManager()
    {
        CurrentLevel = Umbrella.Core?.GetInt(LEVEL_KEY, 0) ?? 0;
        CurrentStage = Umbrella.Core?.GetInt(STAGE_KEY, 0) ?? 0;
    }

    public int CurrentLevel { get; private set; }

    public int CurrentStage { get; private set; }

    public void StartStage(int stageNumber) => Report(CurrentLevel, StageOf(stageNumber), START);

    /// <summary>Advances one stage; true when that completed the level.</summary>
    public bool CompleteStage(int levelSize, int score, int stageNumber)
    {
        var level = CurrentLevel;
        var stage = StageOf(stageNumber);
        OverrideStage(CurrentStage + 1);
        var completed = false;
        if (levelSize >= 1 && CurrentStage >= levelSize)
        {
            OverrideStage(0);
            OverrideLevel(CurrentLevel + 1);
            GameCoreEvents.SendLevelCompletedEvent();
            completed = true;
        }

        Report(level, stage, COMPLETE);
        return completed;
    }

    public void FailStage(int score, int stageNumber) => Report(CurrentLevel, StageOf(stageNumber), FAIL);

    public void OverrideLevel(int level)
    {
        CurrentLevel = level;
        Umbrella.Core?.SetInt(LEVEL_KEY, level);
    }

    public void OverrideStage(int stage)
    {
        CurrentStage = stage;
        Umbrella.Core?.SetInt(STAGE_KEY, stage);
    }

    int StageOf(int stageNumber) => stageNumber < 0 ? CurrentStage : stageNumber;

    static void Report(int level, int stage, int state) => CoreAnalytics.SendLevelProgress(level, stage, state);
}
