namespace ZVServer.Requests;

/// <summary>The content of a house ad: its kind, orientation and stages.</summary>
public sealed partial class XPromoCreative : ServerObjectDocument
{
    public string? name;
    public string? adType;
    public string? targetGameID;
    public string? orientation;
    public XPromoCreative.Stage[]? stages;

    protected override void AddMappings()
    {
        base.AddMappings();
        AddMapping("name", nameof(name), false);
        AddMapping("ad_type", nameof(adType), false);
        AddMapping("target_game_id", nameof(targetGameID), false);
        AddMapping("orientation", nameof(orientation), false);
        AddMapping("stages", nameof(stages), false);
    }
}
