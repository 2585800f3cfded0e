/*
 * Passes three keys to Register for BUCKET_XPROMO; the two campaign keys end in an underscore,
 * impressions_count does not.
 */
namespace ZVCore.SaveData;

/// <summary>House-ad impressions and campaign positions.</summary>
public sealed class BucketXPromo : BucketBase
{
    public override string GetBucketKey() => "BUCKET_XPROMO";

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict) =>
        Register(keyBucketDict, "impressions_count", "campaign_index_", "campaign_index_timestamp_");
}
