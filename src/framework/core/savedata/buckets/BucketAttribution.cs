/*
 * Passes six keys to Register: a migration flag, impression and revenue totals, current_cv, and
 * the revenue and session time since its last update.
 */
namespace ZVCore.SaveData;

/// <summary>Install-attribution counters.</summary>
public sealed class BucketAttribution : BucketBase
{
    public override string GetBucketKey() => "BUCKET_ATTRIBUTION";

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict) =>
        Register(keyBucketDict, "migrated_to_appsflyer", "attr_total_impressions", "attr_total_revenue", "current_cv", "revenue_since_last_cv_update", "session_time_since_last_cv_update");
}
