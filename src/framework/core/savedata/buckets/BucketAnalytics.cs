/*
 * Passes the single key sent_player_install_event to the inherited Register, with BUCKET_ANALYTICS
 * as the bucket's own key.
 */
namespace ZVCore.SaveData;

/// <summary>Whether the install event was sent.</summary>
public sealed class BucketAnalytics : BucketBase
{
    public override string GetBucketKey() => "BUCKET_ANALYTICS";

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict) =>
        Register(keyBucketDict, "sent_player_install_event");
}
