namespace ZVGameplay;

/// <summary>How an upgrade's benefit grows with its level.</summary>
[Serializable]
public sealed class UpgradeValue
{
    public bool exponential;
    public bool quadratic;
    public float initialValue;
    public float increaseValue;

    /// <summary>A hand-entered benefit per level; it wins over the curve when not empty.</summary>
    public float[]? manualEntry;
}
