public static partial class PowerCalculator
{
    public const string ADDITIONAL_POWER_KEY = "additional_power";
    public const string OPPONENT_POWER_OFFSET_KEY = "opponent_power_offset";

    static PowerSettings.OpponentSettings Opponents =>
        VorlicSettingsSource.Power.opponentSettings ?? new PowerSettings.OpponentSettings();

    /// <summary>The player's power becomes the weapon's base plus the saved rematch bonus.</summary>
    public static void SetPlayerPower(int basePower) => GameData.s_playerPower = basePower + Zorvan.GetInt(ADDITIONAL_POWER_KEY, 0);

    /// <summary>The best owned weapon's power plus what a perfect round of this level's stations would add to it.</summary>
    public static int GetPlayersPotentialPower() =>
        WeaponManager.Instance.GetBestUnlockedWeaponPower() + ForgeController.Instance.GetMaxComginedMinigamePower(false);

    static int SavedOffset() => Zorvan.GetInt(OPPONENT_POWER_OFFSET_KEY, Opponents.startingEnemyPowerOffset);

    public static int GetOpponentPower() =>
        OpponentPower(GetPlayersPotentialPower(), SavedOffset(), GameProgressManager.CurrentLevel, Opponents.enemyPowerVarianceRange, RandomSource.Shared);

    public static void AdjustOpponentPower(bool playerWon)
    {
        var o = Opponents;
        var offset = AdjustedOffset(SavedOffset(), playerWon, GetPlayersPotentialPower(), o.enemyPowerIncreaseWhenWinning,
            o.enemyPowerDecreaseWhenLosing, o.enemyPowerMin, o.enemyPowerMax);
        Zorvan.SetInt(OPPONENT_POWER_OFFSET_KEY, offset);
        Zorvan.Save();
    }
}
