using System.Text.Json.Nodes;
using Vorlic.Backend;
using Vorlic.Desktop.Platform;
using Vorlic.TestKit;

namespace Vorlic.Journeys.Tests;

/// <summary>
/// A round still finishes, with its coins paid once, when the back end answers slowly, drops every connection, or
/// serves settings with one section missing, empty or of the wrong type.
/// </summary>
public sealed class BackendFaultJourneyTests
{
    static string Documents => Path.Combine(AppContext.BaseDirectory, "documents");

    static readonly string[] s_identity = ["object_id", "object_type", "created_on", "updated_on"];

    /// <summary>The settings document as the back end serves it by default, its base laid under it.</summary>
    static JsonObject ServedSettings() => new DocumentFolder(Documents).Load()["settings"];

    /// <summary>Each section of the settings, top-level and under "vorlicSettings", with each way of spoiling it.</summary>
    public static TheoryData<string, string> SpoiledSections()
    {
        var cases = new TheoryData<string, string>();
        var settings = ServedSettings();
        // Each section is also given one wrong type, a number and a string by turns, which keeps the journeys quick.
        var turn = 0;
        void Add(string path, JsonNode? value)
        {
            cases.Add(path, "missing");
            if (value is JsonObject or JsonArray)
                cases.Add(path, "empty");
            var isNumber = value is JsonValue v && v.TryGetValue<double>(out _);
            var isString = value is JsonValue s && s.TryGetValue<string>(out _);
            cases.Add(path, isNumber || (!isString && turn++ % 2 == 1) ? "string" : "number");
        }

        foreach (var (key, value) in settings)
        {
            if (!s_identity.Contains(key))
                Add(key, value);
        }

        foreach (var (key, value) in settings["vorlicSettings"]!.AsObject())
            Add("vorlicSettings." + key, value);
        return cases;
    }

    static JsonObject Spoil(JsonObject settings, string path, string how)
    {
        var parts = path.Split('.');
        var owner = parts.Length == 1 ? settings : settings[parts[0]]!.AsObject();
        var key = parts[^1];
        switch (how)
        {
            case "missing":
                owner.Remove(key);
                break;
            case "empty":
                owner[key] = owner[key] is JsonArray ? new JsonArray() : new JsonObject();
                break;
            case "number":
                owner[key] = 7;
                break;
            default:
                owner[key] = "seven";
                break;
        }

        return settings;
    }

