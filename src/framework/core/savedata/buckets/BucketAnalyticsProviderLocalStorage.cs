/*
 * Names the bucket of the waiting events and passes two keys to Register, item_count and
 * item_json.
 */
namespace ZVCore.SaveData;

/// <summary>Analytics events waiting to be sent.</summary>
public sealed class BucketAnalyticsProviderLocalStorage : BucketBase
{
    public override string GetBucketKey() => "BUCKET_ANALYTICS_PROVIDER_LOCAL_STORAGE";

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict) =>
        Register(keyBucketDict, "item_count", "item_json");
}
