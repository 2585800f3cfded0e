/*
 * Describes one weapon as an element of the swordDatas array in WeaponSettings, with each field
 * paired with a same-named key.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

public sealed partial class WeaponSettings
{
    /// <summary>One weapon: its name, highest power and price.</summary>
    public sealed class SwordData : ServerObjectBase
    {
        public string? swordName;
        /// <summary>
        /// Power and cost are both whole numbers that stay 0 until assigned.
        /// </summary>
        public int swordMaxPower;
        public int swordCost;

        protected override void AddMappings()
        {
            AddMapping("swordName", nameof(swordName), false);
            AddMapping("swordMaxPower", nameof(swordMaxPower), false);
            AddMapping("swordCost", nameof(swordCost), false);
        }
    }
}
