using ZVGameplay;

/// <summary>
/// Whether a player's swing cuts. The duel is staged: far below the rival's power the player never cuts, well
/// above it the swing before the rival's count cuts, and near it perfect timing, power gains and chance decide.
/// </summary>
public static class SwingDecision
{
    /// <summary>
    /// Decides swing number <paramref name="swing"/> (1 for the first) of this duel with the powers as they stand,
    /// adding the near case's power gain to the player's power.
    /// </summary>
    public static bool Decide(int swing, GenericFeedback.FeedbackLevel rating, ref int perfectHits)
    {
        var minigame = VorlicSettingsSource.Current.minigameSettings;
        var opponent = GameData.s_opponentPower;
        var player = GameData.s_playerPower;
        var swings = GameData.s_opponentSwingCount;
        var margin = MathX.RoundToInt((minigame?.slicingLoseIfXBelowOpponentPower ?? 0) / 100f * opponent);

        if (player < opponent - margin)
            return swing > swings;
        if (player - margin >= opponent)
            return swing == swings - 1;

        var cuts = false;
        if (rating == GenericFeedback.FeedbackLevel.PERFECT)
        {
            var before = perfectHits;
            perfectHits++;
            if (before == 0 && player == PowerCalculator.GetPlayersPotentialPower())
                cuts = true;
            if (perfectHits >= swings - 1)
                cuts = true;
        }

        GameData.s_playerPower += Gain(rating, minigame?.slicingPowerQTEIncrease);
        if (GameData.s_opponentPower < GameData.s_playerPower)
        {
            var x = RandomSource.Shared.Value;
            if (x > 1f - (minigame?.slicingChanceToSlice ?? 0) / 100f)
                cuts = true;
        }

        return cuts;
    }

    /// <summary>The power a rating adds, rounded up; a missing or short list of gains adds nothing.</summary>
    public static int Gain(GenericFeedback.FeedbackLevel rating, IReadOnlyList<int>? increases)
    {
        var k = rating switch
        {
            GenericFeedback.FeedbackLevel.PERFECT => 2,
            GenericFeedback.FeedbackLevel.GOOD => 1,
            _ => 0,
        };
        if (increases == null || k >= increases.Count)
            return 0;
        return MathX.CeilToInt(increases[k] / 100f * WeaponManager.Instance.GetSelectedWeaponMaxPower());
    }
}
