/*
 * Holds the numbers of the opponent's power rule as the value of PowerSettings.opponentSettings.
 * It stores them only and computes nothing, and AddMappings pairs each with a same-named key.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

public sealed partial class PowerSettings
{
    /// <summary>The opponent's power rule: start offset, variance, its moves on wins and losses, and its bounds.</summary>
    public sealed class OpponentSettings : ServerObjectBase
    {
        public int startingEnemyPowerOffset;
        public int enemyPowerVarianceRange;
        public int enemyPowerIncreaseWhenWinning;
        public int enemyPowerDecreaseWhenLosing;
        /// <summary>
        /// Without initialisers both bounds are 0 until assigned, a range that admits no power but
        /// 0, so the two need to be supplied together.
        /// </summary>
        public int enemyPowerMin;
        public int enemyPowerMax;

        protected override void AddMappings()
        {
            AddMapping("startingEnemyPowerOffset", nameof(startingEnemyPowerOffset), false);
            AddMapping("enemyPowerVarianceRange", nameof(enemyPowerVarianceRange), false);
            AddMapping("enemyPowerIncreaseWhenWinning", nameof(enemyPowerIncreaseWhenWinning), false);
            AddMapping("enemyPowerDecreaseWhenLosing", nameof(enemyPowerDecreaseWhenLosing), false);
            AddMapping("enemyPowerMin", nameof(enemyPowerMin), false);
            AddMapping("enemyPowerMax", nameof(enemyPowerMax), false);
        }
    }
}
