namespace ZVGameplay;

/// <summary>How an upgrade's price grows with its level, and when its button offers the level for a video instead.</summary>
[Serializable]
public sealed class UpgradeCost
{
    public bool exponential;
    public bool quadratic;
    public long initialValue;
    public float increaseValue;

    /// <summary>Consecutive unaffordable checks before a video offer; negative never offers one.</summary>
    public int numberOfUpgradesUnaffordableBeforeFreeOffer;

    /// <summary>Where the upgrade's rewarded video plays; empty offers no video.</summary>
    public string videoRewardAdLocation = "";

    public bool adPersistsWhenIgnored;
    public int gamesPlayedThisBootBeforeAdsOffered;

    /// <summary>Affordable start-ups since the last coin purchase before the hint shows; -1 marks only the first purchase.</summary>
    public int attemptsWhilstAvailableBeforeUpgradeHint;

    /// <summary>Percent chance, 0 to 100, of a video offer right after a coin purchase.</summary>
    public int freeUpgradeAfterUpgradingChance;

    public bool forceUpgradeOnHint;

    /// <summary>A hand-entered price per level; it wins over the curve when not empty.</summary>
    public float[]? manualEntry;
}
