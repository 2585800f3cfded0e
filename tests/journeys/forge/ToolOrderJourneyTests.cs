/*
 * Serves an altered tool order from a loopback back end and plays two rounds against it in a
 * headless boot. DocumentsWithOrder makes the temporary documents folder, which the test owns and
 * deletes. The first round is only a way to reach a level built from the served settings; the
 * second is the one whose stations are recorded and compared.
 */
using System.Text.Json.Nodes;
using Vorlic.Backend;
using Vorlic.Desktop.Platform;
using Vorlic.TestKit;

namespace Vorlic.Journeys.Tests.Forge;

/// <summary>
/// Rounds under served tool orders that put the quench before pouring or leave pouring out: the stations that work
/// on a weapon are passed over while none has been cast, and the round reaches its duel.
/// </summary>
public sealed class ToolOrderJourneyTests
{
    static string Documents => Path.Combine(AppContext.BaseDirectory, "documents");

    /// <summary>A documents folder serving the default one's settings with the given tool order, every tool of it open from the first level.</summary>
    static string DocumentsWithOrder(string[] order)
    {
        var folder = Directory.CreateTempSubdirectory("vorlic-journey-order-").FullName;
        foreach (var file in Directory.GetFiles(Documents, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(folder, Path.GetRelativePath(Documents, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        // The settings are read from the default folder and changed in memory only; the result
        // replaces the copy's settings.json, so the default documents stay as they were for other
        // tests.
        var settings = new DocumentFolder(Documents).Load()["settings"];
        var vorlic = settings["vorlicSettings"]!.AsObject();
        vorlic["useLevelsFromServer"] = false;
        var tools = vorlic["toolSettings"]!.AsObject();
        tools["toolSequenceOrder"] = new JsonArray(order.Select(id => (JsonNode)JsonValue.Create(id)).ToArray());
        foreach (var level in tools["toolUnlockLevels"]!.AsArray())
        {
            // Levels count from zero, so 0 opens a tool at once. Tools outside the order keep
            // their unlock level.
            if (order.Contains(level!["toolName"]!.GetValue<string>()))
                level["toolUnlockLevel"] = 0;
        }

        File.WriteAllText(Path.Combine(folder, "settings.json"), settings.ToJsonString());
        return folder;
    }

    /// <summary>
    /// In the first case the quench comes before pouring and is passed over, while the hammer after
    /// it is played. In the second nothing is ever poured, so hammer and quench both drop out and
    /// smelting alone remains.
    /// </summary>
    [Theory]
    [InlineData(new[] { "tool_smelting", "tool_quenching", "tool_pouring", "tool_hammer" }, new[] { "METAL_SMELTING", "METAL_POURING", "HAMMERING" })]
    [InlineData(new[] { "tool_smelting", "tool_hammer", "tool_quenching" }, new[] { "METAL_SMELTING" })]
    public async Task A_weapons_station_ordered_before_pouring_is_passed_over_and_the_round_reaches_its_duel(string[] order, string[] played)
    {
        var documents = DocumentsWithOrder(order);
        var data = Directory.CreateTempSubdirectory("vorlic-journey-backend-").FullName;
        var backend = await LoopbackBackend.StartAsync(0, documents, data);
        try
        {
            var configuration = LoopbackConfiguration.For(backend);
            using var http = new WatchedHttpClient(new DesktopHttpClient());
            StaticState.Reset();
            using var boot = new HeadlessBoot(seed: 9, services: new() { Http = http, Configuration = configuration, Store = new MemoryKeyValueStore(), Files = new MemoryFileStore() });
            Assert.True(boot.RunToMainScene(), "the main scene never loaded");
            Assert.True(http.RunUntil(boot, () => http.HasAnswered("games-settings"), 60 * 30), "the settings never came");
            http.RunUntil(boot, () => http.Idle, 60 * 30);
            var play = new RoundPlayer(boot);
            play.AnswerConsent();

            // The first level was built before the settings came; the next one is built from them.
            play.StartRound();
            play.PlayToDuel();
            // Three times the opponent's power makes the player the expected winner, whatever the
            // stations earned.
            GameData.s_playerPower = GameData.s_opponentPower * 3;
            Assert.Equal(JudgingArea.Slicer.PLAYER, play.Duel());
            play.Press(play.Result().m_videoEarningsButtons!.m_collectButton.m_visual);
            play.FinishRound();
            // The order in force must be the served one, passed-over tools included; otherwise the
            // stations seen below would prove nothing about it.
            Assert.Equal(order, ToolUnlockManager.Instance.GetOrderedToolsForLevel().Select(t => t.unlockClientID));
            play.StartRound();

            var seen = new List<string>();
            Assert.True(play.PlayUntil(() =>
            {
                var state = ForgeController.Instance.GetState().ToString();
                // The state is polled, so it is added only when it differs from the last one: a
                // station that lasts many frames is listed once, and one entered again later would
                // be listed again.
                if (state != "NONE" && (seen.Count == 0 || seen[^1] != state))
                    seen.Add(state);
                return state == "JUDGING";
            }, 60 * 240), "the duel never began: " + RoundPlayer.OnScreen() + " after " + string.Join(",", seen));
            Assert.Equal(played, seen.Where(s => s != "INTRO" && s != "JUDGING"));
            GameData.s_playerPower = GameData.s_opponentPower * 3;
            Assert.Equal(JudgingArea.Slicer.PLAYER, play.Duel());
            Assert.Empty(boot.LogLines.Errors);
        }
        finally
        {
            // The boot and then the client are disposed on leaving the try block, before this
            // runs. The back end stops next, and only then are the folders it was started on
            // deleted.
            await backend.DisposeAsync();
            Directory.Delete(data, recursive: true);
            Directory.Delete(documents, recursive: true);
        }
    }
}
