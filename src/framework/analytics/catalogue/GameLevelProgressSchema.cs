using P = ZVAnalytics.Analytics.AnalyticParameterTypes;

namespace ZVAnalytics.Analytics;

/// <summary>"game_level_progress": a level's stage started, was completed or failed.</summary>
public sealed class GameLevelProgressSchema : ClosedSchema
{
    public GameLevelProgressSchema(int level, int stage, ProgressState progressState)
    {
        m_eventName = "game_level_progress";
        SetDictValue<P.GameLevelValue>(level);
        SetDictValue<P.GameStageValue>(stage);
        SetDictValue<P.GameStageContext>(progressState.ToString().ToLowerInvariant());
    }

    /// <summary>What happened to the stage.</summary>
    public enum ProgressState
    {
        START,
        COMPLETE,
        FAIL,
    }
}
