using ZVCore.SaveData;

/// <summary>The game's item unlock flags, one per item.</summary>
public sealed class BucketUnlocks : BucketBase
{
    public override string GetBucketKey() => "BUCKET_UNLOCKS";

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict) =>
        Register(keyBucketDict, "project_premium_items", "project_skipped_items", "project_unlocked_items", "forced_unlock_items", "project_unlocked_all");
}
