/*
 * Tests how the firehose provider gathers events into batches and posts them, using a recording
 * HTTP client in place of a network. The nested fixture boots the framework, adjusts the firehose
 * settings and then builds its own provider, which the tests feed directly. Posting needs frames
 * to run, so a test logs events, steps the boot through Bodies and then inspects the requests. The
 * cases cover a full batch, a non-live environment, a missing address, suspension and a failed
 * post.
 */
using System.Text;
using Vorlic.TestKit;
using ZVAnalytics.Analytics;
using ZVCore;

namespace Vorlic.Framework.Tests.Analytics;

public sealed class BatchingTests
{
    const string Events = "http://127.0.0.1:9/events";

    sealed class Fixture : IDisposable
    {
        /// <summary>
        /// The order matters: the environment is stored before the boot, and the settings are
        /// changed before the provider is built, so that each is in place for whatever reads it at
        /// start. Http is already set, since property initialisers run before this body.
        /// </summary>
        public Fixture(bool live = true, int countToSend = 3, string address = Events)
        {
            var store = new MemoryKeyValueStore();
            if (!live)
                store.SetInt(ZVServer.Server.Server.ENVIRONMENT_KEY, (int)ZVServer.Server.Server.ServerEnviromentID.UAT);
            Boot = Monetisation.FrameworkBoot.Create(new PlatformServices { Store = store, Http = Http, RunWorkersInline = true });
            var section = Umbrella.GameSettings.GetGameSettings()!.firehoseSettings!;
            section.countToSend = countToSend;
            section.apiEndPoint = address;
            Provider = new FirehoseProvider();
        }

        public RecordingHttp Http { get; } = new();

        public HeadlessBoot Boot { get; }

        public FirehoseProvider Provider { get; }

        public void Log(int count)
        {
            for (var i = 0; i < count; i++)
                Provider.LogEvent(new ProgressionSchema("station_" + i));
        }

        /// <summary>
        /// Steps 90 frames on every call before reading, so it moves the boot on as well as
        /// reporting. The list holds all posts to the address so far, not only the new ones.
        /// </summary>
        public List<string> Bodies()
        {
            Boot.Step(90);
            return Http.Sent(Events).Select(r => Encoding.UTF8.GetString(r.Body ?? Array.Empty<byte>())).ToList();
        }

        public void Dispose() => Boot.Dispose();
    }

    /// <summary>
    /// Counts the seams between objects: three objects have two "}{" seams and split into three
    /// pieces. An empty body would count as one, so callers first make sure that a body exists.
    /// </summary>
    static int Objects(string body) => body.Split("}{").Length;

    [Fact]
    public void A_full_batch_is_posted_once_as_objects_back_to_back()
    {
        using var fixture = new Fixture();
        fixture.Log(2);
        Assert.Empty(fixture.Bodies());
        fixture.Log(1);
        var bodies = fixture.Bodies();
        var body = Assert.Single(bodies);
        Assert.Equal("POST", fixture.Http.Sent(Events)[0].Method);
        Assert.StartsWith("{", body);
        Assert.EndsWith("}", body);
        Assert.Equal(3, Objects(body));
        Assert.DoesNotContain("\n", body);
        Assert.Contains("\"event_info_type\":\"progression\"", body);
        Assert.Empty(fixture.Provider.Cache);
    }

    [Fact]
    public void Outside_the_live_environment_a_full_batch_is_dropped_unsent()
    {
        using var fixture = new Fixture(live: false);
        fixture.Log(3);
        Assert.Empty(fixture.Bodies());
        Assert.Empty(fixture.Provider.Cache);
    }

    [Fact]
    public void With_no_events_address_batches_are_dropped_said_once_and_stored_events_kept()
    {
        using var fixture = new Fixture(address: "");
        // One stored event is set up before the second provider is built. The six events logged
        // below then make two full batches of three, yet the missing address may be logged only
        // once.
        Umbrella.Core.SetString("item_json", "{\"event_info_type\":\"stored\"}", "0");
        Umbrella.Core.SetInt("item_count", 1);
        var provider = new FirehoseProvider();
        for (var i = 0; i < 6; i++)
            provider.LogEvent(new ProgressionSchema("station_" + i));
        fixture.Boot.Step(90);
        Assert.Empty(fixture.Http.Sent(""));
        Assert.Empty(provider.Cache);
        Assert.Single(fixture.Boot.LogLines.Lines, l => l.Message.Contains("events address", StringComparison.Ordinal));
        Assert.Equal(1, Umbrella.Core.GetInt("item_count", 0));
    }

    [Fact]
    public void While_suspended_events_collect_past_the_threshold_and_all_go_in_the_flush()
    {
        using var fixture = new Fixture();
        fixture.Provider.AppSuspendHasBegun(true);
        // Seven events pass the threshold of three twice, but nothing is posted until the flush,
        // which sends all seven in one body.
        fixture.Log(7);
        Assert.Empty(fixture.Bodies());
        fixture.Provider.FlushSession();
        Assert.Equal(7, Objects(Assert.Single(fixture.Bodies())));
    }

    [Fact]
    public void A_failed_batch_is_reported_and_not_sent_again()
    {
        using var fixture = new Fixture(countToSend: 1);
        fixture.Http.Status = 500;
        fixture.Log(1);
        var first = fixture.Bodies().Count;
        fixture.Boot.Step(600);
        Assert.Equal(first, fixture.Bodies().Count);
        // Without this, a provider that never posted would pass too, as zero equals zero.
        Assert.True(first >= 1);
    }
}
