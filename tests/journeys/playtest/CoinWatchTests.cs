using Vorlic.Playtest;
using Vorlic.TestKit;

namespace Vorlic.Journeys.Tests.Playtest;

/// <summary>
/// The playtest's watch over the coins, on a real result screen: one plain payment is what the screen owes, a second
/// is a fault, and coins that nothing open could have paid are a fault too.
/// </summary>
public sealed class CoinWatchTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 5);
    readonly RoundPlayer m_play;

    public CoinWatchTests()
    {
        m_play = new RoundPlayer(m_boot);
    }

    public void Dispose() => m_boot.Dispose();

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void A_result_paid_twice_is_a_fault(int payments, int faults)
    {
        m_play.StartGame();
        m_play.PlayToDuel();
        GameData.s_playerPower = GameData.s_opponentPower * 3;
        m_play.Duel();
        var result = m_play.Result();
        var coins = new Coins(new List<ZVCore.UI.PopUpBase>());
        coins.Start(SimpleBank.Instance.Money);
        SimpleBank.MoneyValueChanged += coins.OnBalance;
        try
        {
            coins.Look();
            for (var i = 0; i < payments; i++)
                SimpleBank.Instance.AddMoney(result.CoinReward);
            coins.AfterFrame();
            coins.Finish();
        }
        finally
        {
            SimpleBank.MoneyValueChanged -= coins.OnBalance;
        }

        Assert.Equal(faults, coins.Faults.Count);
        if (faults > 0)
            Assert.Contains($"paid {result.CoinReward * 2} in 2 payments", coins.Faults[0]);
    }

    [Fact]
    public void Coins_earned_with_nothing_open_to_pay_them_are_a_fault()
    {
        m_play.StartGame();
        var coins = new Coins(new List<ZVCore.UI.PopUpBase>());
        var start = SimpleBank.Instance.Money;
        coins.Start(start);
        SimpleBank.MoneyValueChanged += coins.OnBalance;
        try
        {
            coins.Look();
            SimpleBank.Instance.AddMoney(40);
        }
        finally
        {
            SimpleBank.MoneyValueChanged -= coins.OnBalance;
        }

        var fault = coins.EndRound(new Report.Round(), start + 40);
        Assert.NotNull(fault);
        Assert.StartsWith("40 coins earned with neither", fault);
        // The fault names the change, described once its frame was over.
        Assert.Contains("+40 at", Assert.Single(coins.Faults));
    }
}
