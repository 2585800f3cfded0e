namespace ZVGameplay;

/// <summary>How far an upgrade's benefit may wear down, one step at a time, between a floor and a ceiling.</summary>
[Serializable]
public sealed class UpgradeDecayData
{
    public float minValue;
    public float maxValue;
    public bool enabled;

    /// <summary>Added to the stored decay at each step.</summary>
    public float decay;
}
