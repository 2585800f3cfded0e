namespace ZVCore.SaveData;

/// <summary>A palette bucket that is never created.</summary>
public sealed class BucketPalette : BucketBase
{
    public override string GetBucketKey() => "BUCKET_PALETTE";

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict) =>
        Register(keyBucketDict, "COLOR_BLIND_ON");
}
