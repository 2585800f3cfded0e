using ZVCore.SaveData;

namespace ZVCore.Interface;

/// <summary>The boot scene's supplier of the project's own save buckets.</summary>
public abstract class SaveDataInterface : Component, SaveDataManager.IDelegate
{
    public abstract void CreateProjectBuckets(List<BucketBase> buckets);
}
