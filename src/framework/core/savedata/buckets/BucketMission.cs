namespace ZVCore.SaveData;

/// <summary>A mission bucket that is never created.</summary>
public sealed class BucketMission : BucketBase
{
    public override string GetBucketKey() => "BUCKET_MISSION";

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict) =>
        Register(keyBucketDict, "current_quest_index");
}
