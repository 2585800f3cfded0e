namespace ZVCore.SaveData;

/// <summary>Counts of boots, sessions and plays, the install time and the versions seen.</summary>
public sealed class BucketUseStats : BucketBase
{
    public override string GetBucketKey() => "BUCKET_USE_STATS";

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict) =>
        Register(keyBucketDict, "stats_session_count", "stats_boot_count", "stats_install_time", "stats_session_count_this_version", "stats_boot_count_this_version", "stats_session_finished_time_stamp", "accumulative_session_time", "total_number_of_plays", "interstitials_watched", "current_install_version", "original_install_version");
}
