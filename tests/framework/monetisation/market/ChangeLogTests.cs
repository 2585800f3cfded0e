/*
 * Follows currency and inventory changes from the market into the change log, its stored records
 * and the loopback back end. Each record is stored under TRANSACTION plus its index;
 * CurrentMutationIndex is the index that the next record gets, and LastMutationIndexSent the last
 * one acknowledged. A gain may merge into an open record, while a spend, or a record already on
 * its way, takes no more gains. To test a restart, the first boot quits and a second one is built
 * on its store.
 */
using System.Text.Json.Nodes;
using Vorlic.Framework.Tests.Backend;
using ZVCore;
using ZVMarket.Market;

namespace Vorlic.Framework.Tests.Monetisation.Market;

public sealed class ChangeLogTests
{
    /// <summary>
    /// Looked up on each read, so after a restart it is the log of the boot now running.
    /// </summary>
    static MutationHistoryManager Log => Umbrella.Market.Manager!.ChangeLog!;

    /// <summary>
    /// Reads the balance that the server holds, which lags behind the local one until an upload is
    /// applied. It is 0 while the player has no coin entry, but the player itself must exist.
    /// </summary>
    static int Coins(LoopbackFixture fixture, string playerId) =>
        fixture.Backend.Players.Find(playerId)!["balances"] is JsonObject balances && balances["coin"] is { } coin ? coin.GetValue<int>() : 0;

    /// <summary>A short frame, so that the answers come well within the log's ten seconds between uploads.</summary>
    const float Fast = 0.002f;

    /// <summary>
    /// The next index is one past the last record: with a next index of 6 the last record is 5, and
    /// 5 + 1 &gt;= 6 holds.
    /// </summary>
    static bool AllAcknowledged() => Log.LastMutationIndexSent + 1 >= Log.CurrentMutationIndex;

    /// <summary>
    /// The records are 1 the anvil, 2 the gain of 100, 3 the spend of 30, 4 the gains of 5 and 10
    /// merged, and 5 the gain of 20. The server first reaches 100 - 30 + 15 = 85, while the local
    /// balance already counts the 20 and is 105.
    /// </summary>
    [Fact]
    public async Task Changes_made_offline_are_uploaded_once_and_none_is_lost()
    {
        await using var fixture = await LoopbackFixture.StartAsync();
        var configuration = BackEndBoot.ConfigurationOf(fixture.Backend);
        MarketBoot first;
        string player;
        using (first = new MarketBoot(configuration: configuration, http: new LoopbackHttpClient()))
        {
            Assert.True(first.RunUntilAnswered(() => Umbrella.Server.GetHasAuthPlayer()), "no player was made");
            player = Umbrella.Server.GetPlayerID();

            // The first change of a start is sent at once; the gain after it waits, open for more gains to merge.
            Log.DoInventoryTransaction("lucky_anvil", 1);
            Assert.True(first.RunUntilAnswered(() => Log.LastMutationIndexSent >= 1, step: Fast), "the first change was not acknowledged");
            Umbrella.Market.DoCurrencyTransaction("coin", 100, "round won");

            first.Device.Reachability = Reachability.NotReachable;
            Umbrella.Market.DoCurrencyTransaction("coin", -30, "bought");
            Umbrella.Market.DoCurrencyTransaction("coin", 5, "round won");
            Assert.Equal(75, Umbrella.Market.GetBalanceForCurrency("coin"));

            // Back online: the gain goes into the open record, the upload that became due offline goes out with it, and
            // the gain after it must not merge into what is already on its way.
            first.Device.Reachability = Reachability.ViaLocalAreaNetwork;
            Umbrella.Market.DoCurrencyTransaction("coin", 10, "round won");
            Umbrella.Market.DoCurrencyTransaction("coin", 20, "round won");
            Assert.Equal(105, Umbrella.Market.GetBalanceForCurrency("coin"));
            Assert.True(first.RunUntilAnswered(() => Log.LastMutationIndexSent >= 4, step: Fast), "the offline changes were not acknowledged");
            Assert.Equal(85, Coins(fixture, player));
            Assert.Equal(105, Umbrella.Market.GetBalanceForCurrency("coin"));
            first.Boot.Quit();
        }

        // The next start sends what was still pending, and only that.
        using var again = new MarketBoot(first, configuration: configuration, http: new LoopbackHttpClient());
        Assert.True(again.RunUntilAnswered(AllAcknowledged), "the pending gain was never acknowledged");
        Assert.True(again.RunUntilAnswered(() => Coins(fixture, player) == 105));
        // Exactly one anvil: a record sent again after the restart would have made it two.
        Assert.Equal(1, fixture.Backend.Players.Find(player)!["inventory"]!["lucky_anvil"]!.GetValue<int>());
        Assert.Equal(105, Umbrella.Market.GetBalanceForCurrency("coin"));
        var uploads = fixture.Backend.RequestLog.Count(e => e.Path == "partial-online-data");
        again.Boot.Quit();

        using var third = new MarketBoot(again, configuration: configuration, http: new LoopbackHttpClient());
        // Waiting for the products request proves that this start has reached the server. Without
        // it, an unchanged upload count could just mean that nothing had been sent yet.
        Assert.True(third.RunUntilAnswered(() => Umbrella.Market.GetBalanceForCurrency("coin") == 105 && fixture.Backend.RequestLog.Any(e => e.Path == "products")));
        third.Step(30);
        Assert.Equal(uploads, fixture.Backend.RequestLog.Count(e => e.Path == "partial-online-data"));
        Assert.Equal(105, Coins(fixture, player));
    }

