using Vorlic.Playtest;

namespace Vorlic.Journeys.Tests;

/// <summary>
/// A careless player's rounds, as the playtest plays them headless: a few seeds, each with no error logged, no round
/// stuck, no coin paid twice, and every round ended.
/// </summary>
public sealed class MonkeyJourneyTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void Careless_rounds_end_without_an_error_or_a_stuck_round(int seed)
    {
        var data = Directory.CreateTempSubdirectory("vorlic-journey-monkey-").FullName;
        try
        {
            var report = HeadlessRun.Play(seed, Skill.Monkey, rounds: 2, data, configuration: null);
            Assert.False(report.Stuck, "stuck at " + report.StuckAt);
            Assert.Equal(0, report.Errors);
            Assert.Equal(0, report.DoublePays);
            Assert.Equal(2, report.Rounds.Count);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
