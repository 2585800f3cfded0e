/*
 * Lets the house-ad tests run a whole ad, from the choice of campaign to its closing event,
 * without a network, a browser or a video decoder. A test calls Serve, steps through WaitReady
 * until the ad can show, shows it on Manager and steps again; ShowNative does all of this at once.
 * What happened is then read from Events, Opener and the views that WebViews keeps. Web views hold
 * back load results and page messages until pumped, so the test decides their order.
 */
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Media;
using Vorlic.Engine.UI;
using Vorlic.TestKit;
using ZVServer.Requests;
using ZVXPromo.UI;
using ZVXPromo.XPromoAds;

namespace Vorlic.Framework.Tests.Monetisation.XPromo;

/// <summary>
/// A headless framework boot whose content address serves a few small files, with a house-ad manager fed campaign
/// sets built in code, a recording opener, and fake video and web-view hosts.
/// </summary>
sealed class HouseAdsBoot : IDisposable
{
    public const string ContentBase = "http://content.test/";

    public HouseAdsBoot(IVideoDecoder? video = null)
    {
        // The property initialisers run before this constructor, so Content, Opener and WebViews
        // already exist here. By default the decoder fails each stream; a test that needs a
        // playing video passes its own.
        Boot = FrameworkBoot.Create(new PlatformServices
        {
            RunWorkersInline = true,
            Http = Content,
            Opener = Opener,
            Video = video ?? new FakeVideoDecoder(fail: true),
            WebViews = WebViews,
            Configuration = new Dictionary<string, string> { ["contentBase"] = ContentBase },
        });
        Content.Files["ad.png"] = Png();
        Content.Files["ad.mp4"] = [1, 2, 3];
        Content.Files["ad.html"] = "<html></html>"u8.ToArray();
        Content.Files["ad.gif"] = [1];
        Manager = new XPromoManager(null);
        // Each handler adds one line, so a test can compare the whole list and catch missing,
        // extra or misordered events.
        XPromoEvents.OnInterstitialAdStartedEvent += () => Events.Add("int started");
        XPromoEvents.OnInterstitialAdFinishedEvent += () => Events.Add("int finished");
        XPromoEvents.OnInterstitialAdClickedEvent += () => Events.Add("int clicked");
        XPromoEvents.OnInterstitialAdShowFailedEvent += m => Events.Add("int failed " + m);
        XPromoEvents.OnRewardAdStartedEvent += () => Events.Add("rv started");
        XPromoEvents.OnRewardAdRewardedEvent += () => Events.Add("rv rewarded");
        XPromoEvents.OnRewardAdShowFailedEvent += (c, m) => Events.Add("rv failed " + c + " " + m);
    }

    public HeadlessBoot Boot { get; }

    public ContentHttp Content { get; } = new();

    public RecordingUrlOpener Opener { get; } = new();

    public FakeWebViewFactory WebViews { get; } = new();

    public XPromoManager Manager { get; }

    public List<string> Events { get; } = new();

    /// <summary>Gives the manager a campaign set of ordered ads, one per creative, and waits for the first display.</summary>
    public void Serve(params XPromoCreative[] creatives)
    {
        // Bids fall by 0.1 per creative, 1.0, 0.9, 0.8 and so on, which keeps them in the order
        // given.
        var campaigns = creatives.Select((c, i) => Step(c.objectID!, "campaign_" + c.objectID, bid: 1f - i * 0.1f)).ToArray();
        Manager.InitializeXPromoAds(new XPromoStruct { orderedCampaigns = campaigns }, creatives);
        // Starts the selection but steps no frames, so the ad need not be ready on return;
        // WaitReady does the waiting.
        Manager.SelectNextAds();
    }

    /// <summary>Serves one interstitial, shows it and returns its overlay's root.</summary>
    public SceneObject ShowNative(XPromoCreative creative)
    {
        Serve(creative);
        Assert.True(WaitReady(), "the house ad never became ready");
        Manager.ShowInterstitialAd("u", false, null);
        // The overlay is looked up after one frame, by the touch recorder it carries.
        Step();
        return Component.FindFirst<TouchCounterRecorder>()!.Owner;
    }

    public bool WaitReady(AdType type = AdType.INTERSTITIAL) => Boot.RunUntil(() => Manager.IsAdReady(type), 600);

    /// <summary>
    /// The object ID joins campaign and index, as in "c_0", so steps of one campaign stay distinct
    /// when their indexes differ.
    /// </summary>
    public static XPromoCampaign Step(string creative, string campaign, float bid = 1f, string type = "ml", int index = 0, float probability = 1f,
        string click = "https://example.org/game") =>
        new()
        {
            objectID = campaign + "_" + index,
            creativeID = creative,
            campaignID = campaign,
            type = type,
            clickUrl = click,
            impressionIndex = index,
            probability = probability,
            bid = bid,
        };

    /// <summary>
    /// Turns the tuples made by Stage into the server's creative form, keeping stage and timer
    /// order. Timer values are in milliseconds.
    /// </summary>
    public static XPromoCreative Creative(string id, string adType, params (string File, string Kind, (string Key, int Ms)[] Timers)[] stages) =>
        new()
        {
            objectID = id,
            name = id,
            adType = adType,
            targetGameID = "game_" + id,
            stages = stages.Select(s => new XPromoCreative.Stage
            {
                url = s.File,
                assetType = s.Kind,
                timers = s.Timers.Select(t => new XPromoCreative.Timer { key = t.Key, value = t.Ms }).ToArray(),
            }).ToArray(),
        };

