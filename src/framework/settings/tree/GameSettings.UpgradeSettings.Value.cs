/*
 * Holds the starting benefit, its increase and two curve flags, using the same four keys as Cost
 * but a different type for the start.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

public sealed partial class GameSettings
{
    public sealed partial class UpgradeSettings
    {
        /// <summary>How the benefit of an upgrade grows with its level.</summary>
        public sealed class Value : ServerObjectBase
        {
            /// <summary>
            /// A float, where Cost uses a long, so a benefit can start at a fraction such as 0.5.
            /// </summary>
            public float initialValue;
            public float increaseValue;
            /// <summary>
            /// As in Cost, the two flags don't exclude each other.
            /// </summary>
            public bool exponential;
            public bool quadratic;

            protected override void AddMappings()
            {
                AddMapping("exponential", nameof(exponential), false);
                AddMapping("quadratic", nameof(quadratic), false);
                AddMapping("initialValue", nameof(initialValue), false);
                AddMapping("increaseValue", nameof(increaseValue), false);
            }
        }
    }
}
