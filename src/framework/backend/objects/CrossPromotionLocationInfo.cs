/*
 * Holds one location's switches and pairs them with their JSON keys on top of the base document's.
 * The custom settings stay a JsonTable, so their keys need no fields here and are looked up by
 * name.
 */
namespace ZVServer.Requests;

/// <summary>The settings of one cross-promotion location.</summary>
public sealed class CrossPromotionLocationInfo : ServerObjectDocument
{
    public string? name;
    public bool mute;
    public bool showAds;
    public bool dailyReset;
    public JsonTable? customSettings;

    protected override void AddMappings()
    {
        base.AddMappings();
        AddMapping("name", nameof(name), false);
        AddMapping("mute", nameof(mute), false);
        AddMapping("show_ads", nameof(showAds), false);
        AddMapping("daily_reset", nameof(dailyReset), false);
        AddMapping("custom_settings", nameof(customSettings), false);
    }
}
