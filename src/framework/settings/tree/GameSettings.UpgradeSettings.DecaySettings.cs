/*
 * Holds the bounds, rate and switch for an upgrade's decay, and leaves the calculation to its
 * readers.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

public sealed partial class GameSettings
{
    public sealed partial class UpgradeSettings
    {
        /// <summary>How an upgrade's value decays between its bounds.</summary>
        public sealed class DecaySettings : ServerObjectBase
        {
            /// <summary>
            /// Both bounds start at 0, and nothing checks that the minimum is at or below the
            /// maximum; swapped bounds would make Math.Clamp throw.
            /// </summary>
            public float minValue;
            public float maxValue;
            public float decay;
            public bool enabled;

            protected override void AddMappings()
            {
                AddMapping("minValue", nameof(minValue), false);
                AddMapping("maxValue", nameof(maxValue), false);
                AddMapping("decay", nameof(decay), false);
                AddMapping("enabled", nameof(enabled), false);
            }
        }
    }
}
