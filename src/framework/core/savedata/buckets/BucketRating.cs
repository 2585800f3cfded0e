namespace ZVCore.SaveData;

/// <summary>Whether the rating prompt was shown.</summary>
public sealed class BucketRating : BucketBase
{
    public override string GetBucketKey() => "BUCKET_RATING";

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict) =>
        Register(keyBucketDict, "RATING_SHOWN");
}
