namespace ZVGameplay;

/// <summary>
/// The remote settings the meta-game reads, each at its use; a section the answer left out reads as absent.
/// </summary>
static class KitSettings
{
    public static GameSettings? Current => Umbrella.GameSettings?.GetGameSettings();

    /// <summary>The remote order of cosmetic ids, or null when no order was given.</summary>
    public static string[]? CosmeticUnlockOrder() => Current?.gameplaySettings?.cosmeticSettings?.cosmeticUnlockOrder;

    public static GameSettings.ProgressRewardSettings? ProgressReward() => Current?.gameplaySettings?.progressRewardSettings;
}
