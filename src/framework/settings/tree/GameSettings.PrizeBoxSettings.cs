/*
 * Holds the prize box settings and maps them to JSON keys. A new object is disabled, with no prize
 * order and a key interval of 0.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

public sealed partial class GameSettings
{
    /// <summary>Which levels give a key, the prize sequence and its scale.</summary>
    public sealed class PrizeBoxSettings : ServerObjectBase
    {
        public int giveKeyEveryX;
        public int[]? prizeOrder;
        public int repeatLastXPrizeOrder;
        /// <summary>
        /// CosmeticSettings has a key of this name too, but there it lists strings and here
        /// integers, so the two can't be swapped.
        /// </summary>
        public int[]? cosmeticUnlockOrder;
        public string? adLocation;
        public long timeBeforeNoThanksAppears;
        public int forceCosmeticAfterX;
        public bool enabled;
        public int repeatLastCosmeticUnlockOrder;
        /// <summary>
        /// Starts at 1, the neutral factor: a prize of 50 times 1 stays 50. Starting at 0 would
        /// wipe out every scaled prize.
        /// </summary>
        public float prizeOrderScalar = 1f;

        protected override void AddMappings()
        {
            AddMapping("giveKeyEveryX", nameof(giveKeyEveryX), false);
            AddMapping("prizeOrder", nameof(prizeOrder), false);
            AddMapping("cosmeticUnlockOrder", nameof(cosmeticUnlockOrder), false);
            AddMapping("adLocation", nameof(adLocation), false);
            AddMapping("timeBeforeNoThanksAppears", nameof(timeBeforeNoThanksAppears), false);
            AddMapping("forceCosmeticAfterX", nameof(forceCosmeticAfterX), false);
            AddMapping("repeatLastXPrizeOrder", nameof(repeatLastXPrizeOrder), false);
            AddMapping("enabled", nameof(enabled), false);
            AddMapping("repeatLastCosmeticUnlockOrder", nameof(repeatLastCosmeticUnlockOrder), false);
            AddMapping("prizeOrderScalar", nameof(prizeOrderScalar), false);
        }
    }
}
