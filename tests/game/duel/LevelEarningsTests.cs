/*
 * Checks the coins a round pays by writing the economy settings and the level, then asking
 * LevelCompleteScreen for the sum.
 */
using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Duel;

public sealed class LevelEarningsTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 5);

    public LevelEarningsTests() => m_boot.Step(5);

    public void Dispose() => m_boot.Dispose();

    /// <summary>
    /// Level 4 pays 100 + 4 * 10 = 140, and a loss at 25% pays 35. Half of 25 is 12.5, which must
    /// come out as 12.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 25, 4, false, 140)]
    [InlineData(100, 10, 25, 4, true, 35)]
    [InlineData(25, 0, 50, 0, true, 12)]
    public void A_round_pays_its_base_and_rise_and_a_share_of_it_after_a_loss(int baseEarnings, int rise, int percent, int level, bool failed, int coins)
    {
        var economy = Zorvan.GetGameSettings().vorlicSettings!.economySettings!;
        economy.baseEarnings = baseEarnings;
        economy.earningIncreaseValue = rise;
        economy.percentForLosing = percent;
        GameProgressManager.Instance.OverrideLevel(level);
        Assert.Equal(coins, LevelCompleteScreen.GetLevelEarnings(failed));
    }
}
