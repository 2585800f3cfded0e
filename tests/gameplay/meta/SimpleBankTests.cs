/*
 * Checks the coin balance: its first announcement, what is reported as a transaction, when a
 * purchase is refused, and that it outlives a restart.
 */
namespace Vorlic.Gameplay.Tests.Meta;

public sealed class SimpleBankTests : IDisposable
{
    KitFixture m_kit = new();

    public void Dispose() => m_kit.Dispose();

    [Fact]
    public void A_new_player_has_nothing_and_is_told_so_once()
    {
        var told = new List<long>();
        // The listener must be there before the bank is first reached, since the opening balance
        // of 0 is told then.
        SimpleBank.MoneyValueChanged += told.Add;
        Assert.Equal(0, SimpleBank.Instance.Money);
        Assert.Equal(new long[] { 0 }, told);
    }

    [Fact]
    public void Only_earnings_with_a_context_are_reported_and_a_loss_may_go_below_0()
    {
        var bank = SimpleBank.Instance;
        bank.AddMoney(50);
        bank.AddMoney(10, null);
        bank.AddMoney(-100, "refund");
        var events = m_kit.Events("currency_transaction");
        // Only the 50 is reported, under the default context none; the null context and the loss
        // are silent, and 50 + 10 - 100 leaves -40.
        Assert.Single(events);
        Assert.Equal("none", events[0]["game_currency_context"]);
        Assert.Equal(-40, bank.Money);
    }

    [Theory]
    [InlineData(100, 100, true, 0)]
    [InlineData(99, 100, false, 99)]
    public void A_purchase_needs_the_whole_cost(long balance, long cost, bool bought, long left)
    {
        var bank = SimpleBank.Instance;
        // The null context keeps this income out of the events, so the count below is of purchases
        // only.
        bank.AddMoney(balance, null);
        Assert.Equal(bought, bank.Purchase(cost));
        Assert.Equal(left, bank.Money);
        Assert.Equal(bought ? 1 : 0, m_kit.Events("currency_transaction").Count);
    }

    [Fact]
    public void Coins_survive_a_restart()
    {
        SimpleBank.Instance.AddMoney(140, "level_complete");
        m_kit = m_kit.Restart();
        Assert.Equal(140, SimpleBank.Instance.Money);
    }
}
