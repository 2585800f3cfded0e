/*
 * Holds the progress reward settings and maps them to JSON keys; a new object is disabled, with
 * zero times and no ad location.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

public sealed partial class GameSettings
{
    /// <summary>The progress reward: progress per level, the meter's fill and the unlock popup's offers.</summary>
    public sealed class ProgressRewardSettings : ServerObjectBase
    {
        public int progressTowardsRewardDefault;
        /// <summary>
        /// Null until set, so a reader must check both for null and for the array's length before
        /// it uses an override in place of the default.
        /// </summary>
        public int[]? progressTowardsRewardOverride;
        public long fillLerpTime;
        /// <summary>
        /// The key is "isEnabled", where the prize box uses "enabled"; making them alike would
        /// change the wire format.
        /// </summary>
        public bool isEnabled;
        public bool useRewardAd;
        public string? adLocation;
        public long timeBeforeNoThanksShown;
        public long stillLockedContinueTime;

        protected override void AddMappings()
        {
            AddMapping("progressTowardsRewardDefault", nameof(progressTowardsRewardDefault), false);
            AddMapping("progressTowardsRewardOverride", nameof(progressTowardsRewardOverride), false);
            AddMapping("fillLerpTime", nameof(fillLerpTime), false);
            AddMapping("isEnabled", nameof(isEnabled), false);
            AddMapping("useRewardAd", nameof(useRewardAd), false);
            AddMapping("adLocation", nameof(adLocation), false);
            AddMapping("timeBeforeNoThanksShown", nameof(timeBeforeNoThanksShown), false);
            AddMapping("stillLockedContinueTime", nameof(stillLockedContinueTime), false);
        }
    }
}
