using ZVAnalytics.Analytics;

/// <summary>
/// The game's own analytics: one statistics event a round, opened when it starts and closed with its results; a
/// progression event for each forging station; an interaction event for each swing of the duel.
/// </summary>
public static class ProjectAnalyticsHandler
{
    public static string s_mostUsedMetal = "";

    public enum RewardChoice
    {
        NULL = 0,
        COLLECT = 1,
        DOUBLE = 2,
        TRIPLE = 3,
        REMATCH = 4,
    }

    /// <summary>The texts of the reward choices and swing ratings.</summary>
    public static class Value
    {
        public const string NULL = "null";
        public const string REMATCH = "rematch";
        public const string x2 = "double";
        public const string x3 = "triple";
        public const string COLLECT = "accept";
        public const string QTE_BAD = "bad";
        public const string QTE_GREAT = "great";
        public const string QTE_PERFECT = "perfect";
    }

    public static void SetMostUsedMetal(string mostUsedMetalID) => s_mostUsedMetal = mostUsedMetalID;

    public static string RewardChoiceToString(RewardChoice choice) => choice switch
    {
        RewardChoice.NULL => Value.NULL,
        RewardChoice.REMATCH => Value.REMATCH,
        RewardChoice.DOUBLE => Value.x2,
        RewardChoice.TRIPLE => Value.x3,
        RewardChoice.COLLECT => Value.COLLECT,
        _ => "",
    };

    public static string QTEResultToString(GenericFeedback.FeedbackLevel result) => result switch
    {
        GenericFeedback.FeedbackLevel.BAD => Value.QTE_BAD,
        GenericFeedback.FeedbackLevel.GOOD => Value.QTE_GREAT,
        GenericFeedback.FeedbackLevel.PERFECT => Value.QTE_PERFECT,
        _ => "",
    };

    // Absent until the boot has made the analytics service; a round in a bare test scene sends nothing.
    static ZVCore.Umbrella.AnalyticsAccess? Analytics => ZVCore.Umbrella.Analytics;

    /// <summary>Opens the round's statistics event.</summary>
    public static void SendLevelStarted() => Analytics?.AddEvent(new GameOverStatsSchema(null, GameProgressManager.CurrentLevel, null, 0));

    /// <summary>Fills the round's statistics with its results and sends them.</summary>
    public static void SendStageOverEvent(RewardChoice rewardType, bool didWin)
    {
        var analytics = Analytics;
        if (analytics == null)
            return;
        var seconds = GameManager.Instance.GetStageTime() / 1000;
        var stats = analytics.GetOrJoinEvent<GameOverStatsSchema>();
        stats.SetGameStageScore(GameData.s_playerPower);
        stats.GameStageEnvObjectDamage = GameData.s_opponentPower;
        stats.SetGameStageOutcome(didWin ? GameOverStatsSchema.CompletedStatus.SUCCESS : GameOverStatsSchema.CompletedStatus.FAILED);
        stats.SetGameStageDuration(seconds);
        stats.SetGameStageRewardType(RewardChoiceToString(rewardType));
        stats.SetGameStageEnvObjectID(GameData.s_playerWeaponID);
        stats.SetGameStageEnvObjectType(s_mostUsedMetal);
        stats.SetGameStagePlayerObjectType(ProjectCosmeticManager.Instance.GetClientIDOfCurrentCosmetic());
        SendCloseEvent(analytics);
        ResetVars();
    }

    static void SendCloseEvent(ZVCore.Umbrella.AnalyticsAccess analytics) => analytics.CloseEvent<GameOverStatsSchema>();

    // The metal belongs to the round just reported; the next round names its own.
    static void ResetVars() => s_mostUsedMetal = "";

    /// <summary>One swing of the player's in the duel: its rating, whether it cut, and its number.</summary>
    public static void SendSwingEvent(bool didCut, GenericFeedback.FeedbackLevel qTEResult, int numSwings) =>
        Analytics?.AddEvent(new PlayerInteractionSchema(QTEResultToString(qTEResult),
            didCut ? PlayerInteractionSchema.InteractionAction.ACCEPT : PlayerInteractionSchema.InteractionAction.DECLINE, numSwings));

    /// <summary>A station's progression: its budget as text, its id, the power it gave.</summary>
    public static void SendProgressionEvent(string stageName, int maxPossiblePower, int obtainedPower)
    {
        var e = new ProgressionSchema(maxPossiblePower.ToString(System.Globalization.CultureInfo.InvariantCulture));
        e.SetDescription(stageName);
        e.SetValue(obtainedPower);
        Analytics?.AddEvent(e);
    }
}
