using ZVCore;
using ZVGameSettings.GameSettings;

namespace Vorlic.Game.Tests.Extras;

public sealed class PublishButtonTests : IDisposable
{
    readonly HeadlessHost m_host;
    readonly GameSettings m_settings = new() { links = new Links() };

    public PublishButtonTests()
    {
        Vorlic.TestKit.StaticState.Reset();
        m_host = new HeadlessHost();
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

    sealed class Fixed(GameSettings settings) : GameSettingsManager.IDelegate
    {
        public GameSettings? GetGameSettings() => settings;
    }
}
