using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>The coins a level earns, how they grow, and the share paid for a loss.</summary>
public sealed class EconomySettings : ServerObjectBase
{
    public int baseEarnings;
    public int earningIncreaseValue;
    public int percentForLosing;

    protected override void AddMappings()
    {
        AddMapping("baseEarnings", nameof(baseEarnings), false);
        AddMapping("earningIncreaseValue", nameof(earningIncreaseValue), false);
        AddMapping("percentForLosing", nameof(percentForLosing), false);
    }
}
