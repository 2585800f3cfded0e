using Vorlic.Playtest;
using Vorlic.TestKit;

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

    // A video opened by a stray click may still be playing when the pour begins: the first pour goes into the card
    // and fills nothing, and Next comes only if the player pours again once the card is closed.
    [Fact]
    public void A_video_up_as_the_pour_begins_is_watched_and_the_pour_made_after_it()
    {
        using var boot = new HeadlessBoot(seed: 5);
        var play = new RoundPlayer(boot, Skill.Monkey);
        play.StartGame();
        Assert.True(play.PlayUntil(() => ForgeController.Instance.GetState() == ForgeController.GameState.METAL_POURING, 60 * 120), "the pour never began: " + RoundPlayer.OnScreen());
        Zorvan.ShowRewardAd(AdLocations.Reward.NEW_INGOT_FROM_METAL_SELECTION, () => { });
        Assert.True(play.PlayUntil(() => Vorlic.Standins.Ads.StandinAdCard.Showing.Count > 0, 60), "no video showed: " + RoundPlayer.OnScreen());
        play.PlayToDuel();
        Assert.Empty(boot.LogLines.Errors);
    }
}
