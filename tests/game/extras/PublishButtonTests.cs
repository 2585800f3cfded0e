/*
 * Checks how the publish button treats its configured link and banner. The constructor feeds the
 * game one settings object through a delegate and gives the host an HTTP client that records
 * requests. Tests fill in the links first, then create the button and step a frame, and finally
 * look at its visibility, the recorded URL opener or the requests.
 */
using Vorlic.Engine.UI;
using ZVCore;
using ZVGameSettings.GameSettings;

namespace Vorlic.Game.Tests.Extras;

public sealed class PublishButtonTests : IDisposable
{
    const string CONTENT_BASE = "https://content.example/";

    readonly HeadlessHost m_host;
    /// <summary>
    /// The delegate hands out this same instance, so links set inside a test must be in place
    /// before the button's first frame.
    /// </summary>
    readonly GameSettings m_settings = new() { links = new Links() };
    readonly Requests m_http = new();

    public PublishButtonTests()
    {
        Vorlic.TestKit.StaticState.Reset();
        var config = new Dictionary<string, string> { ["contentBase"] = CONTENT_BASE };
        m_host = new HeadlessHost(1, new PlatformServices { Http = m_http, Configuration = config, RunWorkersInline = true });
        var manager = new GameSettingsManager();
        manager.Initialise(new Fixed(m_settings));
        Umbrella.InitialiseGameSettingsUmbrella(manager);
    }

    public void Dispose() => m_host.Dispose();

    PublishButton Button()
    {
        var button = new SceneObject("publish").AddComponent<PublishButton>();
        m_host.Step();
        return button;
    }

    [Fact]
    public void Without_a_publishing_link_the_button_is_hidden()
    {
        Assert.False(Button().Owner.ActiveSelf);
    }

    /// <summary>
    /// A refused link still leaves the button visible; the check comes at the press. The two
    /// refused schemes are file and mailto, and the last row has no scheme at all.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/games", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("example.org; rm -rf /", false)]
    public void Only_web_addresses_are_opened(string link, bool opened)
    {
        m_settings.links!.publishingLink = link;
        var button = Button();
        Assert.True(button.Owner.ActiveSelf);
        button.OnPublishPressed();
        var opener = (RecordingUrlOpener)Platform.Opener;
        Assert.Equal(opened ? new[] { link } : [], opener.Opened);
    }

    [Fact]
    public void The_banner_is_asked_of_the_content_base_and_a_failed_one_keeps_the_authored_image()
    {
        m_settings.links!.publishingLink = "https://example.org/games";
        m_settings.links.publishingBannerURI = "banners/publisher.png";
        var authored = Sprite.Whole(new Texture(2, 2), 100f, "authored");
        // Built by hand instead of through Button(), because the banner image has to be attached
        // before the first step.
        var button = new SceneObject("publish").AddComponent<PublishButton>();
        button.m_banner = new SceneObject("banner").AddComponent<Image>();
        button.m_banner.Sprite = authored;
        m_host.Step(5);
        // Exactly one request, made of the base followed directly by the relative path.
        Assert.Equal(new[] { CONTENT_BASE + "banners/publisher.png" }, m_http.Asked);
        Assert.Same(authored, button.m_banner.Sprite);
    }

    /// <summary>Records the addresses asked for and answers each with "not found".</summary>
    sealed class Requests : IHttpClient
    {
        public List<string> Asked { get; } = new();

        public Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellation = default)
        {
            Asked.Add(request.Url);
            // An already completed task, so the failure arrives without any real waiting.
            return Task.FromResult(new HttpResponseData { Status = 404 });
        }
    }

    sealed class Fixed(GameSettings settings) : GameSettingsManager.IDelegate
    {
        public GameSettings? GetGameSettings() => settings;
    }
}
