namespace ZVCore.SaveData;

/// <summary>The install's vendor identifier.</summary>
public sealed class BucketDevice : BucketBase
{
    public override string GetBucketKey() => "BUCKET_DEVICE";

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict) =>
        Register(keyBucketDict, "vendor_id");

    // Device data needs no processing after a load.
    public override void ProcessDataFromDisk()
    {
    }
}
