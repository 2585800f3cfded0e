using Vorlic.Playtest;

namespace Vorlic.Journeys.Tests;

/// <summary>
/// A careless player's rounds, as the playtest plays them headless: a few seeds, each with no error logged, no round
/// stuck, no coin paid twice, and every round ended.
/// </summary>
public sealed class MonkeyJourneyTests
{
    // Seed 5's ninth round has a rewarded card, opened by a stray click at the smelter, still up when the pour
    // begins: the first pour goes into the card and fills nothing, so the round ends only if the player pours again.
    [Theory]
    [InlineData(3, 2)]
    [InlineData(8, 2)]
    [InlineData(5, 9)]
    public void Careless_rounds_end_without_an_error_or_a_stuck_round(int seed, int rounds)
    {
        var data = Directory.CreateTempSubdirectory("vorlic-journey-monkey-").FullName;
        try
        {
            var report = HeadlessRun.Play(seed, Skill.Monkey, rounds, data, configuration: null);
            Assert.False(report.Stuck, "stuck at " + report.StuckAt);
            Assert.Equal(0, report.Errors);
            Assert.Equal(0, report.DoublePays);
            Assert.Equal(rounds, report.Rounds.Count);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
