using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>One named interstitial location: whether it may show and its own cool-down.</summary>
public sealed class InterstitialLocation : ServerObjectBase
{
    public string? location;
    public bool canShow;
    public long cooldown;

    protected override void AddMappings()
    {
        AddMapping("location", nameof(location), false);
        AddMapping("canShow", nameof(canShow), false);
        AddMapping("cooldown", nameof(cooldown), false);
    }
}
