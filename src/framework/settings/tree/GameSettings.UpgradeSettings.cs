/*
 * Describes one upgrade by joining its own texts, times and order with four nested sections for
 * cost, benefit, level cap and decay. Those sections are nested types of this partial class, each
 * a server object that maps its own keys, so a new field must be mapped in the class that declares
 * it.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

public sealed partial class GameSettings
{
    /// <summary>One upgrade of the gameplay kit's upgrade system: its cost and value curves, cap and decay.</summary>
    public sealed partial class UpgradeSettings : ServerObjectBase
    {
        public string? costFormat;
        public string? benefitFormat;
        public string? upgradeName;
        /// <summary>
        /// The sections start as null, so an upgrade may lack any of them and readers must check
        /// each before use.
        /// </summary>
        public UpgradeSettings.Cost? cost;
        public UpgradeSettings.Value? value;
        public UpgradeSettings.LevelCapSettings? levelCapSettings;
        public UpgradeSettings.DecaySettings? decaySettings;
        public long minTimeAway;
        public long maxTimeAway;
        /// <summary>
        /// A separate value from the chance in Cost, which starts at 100; setting one does not
        /// change the other.
        /// </summary>
        public bool freeUpgradeAfterUpgrading;
        /// <summary>
        /// -1 keeps an unset order apart from 0, which can be a real first position.
        /// </summary>
        public int order = -1;

        protected override void AddMappings()
        {
            AddMapping("costFormat", nameof(costFormat), false);
            AddMapping("benefitFormat", nameof(benefitFormat), false);
            AddMapping("upgradeName", nameof(upgradeName), false);
            AddMapping("cost", nameof(cost), false);
            AddMapping("value", nameof(value), false);
            AddMapping("levelCapSettings", nameof(levelCapSettings), false);
            AddMapping("minTimeAway", nameof(minTimeAway), false);
            AddMapping("maxTimeAway", nameof(maxTimeAway), false);
            AddMapping("freeUpgradeAfterUpgrading", nameof(freeUpgradeAfterUpgrading), false);
            AddMapping("order", nameof(order), false);
            AddMapping("decaySettings", nameof(decaySettings), false);
        }
    }
}