    /// <summary>
    /// The first gain of 1 is sent at once and so stays closed. The next three merge into one
    /// record of 35, the spend of 50 takes its own, and the gain of 3 cannot join a spend, which
    /// makes three records after the first.
    /// </summary>
    [Fact]
    public void Gains_in_quick_succession_after_an_upload_merge_into_one_record_and_a_spend_stands_alone()
    {
        using var boot = new MarketBoot();
        Umbrella.Market.DoCurrencyTransaction("coin", 1, null);
        var first = Log.CurrentMutationIndex;
        foreach (var gain in new[] { 5, 10, 20 })
            Umbrella.Market.DoCurrencyTransaction("coin", gain, "won");
        Assert.Equal(first + 1, Log.CurrentMutationIndex);
        var merged = JsonNode.Parse(boot.Store.GetString(MutationHistoryManager.TRANSACTION + first))!;
        Assert.Equal(35, merged["amount"]!.GetValue<int>());
        Assert.Equal("none;;", merged["description"]!.GetValue<string>());

        Umbrella.Market.DoCurrencyTransaction("coin", -50, "spent");
        Umbrella.Market.DoCurrencyTransaction("coin", 3, "won");
        Assert.Equal(first + 3, Log.CurrentMutationIndex);
        // The sum is 1 + 35 - 50 + 3 = -11. The balance shown stops at 0, while the log keeps the
        // true sum.
        Assert.Equal(0, Umbrella.Market.GetBalanceForCurrency("coin"));
        Assert.Equal(-11, Log.GetBankMutation("coin"));
        // A change of zero is refused and leaves no record.
        Assert.False(Log.DoInventoryTransaction("lucky_anvil", 0));

        // An inventory record has no description, and it reads back as none.
        Assert.True(Log.DoInventoryTransaction("lucky_anvil", 1));
        var item = JsonNode.Parse(boot.Store.GetString(MutationHistoryManager.TRANSACTION + (Log.CurrentMutationIndex - 1)))!;
        Assert.Null(item["description"]);
    }

    [Fact]
    public void An_acknowledgement_beyond_the_next_index_moves_the_next_index_past_it()
    {
        MarketBoot first;
        using (first = new MarketBoot())
        {
            // Acknowledges an index six beyond the next one. If the next index stayed behind, the
            // spend below would get a number that counts as already sent, and the next start would
            // not read it back.
            Log.ClearQueue(Log.CurrentMutationIndex + 6);
            var expected = Log.CurrentMutationIndex;
            Umbrella.Market.DoCurrencyTransaction("coin", -40, "spent");
            Assert.True(first.Store.HasKey(MutationHistoryManager.TRANSACTION + expected));
            Assert.True(expected > Log.LastMutationIndexSent);
            first.Boot.Quit();
        }

        using var again = new MarketBoot(first);
        Assert.Equal(-40, Log.GetBankMutation("coin"));
    }

    [Fact]
    public void An_unreadable_change_record_counts_as_absent_and_the_boot_goes_on()
    {
        // The store is filled before the boot loads it. A next index of 4 announces records 1 to
        // 3: the first is not JSON, the second is JSON but not an object, and only the third
        // counts, which gives 40.
        using var boot = new MarketBoot(beforeLoad: () =>
        {
            Platform.Store.SetInt(MutationHistoryManager.MUTATION_INDEX, 4);
            Platform.Store.SetString(MutationHistoryManager.TRANSACTION + 1, "{not a record");
            Platform.Store.SetString(MutationHistoryManager.TRANSACTION + 2, "[1, 2]");
            Platform.Store.SetString(MutationHistoryManager.TRANSACTION + 3,
                "{\"mutationIndex\":3,\"amount\":40,\"type\":\"transaction\",\"description\":\"none\",\"objectType\":0,\"objectKey\":\"coin\"}");
        });
        Assert.Equal(40, Umbrella.Market.GetBalanceForCurrency("coin"));
    }
}
