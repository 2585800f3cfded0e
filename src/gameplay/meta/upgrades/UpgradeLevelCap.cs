namespace ZVGameplay;

/// <summary>
/// The highest level of an upgrade: either it stops purchases there, or, when internal, it only stops the benefit
/// from growing while the upgrade stays purchasable.
/// </summary>
[Serializable]
public sealed class UpgradeLevelCap
{
    public bool isCapped;
    public bool cappedInternal;
    public int maxLevel;
}
