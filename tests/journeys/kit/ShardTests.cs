using Shard = Vorlic.TestKit.ShardedTestFramework.Shard;

namespace Vorlic.Journeys.Tests.Kit;

/// <summary>The journeys' shares: together they take every case once, and a mistyped share is refused, never read as all.</summary>
public sealed class ShardTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(7)]
    public void The_shares_take_each_case_of_each_class_exactly_once(int count)
    {
        foreach (var name in new[] { "A", "RoundEndJourneyTests", "BackendFaultJourneyTests" })
        {
            var taken = new int[count];
            for (var position = 0; position < 120; position++)
            {
                var takers = Enumerable.Range(1, count).Where(k => new Shard(k, count).Takes(name, position)).ToList();
                Assert.Single(takers);
                taken[takers[0] - 1]++;
            }

            // Dealt in turn, no share is more than one case ahead of another.
            Assert.True(taken.Max() - taken.Min() <= 1, string.Join(",", taken));
        }
    }

    [Fact]
    public void A_share_is_read_from_K_of_N_and_anything_else_is_refused()
    {
        Assert.Equal(new Shard(2, 3), Shard.Parse("2/3"));
        Assert.Null(Shard.Parse(null));
        Assert.Null(Shard.Parse(" "));
        foreach (var bad in new[] { "0/3", "4/3", "1/0", "3", "a/b", "-1/2", "1/2/3", " 1/2" })
            Assert.Throws<ArgumentException>(() => Shard.Parse(bad));
    }
}
