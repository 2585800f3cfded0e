/*
 * Holds one cross-promotion entry and pairs its fields with their JSON keys, after the base
 * document has added its own pairs.
 */
namespace ZVServer.Requests;

/// <summary>One ad of a cross-promotion location, or a timed gap.</summary>
public sealed class CrossPromotionAd : ServerObjectDocument
{
    public string? locationId;
    public string? name;
    public int adIndex;
    public string? videoUrl;
    public int loopCount;
    public string? status;
    public string? actionUrl;
    public string? backupImageUrl;
    public long timer;

    protected override void AddMappings()
    {
        base.AddMappings();
        AddMapping("location_id", nameof(locationId), false);
        AddMapping("name", nameof(name), false);
        AddMapping("ad_index", nameof(adIndex), false);
        AddMapping("video_url", nameof(videoUrl), false);
        AddMapping("loop_count", nameof(loopCount), false);
        AddMapping("status", nameof(status), false);
        // This key is actioned_url although the field is actionUrl; the literal has to match the
        // JSON, not the field.
        AddMapping("actioned_url", nameof(actionUrl), false);
        AddMapping("backup_image_url", nameof(backupImageUrl), false);
        // The key marks the value as milliseconds.
        AddMapping("timer_ms", nameof(timer), false);
    }
}