    public static (string, string, (string, int)[]) Stage(string file, string kind, params (string, int)[] timers) => (file, kind, timers);

    /// <summary>The button of a template under the overlay, by the template's name.</summary>
    public static Button? ButtonOf(SceneObject root, string template) =>
        root.Transform.Children.Select(t => t.Owner).FirstOrDefault(o => o.Name.StartsWith(template, StringComparison.Ordinal))?.GetComponentInChildren<Button>(true);

    public void Step(int frames = 1) => Boot.Step(frames);

    /// <summary>
    /// Counts 60 frames to a second and rounds up, so 0.5 gives 30 frames and 0.01 still gives one.
    /// </summary>
    public void Seconds(float seconds) => Boot.Step((int)MathF.Ceiling(seconds * 60f));

    public void Dispose() => Boot.Dispose();

    /// <summary>A red picture of 2 x 2 pixels.</summary>
    static byte[] Png() =>
        Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAIAAAD91JpzAAAACXBIWXMAAAABAAAAAQBPJcTWAAAAEElEQVR4nGP4y8AARAwQCgAfrgP19hgqWQAAAABJRU5ErkJggg==");
}

/// <summary>Serves the named files under the content address; every other address fails.</summary>
sealed class ContentHttp : IHttpClient
{
    public readonly Dictionary<string, byte[]> Files = new(StringComparer.Ordinal);

    public Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellation = default)
    {
        // The part after the content address is the key, so ContentBase followed by "ad.png" finds
        // "ad.png". Case counts, and a file not listed is answered with 404 rather than an
        // exception.
        if (request.Url.StartsWith(HouseAdsBoot.ContentBase, StringComparison.Ordinal) && Files.TryGetValue(request.Url[HouseAdsBoot.ContentBase.Length..], out var body))
            return Task.FromResult(new HttpResponseData { Status = 200, Body = body });
        return Task.FromResult(new HttpResponseData { Status = 404 });
    }
}

/// <summary>A decoder whose streams either fail at once or hold a few blank frames.</summary>
sealed class FakeVideoDecoder(bool fail) : IVideoDecoder
{
    public List<string> Opened { get; } = new();

    public IVideoStream Open(string path, bool withSound)
    {
        // Noted before the outcome is chosen, so failed streams are listed too.
        Opened.Add(path);
        return fail ? new FailedVideoStream("no decoder in this test") : new BlankStream();
    }

    /// <summary>
    /// Ready from the start, with 20 frames at 10 a second: a silent video of 2 seconds.
    /// </summary>
    sealed class BlankStream : IVideoStream
    {
        public VideoStreamState State => VideoStreamState.Ready;

        public string? Error => null;

        public int Width => 4;

        public int Height => 4;

        public double FramesPerSecond => 10;

        public long FrameCount => 20;

        public Vorlic.Engine.Audio.AudioClip? Sound => null;

        /// <summary>
        /// Succeeds for any frame number and sets every byte to 200, alpha included.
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

/// <summary>Web views that record what the stage asks of them; the test says when a load ends and what the page sends.</summary>
sealed class FakeWebViewFactory : IWebViewFactory
{
    public List<FakeWebView> Views { get; } = new();

    public IWebView Create(int width, int height)
    {
        var view = new FakeWebView(width, height);
        Views.Add(view);
        return view;
    }
}

sealed class FakeWebView(int width, int height) : IWebView
{
    /// <summary>
    /// Load results and messages wait here in the order the test queued them, and nothing reaches
    /// the stage before Pump. One queue serves both, so a message sent after Finish also arrives
    /// after it.
    /// </summary>
    readonly Queue<Action> m_pending = new();

    public Texture Picture { get; } = new(width, height);

    public string? Error => null;

    public List<string> StartScripts { get; } = new();

    public List<string> Loads { get; } = new();

    public List<string> Evaluated { get; } = new();

    public bool Disposed { get; private set; }

    public event Action<WebViewLoad, string?>? Loaded;

    public event Action<string>? Message;

    public void AddStartScript(string script) => StartScripts.Add(script);

    public void Load(string url) => Loads.Add(url);

    public void Evaluate(string script) => Evaluated.Add(script);

    public void Pointer(Vector2 pixel, bool down)
    {
    }

    public void Resize(int w, int h)
    {
    }

    /// <summary>
    /// The event is read when the action runs, not when it is queued, so handlers removed in
    /// between are not called.
    /// </summary>
    public void Finish(WebViewLoad result = WebViewLoad.Finished, string? why = null) => m_pending.Enqueue(() => Loaded?.Invoke(result, why));

    public void Send(string message) => m_pending.Enqueue(() => Message?.Invoke(message));

    public void Pump()
    {
        // Also runs what a handler queues while the loop is going.
        while (m_pending.TryDequeue(out var next))
            next();
    }

    /// <summary>
    /// Leaves the queue and the handlers alone, so a test can still pump a view whose stage has
    /// ended and see whether anything reacts.
    /// </summary>
    public void Dispose() => Disposed = true;
}
