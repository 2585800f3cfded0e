/*
 * Passes five keys to Register: the last offer time, and four repeat_ entries for the boots,
 * sessions, time and count of repeated showings.
 */
namespace ZVCore.SaveData;

/// <summary>When special offers were shown.</summary>
public sealed class BucketSpecialOffer : BucketBase
{
    public override string GetBucketKey() => "BUCKET_SPECIAL_OFFER";

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict) =>
        Register(keyBucketDict, "last_offer_time", "repeat_cooldown_boots_at_last_shown", "repeat_cooldown_sessions_at_last_shown", "repeat_cooldown_last_shown_time", "repeat_shown_count");
}
