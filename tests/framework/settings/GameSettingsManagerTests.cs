/*
 * Tests when the settings manager asks the server, what it hands out meanwhile and what it
 * announces. A BackEndBoot runs over a canned HTTP client, so requests are counted from what was
 * sent and answers are chosen by a piece of the URL. GetGameSettings is both the read and the
 * trigger: it returns the current tree at once and may start a request, whose answer arrives only
 * during later host steps. The group name tells the trees apart: "default" is shipped, "server"
 * and "newer" come from answers.
 */
using Vorlic.Engine.Platform;
using Vorlic.Framework.Tests.Backend;
using Xunit;
using ZVGameSettings.GameSettings;

namespace Vorlic.Framework.Tests.Settings;

public sealed class GameSettingsManagerTests
{
    static readonly Dictionary<string, string> s_configured = new() { ["backendLive"] = "http://127.0.0.1:9/live/", ["backendUat"] = "http://127.0.0.1:9/uat/" };

    /// <summary>
    /// The game section holds a single value on purpose, so anything else found in it after a read
    /// must have been filled in from the defaults.
    /// </summary>
    const string SETTINGS = "{\"hits\": {}, \"order\": [], \"helper_objects\": {\"settings\": {\"gameID\": \"vorlic\", \"updated_on\": 1767225600000, " +
        "\"abGroup\": \"server\", \"vorlicSettings\": {\"specialOpponentEveryX\": 9}}}}";

    /// <summary>
    /// A store that already holds the player's identity, so a boot starts as a known player.
    /// </summary>
    static MemoryKeyValueStore Registered()
    {
        var store = new MemoryKeyValueStore();
        store.SetString("authPlayerId", "p1");
        store.SetString("authCreationKey", "k");
        store.SetString("authInstallId", "i");
        return store;
    }

    /// <summary>
    /// Other back end calls go through the same client, so only the settings URL is counted.
    /// </summary>
    static int SettingsRequests(CannedHttpClient http) => http.Sent.Count(r => r.Url.Contains("games-settings", StringComparison.Ordinal));

    [Fact]
    public void Reads_ask_once_and_then_not_before_ten_minutes_have_passed()
    {
        var http = new CannedHttpClient { Answers = { ["games-settings"] = CannedHttpClient.Envelope(SETTINGS) } };
        using var boot = new BackEndBoot(s_configured, http, Registered());
        var updates = 0;
        GameSettingsEvents.GameSettingsUpdated += () => updates++;
        // The second read comes before any frame has run, while the first request is still open,
        // and must not send another.
        boot.Settings.GetGameSettings();
        boot.Settings.GetGameSettings();
        boot.Host.Step(30, 0.05f);
        Assert.Equal(1, SettingsRequests(http));
        Assert.Equal(1, updates);
        Assert.Equal("server", boot.Settings.GetGameSettings().abGroup);
        // The answer has no weapon settings, so this value shows that the received tree was
        // completed.
        Assert.NotNull(boot.Settings.GetGameSettings().vorlicSettings!.weaponSettings);

        // The delay is in milliseconds. The 30 steps above took 1.5 seconds, so this jump ends
        // half a second short of the delay and the next read must not ask. The 1.5 seconds stepped
        // after it pass the limit, and the read that follows does ask.
        boot.Host.Clock.Advance(GameSettingsManager.GAME_SETTINGS_REQUEST_DELAY / 1000.0 - 2);
        boot.Settings.GetGameSettings();
        boot.Host.Step(30, 0.05f);
        Assert.Equal(1, SettingsRequests(http));
        boot.Settings.GetGameSettings();
        boot.Host.Step(30, 0.05f);
        Assert.Equal(2, SettingsRequests(http));
    }

    [Fact]
    public void After_a_failure_the_next_read_asks_again()
    {
        var http = new CannedHttpClient { Answers = { ["games-settings"] = "{\"message\": \"no\", \"status\": 500}" } };
        using var boot = new BackEndBoot(s_configured, http, Registered());
        boot.Settings.GetGameSettings();
        boot.Host.Step(30, 0.05f);
        Assert.False(boot.Settings.IsRequestPending);
        boot.Settings.GetGameSettings();
        boot.Host.Step(30, 0.05f);
        // Only 3 seconds or so have passed, far less than the normal delay, so a failure must not
        // start that wait.
        Assert.Equal(2, SettingsRequests(http));
        Assert.Equal("default", boot.Settings.GetGameSettings().abGroup);
    }

