using Vorlic.Playtest;

namespace Vorlic.Journeys.Tests.Playtest;

/// <summary>
/// Where the playtest ends a round: once its duel is left, a won round as a lost one, so that the counts of every
/// round are read at the same point and the coins of a round's result are its own.
/// </summary>
public sealed class RoundEndTests
{
    [Fact]
    public void A_won_round_ends_after_its_result_and_keeps_the_coins_of_that_result()
    {
        var data = Directory.CreateTempSubdirectory("vorlic-journey-round-end-").FullName;
        try
        {
            var report = HeadlessRun.Play(1, Skill.Perfect, rounds: 2, data, configuration: null);
            Assert.False(report.Stuck, "stuck at " + report.StuckAt);
            Assert.Equal(0, report.DoublePays);
            Assert.All(report.Rounds, round =>
            {
                Assert.True(round.Won);
                Assert.True(round.ResultCoins > 0, "the result's coins were counted in another round");
                Assert.True(round.ResultPaid >= round.ResultCoins);
            });
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
