using ZVCore.Interface;
using ZVCore.SaveData;

/// <summary>The game's bucket supplier: the kit's meta-game bucket, the game's bucket and the unlock flags.</summary>
public sealed class ProjectSaveDataInterface : SaveDataInterface
{
    public override void CreateProjectBuckets(List<BucketBase> buckets)
    {
        buckets.Add(new BucketGameplaySubmodule());
        buckets.Add(new BucketGameplay());
        buckets.Add(new BucketUnlocks());
    }
}
