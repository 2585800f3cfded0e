using Vorlic.Backend;
using Vorlic.Playtest;

namespace Vorlic.Journeys.Tests.Playtest;

/// <summary>
/// The scripted player with no window, on a configuration that names a back end: it plays against that back end and
/// keeps the back end's cache file in the data folder, as the window does.
/// </summary>
public sealed class HeadlessConfigurationTests
{
    static string Documents => Path.Combine(AppContext.BaseDirectory, "documents");

    [Fact]
    public async Task A_headless_round_asks_the_configured_back_end_and_keeps_its_cache_in_the_data_folder()
    {
        var data = Directory.CreateTempSubdirectory("vorlic-journey-headless-config-").FullName;
        var backend = await LoopbackBackend.StartAsync(0, Documents, Path.Combine(data, "backend"));
        var configuration = new Dictionary<string, string>
        {
            ["backendLive"] = backend.Url + "live/",
            ["backendUat"] = backend.Url + "uat/",
            ["contentBase"] = backend.Url + "content/",
            ["eventsAddress"] = backend.Url + "events",
        };
        try
        {
            var report = HeadlessRun.Play(4, Skill.Perfect, rounds: 1, Path.Combine(data, "game"), configuration);
            Assert.False(report.Stuck, "stuck at " + report.StuckAt);
            Assert.Equal(0, report.Errors);
            Assert.Contains(backend.RequestLog, e => e.Path.StartsWith("vorlic/levels", StringComparison.Ordinal) && e.Status == 200);
            Assert.NotEmpty(Directory.GetFiles(Path.Combine(data, "game"), ZVServer.Server.ServerCache.SAVE_CACHE_SERIALIZED_COMPRESSED_GZIP + "*"));
        }
        finally
        {
            await backend.DisposeAsync();
            Directory.Delete(data, recursive: true);
        }
    }
}
