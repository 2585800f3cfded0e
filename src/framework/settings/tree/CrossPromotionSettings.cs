/*
 * Holds the cross-promotion limits and maps them to JSON keys; new objects start with zero times
 * and the flag off.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>Download and display limits of the cross-promotion of other games.</summary>
public sealed class CrossPromotionSettings : ServerObjectBase
{
    public long maxAdDownloadTime;
    public long ambientImageBackupDisplayTime;
    public bool noAdsGivesBootAds;
    public long videoCacheExpireTime;

    protected override void AddMappings()
    {
        AddMapping("maxAdDownloadTime", nameof(maxAdDownloadTime), false);
        // The key lacks the "ambient" of the field name, so nameof can't stand in for the string
        // here.
        AddMapping("imageBackupDisplayTime", nameof(ambientImageBackupDisplayTime), false);
        AddMapping("noAdsGivesBootAds", nameof(noAdsGivesBootAds), false);
        AddMapping("videoCacheExpireTime", nameof(videoCacheExpireTime), false);
    }
}
