/*
 * Pins down the contents, order and shuffling of the computer players' name tables. Names are
 * handed out through static state, with one index shared by the general and the restricted table,
 * so that state is reset both before and after each test.
 */
using Vorlic.Engine.Platform;
using Xunit;

namespace Vorlic.Game.Tests.Extras;

public sealed class RandomAINameManagerTests : IDisposable
{
    public RandomAINameManagerTests() => Vorlic.TestKit.StaticState.Reset();

    public void Dispose() => Vorlic.TestKit.StaticState.Reset();

    [Fact]
    public void The_tables_have_their_block_sizes_and_repeats()
    {
        Assert.Equal(255, RandomAINameManager.Names.Count);
        // 255 entries with 253 distinct names.
        Assert.Equal(2, RandomAINameManager.Names.Count - RandomAINameManager.Names.Distinct().Count());
        Assert.Equal(271, RandomAINameManager.RestrictedNames.Distinct().Count());
        Assert.Equal(RandomAINameManager.Names.Take(62), RandomAINameManager.RestrictedNames.Take(62));
        Assert.All(RandomAINameManager.RestrictedNames, n => Assert.True(n.All(c => c < 128), n));
    }

    [Fact]
    public void Names_come_out_in_table_order_and_wrap()
    {
        var table = RandomAINameManager.Names.ToArray();
        // One draw more than the table holds, so the last must wrap to entry 0.
        var handed = Enumerable.Range(0, 256).Select(_ => RandomAINameManager.GetRandomName()).ToArray();
        Assert.Equal(table, handed.Take(255));
        Assert.Equal(table[0], handed[255]);
    }

    [Fact]
    public void The_shared_index_comes_back_into_range_for_the_general_table()
    {
        // 260 draws push the shared index past the 255 general names; the next general draw must
        // restart at entry 0, not at 260 - 255 = 5.
        for (var i = 0; i < 260; i++)
            RandomAINameManager.GetRandomNameRestricted();
        Assert.Equal(RandomAINameManager.Names[0], RandomAINameManager.GetRandomName());
    }

    [Fact]
    public void A_seeded_shuffle_is_repeatable()
    {
        var before = RandomAINameManager.Names.ToList();
        RandomAINameManager.ShuffleList(7);
        var expected = before.ToList();
        // Reseeding replays the same random sequence on the copy taken before the shuffle.
        RandomSource.SeedShared(7);
        expected.Shuffle();
        Assert.Equal(expected, RandomAINameManager.Names);
        Assert.NotEqual(before, RandomAINameManager.Names);
    }
}
