/*
 * Passes twenty-three keys to Register for BUCKET_GAMEPLAYSUBMODULE. Some names differ by little
 * and must not be mixed up: upgrade_afford_cost and upgrade_unafford_cost are separate entries,
 * and so are visits_to_prize_box_screen and the same name ending in _no_cosmetic.
 */
using ZVCore.SaveData;

/// <summary>The gameplay kit's meta-game values: bank, progress, cosmetics, prize box, upgrades.</summary>
public sealed class BucketGameplaySubmodule : BucketBase
{
    public override string GetBucketKey() => "BUCKET_GAMEPLAYSUBMODULE";

    public override void AddKeys(Dictionary<string, BucketBase> keyBucketDict) =>
        Register(keyBucketDict, "simple_bank_money", "best_score", "current_xp", "current_level", "progress_manager_level", "progress_manager_stage", "upgrade_manager_upgrade", "while_away_time_stamp", "upgrade_purchased", "upgrade_unafford_cost", "unlocked_items", "skipped_items", "current_cosmetic", "prize_box_keys", "prize_box_current_index", "progress_reward_current_progress", "seen_cosmetics", "double_button_ignore_count", "visits_to_prize_box_screen", "cosmetic_unlock_index", "visits_to_prize_box_screen_no_cosmetic", "upgrade_afford_cost", "upgrade_decay");
}
