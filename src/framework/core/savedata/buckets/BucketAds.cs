/*
 * Ties the four ad entries to the bucket named BUCKET_ADS by passing their key names to the
 * inherited Register.
 */
namespace ZVCore.SaveData;

/// <summary>Ad counters.</summary>
public sealed class BucketAds : BucketBase
{
    public override string GetBucketKey() => "BUCKET_ADS";

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict) =>
        Register(keyBucketDict, "ads_watched", "free_no_ads_time", "has_purchased_no_ads", "custom_firebase_ad");
}
