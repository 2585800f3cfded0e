/*
 * Passes the one key haptic_enabled to Register; the bucket's key is BUCKET_HAPTIC_MANAGER, unlike
 * the class name.
 */
namespace ZVCore.SaveData;

/// <summary>The haptics switch.</summary>
public sealed class BucketHaptic : BucketBase
{
    public override string GetBucketKey() => "BUCKET_HAPTIC_MANAGER";

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict) =>
        Register(keyBucketDict, "haptic_enabled");
}
