/*
 * Passes six camel-case keys to Register for BUCKET_QUESTS, covering quest and sub-quest state, a
 * running element and objective accumulation.
 */
namespace ZVCore.SaveData;

/// <summary>A quest bucket that is never created.</summary>
public sealed class BucketQuests : BucketBase
{
    public override string GetBucketKey() => "BUCKET_QUESTS";

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict) =>
        Register(keyBucketDict, "questComplete", "questActive", "subQuestComplete", "subQuestStep", "elementIsRunning", "objectiveAccumulation");
}
