/*
 * Passes three keys to Register: two for the boot popup, times shown and last boot count, and one
 * for the game popup.
 */
namespace ZVCore.SaveData;

/// <summary>How often the subscription popups were shown.</summary>
public sealed class BucketSubscription : BucketBase
{
    public override string GetBucketKey() => "BUCKET_SUBSCRIPTIONS";

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict) =>
        Register(keyBucketDict, "BOOT_POPUP_TIMES_SHOWN", "BOOT_POPUP_BOOT_COUNT_LAST_SHOWN", "GAME_POPUP_TIMES_SHOWN");
}
