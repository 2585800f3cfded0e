using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>Per ad kind, the ordered names of the ad providers to try.</summary>
public sealed class AdPlacementProviderWaterfall : ServerObjectBase
{
    public string[]? interstitial;
    public string[]? playable;
    public string[]? reward;
    public string[]? banner;

    protected override void AddMappings()
    {
        AddMapping("interstitial", nameof(interstitial), false);
        AddMapping("playable", nameof(playable), false);
        AddMapping("reward", nameof(reward), false);
        AddMapping("banner", nameof(banner), false);
    }
}
