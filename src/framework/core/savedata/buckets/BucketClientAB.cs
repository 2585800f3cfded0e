/*
 * Passes the lone key AB_TEST_GROUP to Register, with BUCKET_CLIENT_AB as the key of its bucket.
 */
namespace ZVCore.SaveData;

/// <summary>Client A/B groups, one per test.</summary>
public sealed class BucketClientAB : BucketBase
{
    public override string GetBucketKey() => "BUCKET_CLIENT_AB";

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict) =>
        Register(keyBucketDict, "AB_TEST_GROUP");
}
