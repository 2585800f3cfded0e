using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>How long later boots wait for the settings before loading the game.</summary>
public sealed class LoadGameSettings : ServerObjectBase
{
    public long timeoutOnSubsequentBoots = 1000;

    protected override void AddMappings()
    {
        AddMapping("timeoutOnSubsequentBoots", nameof(timeoutOnSubsequentBoots), false);
    }
}