    /// <summary>A documents folder like the default one, serving the given settings document in full.</summary>
    static string DocumentsWith(JsonObject settings)
    {
        var folder = Directory.CreateTempSubdirectory("vorlic-journey-documents-").FullName;
        foreach (var file in Directory.GetFiles(Documents, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(folder, Path.GetRelativePath(Documents, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        File.WriteAllText(Path.Combine(folder, "settings.json"), settings.ToJsonString());
        return folder;
    }

    [Theory]
    [MemberData(nameof(SpoiledSections))]
    public async Task A_round_finishes_with_a_spoiled_settings_section(string section, string how)
    {
        var documents = DocumentsWith(Spoil(ServedSettings(), section, how));
        try
        {
            // Outside "vorlicSettings" the served document still asks for the server's levels: they must come, which
            // shows that the rest of the settings were taken in spite of the spoiled section.
            await PlayAgainst(documents, _ => { }, full: false, serverLevels: !section.StartsWith("vorlicSettings", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(documents, recursive: true);
        }
    }

    public static TheoryData<string> Troubles() => ["slow", "dropped", "frozen", "spoiled vorlicSettings"];

    [Theory]
    [MemberData(nameof(Troubles))]
    public async Task A_round_played_by_the_pointer_finishes_on_a_troubled_back_end(string trouble)
    {
        var documents = trouble == "spoiled vorlicSettings" ? DocumentsWith(Spoil(ServedSettings(), "vorlicSettings", "string")) : Documents;
        try
        {
            await PlayAgainst(documents, backend =>
            {
                switch (trouble)
                {
                    case "slow":
                        backend.AnswerDelay = TimeSpan.FromSeconds(3);
                        break;
                    case "dropped":
                        backend.AddFault(new Fault(FaultKind.Drop, Count: int.MaxValue));
                        break;
                    case "frozen":
                        backend.FreezeRequests = true;
                        break;
                }
            }, full: true);
        }
        finally
        {
            if (documents != Documents)
                Directory.Delete(documents, recursive: true);
        }
    }

    [Fact]
    public async Task A_round_finishes_while_answers_are_slow_and_connections_drop_now_and_then()
    {
        await PlayAgainst(Documents, backend =>
        {
            backend.AnswerDelay = TimeSpan.FromMilliseconds(700);
            backend.AddFault(new Fault(FaultKind.Drop, Count: 3));
            backend.AddFault(new Fault(FaultKind.Status, Status: 503, Count: 2));
            backend.AddFault(new Fault(FaultKind.NotJson, Status: 200, Count: 2));
        }, full: false);
    }

    /// <summary>
    /// Boots the game against a loopback back end serving <paramref name="documents"/>, lets its first answers come,
    /// and plays a round: by the pointer at every station when <paramref name="full"/>, else handing each station on.
    /// </summary>
    static async Task PlayAgainst(string documents, Action<LoopbackBackend> trouble, bool full, bool serverLevels = false)
    {
        var data = Directory.CreateTempSubdirectory("vorlic-journey-backend-").FullName;
        var backend = await LoopbackBackend.StartAsync(0, documents, data);
        try
        {
            trouble(backend);
            var configuration = LoopbackConfiguration.For(backend);
            using var http = new WatchedHttpClient(new DesktopHttpClient());
            StaticState.Reset();
            using var boot = new HeadlessBoot(seed: 9, services: new() { Http = http, Configuration = configuration, Store = new MemoryKeyValueStore(), Files = new MemoryFileStore() });
            Assert.True(boot.RunToMainScene(), "the main scene never loaded");

            // The settings are asked for at boot; their answer (or its failure) is let in before the round, within 30 s
            // of the game's time: a back end that drops or freezes every request may keep them from ever being asked.
            http.RunUntil(boot, () => http.HasAnswered("games-settings"), 60 * 30);
            http.RunUntil(boot, () => false, 30);
            // The answers that follow may ask for consent; the question is answered before the round, as it would
            // stand over the start screen, so that the round is played with nothing over it.
            http.RunUntil(boot, () => http.Idle, 60 * 30);
            http.RunUntil(boot, () => false, 30);

            if (serverLevels)
            {
                Assert.Contains(backend.RequestLog, e => e.Path.Contains("games-settings", StringComparison.Ordinal) && e.Status == 200);
                Assert.True(http.RunUntil(boot, ServerLevelsTaken, 60 * 30), "the server's levels were not taken");
            }

            var play = new RoundPlayer(boot);
            play.AnswerConsent();
            var level = GameProgressManager.CurrentLevel;
            play.StartRound();
            if (full)
                play.PlayToDuel();
            else
                HandOnToDuel(play);
            GameData.s_playerPower = GameData.s_opponentPower * 3;
            Assert.Equal(JudgingArea.Slicer.PLAYER, play.Duel());
            var result = play.Result();
            var coins = SimpleBank.Instance.Money;
            play.Press(result.m_videoEarningsButtons!.m_collectButton.m_visual);
            play.FinishRound();
            Assert.Equal(level + 1, GameProgressManager.CurrentLevel);
            Assert.Equal(coins + result.CoinReward, SimpleBank.Instance.Money);
            Assert.Empty(boot.LogLines.Errors);
            boot.Quit();
        }
        finally
        {
            await backend.DisposeAsync();
            Directory.Delete(data, recursive: true);
        }
    }

    static bool ServerLevelsTaken() =>
        LevelManager.Exist && LevelManager.Instance.GetLevelTools(0) is { } tools && tools.SequenceEqual(["tool_mould", "tool_smelting", "tool_pouring", "tool_hammer"]);

    // The quick way through the stations: each is handed on as soon as it is current.
    static void HandOnToDuel(RoundPlayer play)
    {
        var handedOn = play.Until(() =>
        {
            if (ForgeController.Instance.GetState() == ForgeController.GameState.JUDGING)
                return true;
            ForgeController.Instance.NextMinigameRequest();
            return false;
        }, 60 * 60);
        Assert.True(handedOn, "the duel never began: " + RoundPlayer.OnScreen());
    }
}
