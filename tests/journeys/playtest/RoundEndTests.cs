using Vorlic.Playtest;

namespace Vorlic.Journeys.Tests.Playtest;

/// <summary>
/// Where the playtest ends a round: once its duel is left, a won round as a lost one, so that the counts of every
/// round are read at the same point and the coins of a round's result are its own. The change of level that leaves
/// it is built behind the fade's black, and those frames are counted apart from the result screen's.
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
            // Each round goes into its duel and out to the next level through the fade: its step's frame and the
            // frames that hold the black after it.
            Assert.True(report.BehindFade.Frames >= 2 * (BlackFadeTransition.HOLD_FRAMES + 1), $"{report.BehindFade.Frames} frames behind the fade");
            Assert.True(report.States["RESULT"].Frames > 0);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
