/*
 * Collects the figures of one round in an open event: it is created with or without the level and
 * stage, filled through setters while the round runs, and given its outcome at the end. The
 * setters are independent and write one parameter each, so a figure that is not set is not written
 * here. A fixed join key lets other code find the event again by its type.
 */
using P = ZVAnalytics.Analytics.AnalyticParameterTypes;

namespace ZVAnalytics.Analytics;

/// <summary>"game_over_stats": one round from its start to its outcome, filled in as it goes.</summary>
public sealed class GameOverStatsSchema : OpenSchema
{
    /// <summary>
    /// Public so that other code can name the event without creating one.
    /// </summary>
    public const string EVENT_NAME = "game_over_stats";

    /// <summary>
    /// Sets only the name, so an event can be made without arguments and its level and stage left
    /// out.
    /// </summary>
    public GameOverStatsSchema()
    {
        m_eventName = EVENT_NAME;
    }

    /// <summary>
    /// Chains to the empty constructor for the event name. The ids pass through NonEmpty; the
    /// numbers are stored as given, 0 included.
    /// </summary>
    public GameOverStatsSchema(string? levelID, int levelNumber, string? stageID, int stageNumber)
        : this()
    {
        SetDictValue<P.GameLevelID>(NonEmpty(levelID));
        SetDictValue<P.GameStageID>(NonEmpty(stageID));
        SetDictValue<P.GameLevelValue>(levelNumber);
        SetDictValue<P.GameStageValue>(stageNumber);
    }

    /// <summary>How the round ended.</summary>
    public enum CompletedStatus
    {
        /// <summary>
        /// The member names, not the numbers, reach the event, so renaming a member changes the
        /// reported text.
        /// </summary>
        SUCCESS = 0,
        FAILED = 1,
        RETRY = 2,
        SKIPPED = 3,
    }

    /// <summary>
    /// Readable as well as writable, like the health below, so a caller can add to the running
    /// value: reading 10 and adding 5 stores 15. The event's own parameters hold the value; there
    /// is no separate field.
    /// </summary>
    public int GameStageEnvObjectDamage
    {
        get => GetDictValue<P.GameStageEnvObjectDamage, int>();
        set => SetDictValue<P.GameStageEnvObjectDamage>(value);
    }

    public int GameStageEnvObjectHealth
    {
        get => GetDictValue<P.GameStageEnvObjectHealth, int>();
        set => SetDictValue<P.GameStageEnvObjectHealth>(value);
    }

    /// <summary>
    /// Stores the name in lower case, so RETRY becomes "retry"; the invariant culture keeps the
    /// text the same in every device language.
    /// </summary>
    public void SetGameStageOutcome(CompletedStatus status) => SetDictValue<P.GameStageOutcome>(status.ToString().ToLowerInvariant());

    public void SetGameStageItem(string? value) => SetDictValue<P.GameStageItem>(value);

    public void SetGameLevelContext(string? value) => SetDictValue<P.GameLevelContext>(value);

    public void SetGameStageContext(string? value) => SetDictValue<P.GameStageContext>(value);

    public void SetGameStageEnvObjectID(string? value) => SetDictValue<P.GameStageEnvObjectID>(value);

    public void SetGameStageEnvObjectType(string? value) => SetDictValue<P.GameStageEnvObjectType>(value);

    public void SetGameStagePlayerObjectID(string? value) => SetDictValue<P.GameStagePlayerObjectID>(value);

    public void SetGameStagePlayerObjectType(string? value) => SetDictValue<P.GameStagePlayerObjectType>(value);

    public void SetGameStageRewardID(string? value) => SetDictValue<P.GameStageRewardID>(value);

    public void SetGameStageRewardType(string? value) => SetDictValue<P.GameStageRewardType>(value);

    public void SetGameLevelType(string? value) => SetDictValue<P.GameLevelType>(value);

    public void SetGameStageType(string? value) => SetDictValue<P.GameStageType>(value);

    public void SetGameStagePlayerObjectHealth(int value) => SetDictValue<P.GameStagePlayerObjectHealth>(value);

    public void SetGameStageCount(int value) => SetDictValue<P.GameStageCount>(value);

    public void SetGameStageScore(int value) => SetDictValue<P.GameStageScore>(value);

    public void SetGameStagePlayerObjectCount(int value) => SetDictValue<P.GameStagePlayerObjectCount>(value);

    public void SetGameStageEnvObjectCount(int value) => SetDictValue<P.GameStageEnvObjectCount>(value);

    public void SetGameStagePosition(int value) => SetDictValue<P.GameStagePosition>(value);

    public void SetGameStageRewardUsed(bool value) => SetDictValue<P.GameStageRewardUsed>(value);

    /// <summary>
    /// No unit is fixed or converted here, so callers have to agree on one.
    /// </summary>
    public void SetGameStageDuration(long value) => SetDictValue<P.GameStageDuration>(value);

    public void SetGameStageProgression(float value) => SetDictValue<P.GameStageProgression>(value);

    public void SetGameStageDistance(float value) => SetDictValue<P.GameStageDistance>(value);

    /// <summary>
    /// The key is the type's full name, without level or stage, so all rounds share it and two
    /// rounds cannot be told apart by key. Renaming or moving the class changes the key.
    /// </summary>
    public override string GetUniqueKeyForJoin() => typeof(GameOverStatsSchema).FullName!;
}
