/*
 * Passes ten keys to Register for BUCKET_GAMEPLAY, among them two separate opponent entries,
 * normal and special, and two completion counts, one for rounds and one for minigames.
 */
using ZVCore.SaveData;

/// <summary>The game's own values: opponents, handles, rounds, first-time hints.</summary>
public sealed class BucketGameplay : BucketBase
{
    public override string GetBucketKey() => "BUCKET_GAMEPLAY";

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict) =>
        Register(keyBucketDict, "opponent_power_offset", "last_handle_used", "additional_power", "current_opponent", "current_special_opponent", "can_afford_weapon", "fresh_install", "ftue", "rounds_complete", "minigames_complete");
}
