/*
 * Runs two boots of the game in turn over one key-value store and one file store. The first boot
 * takes levels from a live loopback back end, wins a round and quits; the back end is then shut
 * down, so what the second boot shows must come from the stores. RoundPlayer works the game, while
 * WatchedHttpClient steps it until awaited answers have come.
 */
using Vorlic.Backend;
using Vorlic.Desktop.Platform;
using Vorlic.TestKit;

namespace Vorlic.Journeys.Tests;

/// <summary>
/// The whole game against the loopback back end: it registers, takes the server's settings and levels, and plays a
/// round of the server's first level; a restart with the back end gone plays on from what was cached.
/// </summary>
public sealed class BackendJourneyTests
{
    static string Documents => Path.Combine(AppContext.BaseDirectory, "documents");

    [Fact]
    public async Task A_round_plays_the_servers_first_level_and_an_offline_restart_keeps_its_levels()
    {
        var data = Directory.CreateTempSubdirectory("vorlic-journey-backend-").FullName;
        var backend = await LoopbackBackend.StartAsync(0, Documents, data);
        var configuration = LoopbackConfiguration.For(backend);
        var store = new MemoryKeyValueStore();
        var files = new MemoryFileStore();
        using var http = new WatchedHttpClient(new DesktopHttpClient());
        // Each boot gets a new services object around the same store and files, which is how the
        // second boot finds what the first saved.
        PlatformServices Services() => new() { Http = http, Configuration = configuration, Store = store, Files = files };

        try
        {
            // The block disposes the first boot before the second is made.
            using (var boot = new HeadlessBoot(seed: 4, services: Services()))
            {
                var play = new RoundPlayer(boot);
                Assert.True(http.RunUntil(boot, () => LevelManager.Exist && LevelManager.Instance.HasLevels, 60 * 20), "the server's levels never came");
                Assert.Equal(["tool_mould", "tool_smelting", "tool_pouring", "tool_hammer"], LevelManager.Instance.GetLevelTools(0)!);
                play.StartGame();
                play.PlayToDuel();
                // Set once the stations are done and before the duel, so that the player wins
                // whatever the stations earned.
                GameData.s_playerPower = GameData.s_opponentPower * 3;
                Assert.Equal(JudgingArea.Slicer.PLAYER, play.Duel());
                var result = play.Result();
                play.Press(result.m_videoEarningsButtons!.m_collectButton.m_visual);
                play.FinishRound();
                Assert.Equal(1, GameProgressManager.CurrentLevel);
                Assert.Empty(boot.LogLines.Errors);
                boot.Quit();
            }

            Assert.Contains(backend.RequestLog, e => e.Path.StartsWith("vorlic/levels", StringComparison.Ordinal) && e.Status == 200);
            // From here no request can be answered, so levels that still appear were read from the
            // cache.
            await backend.DisposeAsync();

            using var offline = new HeadlessBoot(seed: 5, services: Services());
            Assert.True(http.RunUntil(offline, () => LevelManager.Exist && LevelManager.Instance.HasLevels, 60 * 20), "the cached levels were not read");
            // The second level has five tools and the first has four, so this shows that more than
            // the played level was cached.
            Assert.Equal(5, LevelManager.Instance.GetLevelTools(1)!.Count);
            Assert.Equal(1, GameProgressManager.CurrentLevel);
        }
        finally
        {
            // After a passing run this is the second disposal, so DisposeAsync must bear being
            // called twice. It comes before the delete because the back end was given that folder.
            await backend.DisposeAsync();
            Directory.Delete(data, recursive: true);
        }
    }
}