    /// <summary>
    /// Three ways to fail: an error status, text that is not JSON, and valid JSON whose response is
    /// a number and not an object.
    /// </summary>
    [Theory]
    [InlineData("{\"message\": \"no\", \"status\": 500}")]
    [InlineData("<html>oops</html>")]
    [InlineData("{\"response\": 5}")]
    public void Settings_that_keep_failing_are_asked_for_again_and_again_and_their_warning_is_logged_once_with_a_count(string answer)
    {
        var http = new CannedHttpClient { Answers = { ["games-settings"] = answer } };
        using var boot = new BackEndBoot(s_configured, http, Registered());
        var lines = new Vorlic.TestKit.LogCollector();
        Log.AddSink(lines);
        // One simulated minute at 60 frames a second, with a read in every frame, as a game loop
        // would do.
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            boot.Settings.GetGameSettings();
            boot.Host.Step(1, 1f / 60);
        }

        Log.RemoveSink(lines);
        var warnings = lines.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        Assert.True(SettingsRequests(http) > 50, $"asked {SettingsRequests(http)} times");
        // More than 50 requests fail in that minute, yet at most three warnings may be written.
        Assert.True(warnings.Count <= 3, string.Join("\n", warnings.Take(5)));
        // Repeats are folded into one line, so the last warning has to end with their count.
        if (warnings.Count > 0)
            Assert.Matches(@"\(repeated [0-9]+ times\)$", warnings[^1]);
    }

    [Fact]
    public void A_stored_answer_replaces_the_tree_quietly_and_the_network_answer_announces_it()
    {
        var store = Registered();
        var files = new MemoryFileStore();
        var http = new CannedHttpClient { Answers = { ["games-settings"] = CannedHttpClient.Envelope(SETTINGS) } };
        // The first boot must be disposed before the second starts, as the second takes over its
        // store and files to find the saved answer.
        using (var first = new BackEndBoot(s_configured, http, store, files))
        {
            first.Settings.GetGameSettings();
            first.Host.Step(30, 0.05f);
        }

        // This client has no settings answer yet, which keeps the request open and lets the stored
        // tree be seen alone.
        var held = new CannedHttpClient();
        using var second = new BackEndBoot(s_configured, held, store, files);
        var updates = 0;
        GameSettingsEvents.GameSettingsUpdated += () => updates++;
        second.Settings.GetGameSettings();
        Assert.Equal("server", second.Settings.GetGameSettings().abGroup);
        // The stored tree is already in use, but listeners hear only about the network answer.
        Assert.Equal(0, updates);
        Assert.True(second.Settings.IsRequestPending);

        // The later updated_on and the new group name make this answer differ from the stored one.
        held.Answers["games-settings"] = CannedHttpClient.Envelope(SETTINGS.Replace("1767225600000", "1767225700000").Replace("\"server\"", "\"newer\""));
        second.Host.Step(30, 0.05f);
        Assert.Equal(1, updates);
        Assert.Equal("newer", second.Settings.GetGameSettings().abGroup);
    }

    [Fact]
    public void Time_spent_paused_before_the_answer_is_left_out_of_its_reported_duration()
    {
        // Held keeps the answer back until Release, so the pause surely falls between request and
        // answer.
        var http = new CannedHttpClient { Answers = { ["games-settings"] = CannedHttpClient.Envelope(SETTINGS) }, Held = { "games-settings" } };
        using var boot = Vorlic.Framework.Tests.Monetisation.FrameworkBoot.Create(
            new PlatformServices { Http = http, Configuration = s_configured, Store = Registered(), RunWorkersInline = true });
        var sent = new Vorlic.Framework.Tests.Analytics.RecordingProvider();
        ZVCore.Umbrella.Analytics.Manager.RegisterProvider(sent);
        boot.Step(30);
        Assert.Equal(1, SettingsRequests(http));

        boot.Engine.SetPaused(true);
        boot.Host.Clock.Advance(100);
        boot.Engine.SetPaused(false);
        http.Release("games-settings");
        // Events wait in the session until flushed, so each round flushes before looking; the
        // search stops after 300.
        Assert.True(boot.RunUntil(() =>
        {
            ZVCore.Umbrella.Analytics.Manager.FlushSession();
            return sent.Named("game_settings_received").Any();
        }, 300));

        var duration = Convert.ToDouble(sent.Named("game_settings_received").First()["game_settings_duration"], System.Globalization.CultureInfo.InvariantCulture);
        // The 100,000 ms taken off are the 100 paused seconds. The result is read after the answer
        // came, so it is the upper limit, and the reported duration may be up to 100 ms shorter.
        var awake = ZVCore.Utils.TimeUtils.GetEpochTimeMills() - ZVGameCore.LoadGame.ZVLoadGameSettings.LoadingStartTime - 100_000;
        Assert.InRange(duration, awake - 100, awake);
    }
}
