namespace ZVCore.SaveData;

/// <summary>Answers of the tracking prompt, where one exists.</summary>
public sealed class BucketCore : BucketBase
{
    public override string GetBucketKey() => "BUCKET_CORE";

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict) =>
        Register(keyBucketDict, "IDFA_HARD_ANSWERED", "IDFA_HARD_ACCEPTED");
}
