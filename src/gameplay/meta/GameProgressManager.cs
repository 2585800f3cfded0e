namespace ZVGameplay;

/// <summary>
/// The player's level and the stage within it, both in save data, with a level-progress analytics event for
/// each start, completion and failure of a stage.
/// </summary>
public sealed class GameProgressManager : MonoSingleton<GameProgressManager>
{
    /// <summary>A listener without arguments.</summary>
    public delegate void BasicDelegate();

    const string LEVEL_KEY = "progress_manager_level";
    const string STAGE_KEY = "progress_manager_stage";

    int m_currentLevel;
    int m_currentStage;

    /// <summary>Raised when a completed stage completes its level.</summary>
    public static event BasicDelegate? LevelCompleted;

    /// <summary>The level counter, 0 for the first level.</summary>
    public static int CurrentLevel => Instance.m_currentLevel;

    public static int CurrentStage => Instance.m_currentStage;

    public override void Init()
    {
        m_currentLevel = Zorvan.GetInt(LEVEL_KEY, 0);
        m_currentStage = Zorvan.GetInt(STAGE_KEY, 0);
    }

    public void StartStage() => Send(m_currentLevel, m_currentStage, GameLevelProgressSchema.ProgressState.START);

    /// <summary>
    /// Counts the stage; once <paramref name="levelSize"/> stages are done the level advances and true is given.
    /// The event carries the level and stage as they were before the call. The score is not used.
    /// </summary>
    public bool CompleteStage(int levelSize = 1, int score = -1)
    {
        var level = m_currentLevel;
        var stage = m_currentStage;
        m_currentStage++;
        Zorvan.SetInt(STAGE_KEY, m_currentStage);
        var completed = levelSize > 0 && m_currentStage >= levelSize;
        if (completed)
        {
            m_currentStage = 0;
            Zorvan.SetInt(STAGE_KEY, m_currentStage);
            m_currentLevel++;
            Zorvan.SetInt(LEVEL_KEY, m_currentLevel);
            LevelCompleted?.Invoke();
        }

        Send(level, stage, GameLevelProgressSchema.ProgressState.COMPLETE);
        return completed;
    }

    /// <summary>Reports the failure; neither counter changes. The score is not used.</summary>
    public void FailStage(int score = -1) => Send(m_currentLevel, m_currentStage, GameLevelProgressSchema.ProgressState.FAIL);

    public void OverrideLevel(int level)
    {
        m_currentLevel = level;
        Zorvan.SetInt(LEVEL_KEY, level);
    }

    public void OverrideStage(int stage)
    {
        m_currentStage = stage;
        Zorvan.SetInt(STAGE_KEY, stage);
    }

    static void Send(int level, int stage, GameLevelProgressSchema.ProgressState state) =>
        Umbrella.Analytics.AddEvent(new GameLevelProgressSchema(level, stage, state));
}
