/*
 * Holds the cosmetic unlock order, interval and a delay, with an interval and delay already set in
 * a new object.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

public sealed partial class GameSettings
{
    /// <summary>The order in which cosmetics unlock.</summary>
    public sealed class CosmeticSettings : ServerObjectBase
    {
        public string[]? cosmeticUnlockOrder;
        /// <summary>
        /// No range is enforced, so a reader that divides by this or takes a remainder must handle
        /// 0.
        /// </summary>
        public int unlockEveryLevel = 3;
        public int timeBeforeMissOutShown = 1000;

        protected override void AddMappings()
        {
            AddMapping("cosmeticUnlockOrder", nameof(cosmeticUnlockOrder), false);
            AddMapping("unlockEveryLevel", nameof(unlockEveryLevel), false);
            AddMapping("timeBeforeMissOutShown", nameof(timeBeforeMissOutShown), false);
        }
    }
}
