/*
 * Holds the numbers and flags that describe an upgrade's price and its free or ad-paid offers. It
 * computes no price itself: readers combine the starting value, the increase and the curve flags.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

public sealed partial class GameSettings
{
    public sealed partial class UpgradeSettings
    {
        /// <summary>How the price of an upgrade grows, and when a free or video-paid upgrade is offered.</summary>
        public sealed class Cost : ServerObjectBase
        {
            /// <summary>
            /// Nothing here stops both curve flags from being true, or both false, so a reader
            /// needs a fixed order of tests and a case for neither.
            /// </summary>
            public bool exponential;
            public bool quadratic;
            /// <summary>
            /// A long keeps large prices exact. Mixed with the float increase, C# converts it to
            /// float, which rounds above 16777216: 16777217 becomes 16777216.
            /// </summary>
            public long initialValue;
            public float increaseValue;
            /// <summary>
            /// Counts start at 0, so -1 can't be mistaken for a real count, while 0 is a usable
            /// threshold. The hint threshold below starts the same way.
            /// </summary>
            public int numberOfUpgradesUnaffordableBeforeFreeOffer = -1;
            public string? videoRewardAdLocation;
            public int gamesPlayedThisBootBeforeAdsOffered;
            public bool adPersistsWhenIgnored;
            public int attemptsWhilstAvailableBeforeUpgradeHint = -1;
            public bool forceUpgradeOnHint = true;
            public int freeUpgradeAfterUpgradingChance = 100;

            protected override void AddMappings()
            {
                AddMapping("exponential", nameof(exponential), false);
                AddMapping("quadratic", nameof(quadratic), false);
                AddMapping("initialValue", nameof(initialValue), false);
                AddMapping("increaseValue", nameof(increaseValue), false);
                AddMapping("numberOfUpgradesUnaffordableBeforeFreeOffer", nameof(numberOfUpgradesUnaffordableBeforeFreeOffer), false);
                AddMapping("videoRewardAdLocation", nameof(videoRewardAdLocation), false);
                AddMapping("gamesPlayedThisBootBeforeAdsOffered", nameof(gamesPlayedThisBootBeforeAdsOffered), false);
                AddMapping("adPersistsWhenIgnored", nameof(adPersistsWhenIgnored), false);
                AddMapping("attemptsWhilstAvailableBeforeUpgradeHint", nameof(attemptsWhilstAvailableBeforeUpgradeHint), false);
                AddMapping("forceUpgradeOnHint", nameof(forceUpgradeOnHint), false);
                AddMapping("freeUpgradeAfterUpgradingChance", nameof(freeUpgradeAfterUpgradingChance), false);
            }
        }
    }
}
