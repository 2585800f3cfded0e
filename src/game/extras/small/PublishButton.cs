/// <summary>
/// A button that advertises the publisher: hidden without a publishing link in the remote settings, it shows the
/// remote banner when one is given (a path under the content-delivery base, like every other web image) and opens the
/// link in the browser when pressed.
/// </summary>
public sealed class PublishButton : Component
{
    public const string BANNER_CANCEL_KEY = "PublishingBanner";

    [Authored]
    public Image? m_banner;

    public string? m_url;

    static Links? RemoteLinks => Umbrella.GameSettings?.GetGameSettings()?.links;

    protected override void OnStart()
    {
        m_url = RemoteLinks?.publishingLink;
        if (string.IsNullOrEmpty(m_url))
        {
            Owner.SetActive(false);
            return;
        }

        LoadBanner();
    }

    /// <summary>Opens the publishing link; only a web address is handed to the system, as one argument.</summary>
    public void OnPublishPressed()
    {
        var link = RemoteLinks?.publishingLink;
        if (!UrlPolicy.IsWebAddress(link))
        {
            Log.Warning("The publishing link is not a web address and is not opened");
            return;
        }

        Platform.Opener.Open(link!);
    }

    void LoadBanner()
    {
        var uri = RemoteLinks?.publishingBannerURI;
        if (string.IsNullOrEmpty(uri))
            return;
        WebImage.Request(ZVServer.Server.Server.S3URL + uri, image =>
        {
            if (m_banner is { IsAlive: true })
                m_banner.Sprite = Sprite.Whole(image.texture, 100f, BANNER_CANCEL_KEY);
        }, null, null, BANNER_CANCEL_KEY);
    }
}
