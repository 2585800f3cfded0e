/*
 * Groups the meta-game sections, each a server object with its own mappings, beside one plain
 * flag.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

public sealed partial class GameSettings
{
    /// <summary>The meta-game systems of the gameplay kit: prize box, cosmetics, progress reward, the no-ads button.</summary>
    public sealed class GameplaySettings : ServerObjectBase
    {
        public bool showNoAds;
        /// <summary>
        /// The three sections start as null, so readers need a null check. ServerObjectWriter gives
        /// a null section an empty table, or no key when it keeps absence.
        /// </summary>
        public GameSettings.PrizeBoxSettings? prizeBoxSettings;
        public GameSettings.CosmeticSettings? cosmeticSettings;
        public GameSettings.ProgressRewardSettings? progressRewardSettings;

        protected override void AddMappings()
        {
            AddMapping("showNoAds", nameof(showNoAds), false);
            AddMapping("prizeBoxSettings", nameof(prizeBoxSettings), false);
            AddMapping("cosmeticSettings", nameof(cosmeticSettings), false);
            AddMapping("progressRewardSettings", nameof(progressRewardSettings), false);
        }
    }
}
