/*
 * Passes two keys that end in an underscore, agreed_ and time_agreed_, to Register for the GDPR
 * bucket.
 */
namespace ZVCore.SaveData;

/// <summary>Consent answers, one per consent version.</summary>
public sealed class BucketGDPR : BucketBase
{
    public override string GetBucketKey() => "GDPR";

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict) =>
        Register(keyBucketDict, "agreed_", "time_agreed_");
}
