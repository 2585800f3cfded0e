/*
 * Holds two cap flags and a highest level, each mapped to its own key and none derived from
 * another.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

public sealed partial class GameSettings
{
    public sealed partial class UpgradeSettings
    {
        /// <summary>Whether an upgrade stops at a highest level.</summary>
        public sealed class LevelCapSettings : ServerObjectBase
        {
            public bool isCapped;
            public bool cappedInternal;
            /// <summary>
            /// Starts at 0, so a cap flag set without this key leaves a highest level of 0, not an
            /// unlimited one.
            /// </summary>
            public int maxLevel;

            protected override void AddMappings()
            {
                AddMapping("isCapped", nameof(isCapped), false);
                AddMapping("cappedInternal", nameof(cappedInternal), false);
                AddMapping("maxLevel", nameof(maxLevel), false);
            }
        }
    }
}
