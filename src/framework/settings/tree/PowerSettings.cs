using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>How each tool adds power, how the opponent's power is set, and the rematch bonus.</summary>
public sealed partial class PowerSettings : ServerObjectBase
{
    public PowerSettings.ToolPowerSettings[]? toolPowerSettings;
    public PowerSettings.OpponentSettings? opponentSettings;
    public int additionalPowerOnRematch;

    protected override void AddMappings()
    {
        AddMapping("toolPowerSettings", nameof(toolPowerSettings), false);
        AddMapping("opponentSettings", nameof(opponentSettings), false);
        AddMapping("additionalPowerOnRematch", nameof(additionalPowerOnRematch), false);
    }
}
