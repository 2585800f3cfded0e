/*
 * Gives cross-promotion tests a complete framework running on in-memory services. The constructor
 * wires the fakes into the platform services and boots; a test then fills the web with files,
 * hands over a configuration with Answer, and steps frames. Location and Ad build the documents
 * that Answer joins into one server response. Videos pass through the same store: bytes served by
 * the web are saved as files, and the decoder reads its frame count from them. Passing the files,
 * store or clock of an earlier boot to a new one carries that state across a restart.
 */
using System.Globalization;
using System.Text;
using Vorlic.Engine.Audio;
using Vorlic.Engine.Media;
using Vorlic.TestKit;
using ZVCore;
using ZVCrossPromotion.CrossPromotion;
using ZVServer.Server;

namespace Vorlic.Framework.Tests.Monetisation.CrossPromo;

/// <summary>
/// A headless boot of the framework whose web serves files by address, whose video decoder reads a frame count from
/// the file it opens, and whose opener records; cross-promotion configurations are handed to the manager as answers.
/// </summary>
sealed class CrossPromoBoot : IDisposable
{
    public const string CONTENT = "https://cdn.test/";

    public static readonly byte[] Png = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==");

    public CrossPromoBoot(FakeWeb? web = null, MemoryFileStore? files = null, MemoryKeyValueStore? store = null, ManualClock? clock = null)
    {
        Web = web ?? new FakeWeb();
        // Opener and Video can be used here because property initialisers run before this body,
        // but Web has none and must be assigned first.
        var services = new PlatformServices
        {
            RunWorkersInline = true,
            Http = Web,
            Files = files ?? new MemoryFileStore(),
            Store = store ?? new MemoryKeyValueStore(),
            Opener = Opener,
            Video = Video,
            Configuration = new Dictionary<string, string> { ["contentBase"] = CONTENT },
            Clock = clock ?? new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc)),
        };
        Boot = FrameworkBoot.Create(services);
    }

    public HeadlessBoot Boot { get; }

    public FakeWeb Web { get; }

    public RecordingUrlOpener Opener { get; } = new();

    public FakeVideoDecoder Video { get; } = new();

    public MemoryFileStore Files => (MemoryFileStore)Platform.Files;

    public CrossPromotionManager Manager => Umbrella.CrossPromotion!.Manager!;

    public CrossPromotionDisplay Display => Umbrella.CrossPromotion!.Display!;

    public void Step(int frames = 1) => Boot.Step(frames);

    /// <summary>Hands the manager a configuration made of these documents, by id, in this order.</summary>
    public void Answer(params (string Id, string Json)[] documents)
    {
        var hits = new StringBuilder();
        var order = new StringBuilder();
        var helpers = new StringBuilder();
        foreach (var (id, json) in documents)
        {
            // Documents are sorted by their text: any that contains this quoted word counts as a
            // location, so an ad must not have it in a field.
            var target = json.Contains("\"cross_promotion_location\"", StringComparison.Ordinal) ? helpers : hits;
            if (target.Length > 0)
                target.Append(',');
            target.Append('"').Append(id).Append("\":").Append(json);
            // Only ads are ordered. The comparison is by reference, which tells the two builders
            // apart even when both are empty.
            if (target == hits)
                order.Append(order.Length > 0 ? "," : "").Append('"').Append(id).Append('"');
        }

        // Doubled braces are literal ones in an interpolated string, so a triple brace is one
        // literal brace next to a value.
        var text = $"{{\"hits\":{{{hits}}},\"order\":[{order}],\"helper_objects\":{{{helpers}}}}}";
        var table = (JsonTable)JSON.JsonDecode(text)!;
        Manager.HandleCrossPromotionResponse(new ResponseObjectHandler(table, Umbrella.Server.Client.GetServerCache()));
    }

    /// <summary>
    /// Text is inserted without escaping, so id and name must not contain quotes, and settings must
    /// itself be valid JSON. The id is both the document's key and its object_id.
    /// </summary>
    public static (string, string) Location(string id, string name, string settings = "{}", bool mute = true, bool daily = false, bool show = true) =>
        (id, $"{{\"object_type\":\"cross_promotion_location\",\"object_id\":\"{id}\",\"name\":\"{name}\",\"mute\":{Bool(mute)},\"show_ads\":{Bool(show)}," +
             $"\"daily_reset\":{Bool(daily)},\"custom_settings\":{settings}}}");

    /// <summary>
    /// The location must be the id of a Location document, not its name. The ad's own id doubles as
    /// its name, and the timer is in milliseconds.
    /// </summary>
    public static (string, string) Ad(string id, string location, string video = "", int loops = 0, string image = "", long timer = 1000,
        string status = "active", string url = "https://example.org/game") =>
        (id, $"{{\"object_type\":\"cross_promotion_ad\",\"object_id\":\"{id}\",\"location_id\":\"{location}\",\"name\":\"{id}\",\"video_url\":\"{video}\"," +
             $"\"loop_count\":{loops},\"status\":\"{status}\",\"actioned_url\":\"{url}\",\"backup_image_url\":\"{image}\",\"timer_ms\":{timer}}}");

    /// <summary>
    /// C# would print True and False, which JSON does not accept.
    /// </summary>
    static string Bool(bool b) => b ? "true" : "false";

    public void Dispose() => Boot.Dispose();
}

/// <summary>Serves bytes by exact address; anything else fails. Counts what was asked.</summary>
sealed class FakeWeb : IHttpClient
{
    public readonly Dictionary<string, byte[]> Files = new(StringComparer.Ordinal);
    public readonly List<string> Asked = new();

    public Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellation = default)
    {
        // Recorded before the lookup, so refused requests count too. The lock keeps the list whole
        // if requests come from several threads.
        lock (Asked)
            Asked.Add(request.Url);
        return Task.FromResult(Files.TryGetValue(request.Url, out var body)
            ? new HttpResponseData { Status = 200, Body = body }
            : HttpResponseData.Failure("refused"));
    }

    public int Count(string url)
    {
        lock (Asked)
            return Asked.Count(u => u == url);
    }
}

/// <summary>A decoder whose files hold their own frame count as text ("frames:50"); it records what it opened.</summary>
sealed class FakeVideoDecoder : IVideoDecoder
{
    public readonly List<string> Opened = new();

    public IVideoStream Open(string path, bool withSound)
    {
        // Noted before the file is read, so failed attempts to open are listed as well.
        Opened.Add(path);
        // A missing file becomes empty text and ends as a failed stream below, not as an
        // exception.
        var text = Platform.Files.ReadBytes(path) is { } bytes ? Encoding.ASCII.GetString(bytes) : "";
        // The prefix is seven characters long, so "frames:50" leaves "50" to parse.
        return text.StartsWith("frames:", StringComparison.Ordinal) && int.TryParse(text[7..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? new Stream(n)
            : new FailedVideoStream("not a video");
    }

    sealed class Stream(long frames) : IVideoStream
    {
        public VideoStreamState State => VideoStreamState.Ready;

        public string? Error => null;

        public int Width => 4;

        public int Height => 8;

        public double FramesPerSecond => 25;

        public long FrameCount => frames;

        public AudioClip? Sound { get; } = new("tone", new float[44100 * 2], 2);

        /// <summary>
        /// Every frame is the same: each byte, alpha included, is 200. The frame number is not
        /// checked, so playback has to stop by FrameCount.
        /// </summary>
        public bool TryCopyFrame(long frame, Span<byte> rgba)
        {
            rgba.Fill(200);
            return true;
        }

        public void Dispose()
        {
        }
    }
}
