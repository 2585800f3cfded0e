/*
 * Passes nine keys to Register in three families: four for interstitials, two for the banner, and
 * three that start with CrossPromotionLoc for hash, index and day.
 */
namespace ZVCore.SaveData;

/// <summary>Cross-promotion counters per location.</summary>
public sealed class BucketCrossPromotion : BucketBase
{
    public override string GetBucketKey() => "BUCKET_CROSS_PROMOTION";

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict) =>
        Register(keyBucketDict, "interstitial_boot_counter", "interstitial_boot_first", "interstitial_shown_timestamp", "interstitial_shown_this_session", "banner_first", "banner_counter", "CrossPromotionLocHash", "CrossPromotionLocIndex", "CrossPromotionLocDay");
}
