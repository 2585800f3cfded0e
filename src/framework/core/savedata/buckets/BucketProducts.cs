/*
 * Passes two keys to Register for BUCKET_PRODUCTS: a restore flag and VIDEO_REWARD_KEY_, which
 * ends in an underscore.
 */
namespace ZVCore.SaveData;

/// <summary>Store product flags.</summary>
public sealed class BucketProducts : BucketBase
{
    public override string GetBucketKey() => "BUCKET_PRODUCTS";

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict) =>
        Register(keyBucketDict, "upgrade_restore_required", "VIDEO_REWARD_KEY_");
}
