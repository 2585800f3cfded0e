/*
 * Registers the level and stage index keys, which differ from the progress_manager_level and
 * progress_manager_stage keys of BucketGameplaySubmodule.
 */
namespace ZVCore.SaveData;

/// <summary>The framework progress's level and stage.</summary>
public sealed class BucketGameCore : BucketBase
{
    public override string GetBucketKey() => "BUCKET_GAME_CORE";

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict) =>
        Register(keyBucketDict, "progress_manager_level_index", "progress_manager_stage_index");
}
