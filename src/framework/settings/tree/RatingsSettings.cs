using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>When the rating prompt is offered and which answer sends the player to the store.</summary>
public sealed class RatingsSettings : ServerObjectBase
{
    public bool native = true;
    public bool enabled;
    public int ratingReviewThreshold = 4;
    public int showAfterXGames = 2;

    protected override void AddMappings()
    {
        AddMapping("enabled", nameof(enabled), false);
        AddMapping("native", nameof(native), false);
        AddMapping("ratingReviewThreshold", nameof(ratingReviewThreshold), false);
        AddMapping("showAfterXGames", nameof(showAfterXGames), false);
    }
}
