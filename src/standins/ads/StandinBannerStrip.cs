namespace Vorlic.Standins.Ads;

/// <summary>The 320x50 strip of a stand-in banner at the bottom of the view, marked as a placeholder.</summary>
public sealed class StandinBannerStrip : Component
{
    LocalBannerView? m_view;

    public (int Width, int Height) Size => m_view is { } v ? (v.Layout.Width, v.Layout.Height) : (0, 0);

    internal static StandinBannerStrip Open(LocalBannerView view)
    {
        var host = new SceneObject("Ad stand-in banner");
        host.KeepAcrossLoads();
        var strip = host.AddComponent<StandinBannerStrip>();
        strip.m_view = view;
        StandinAdCardView.BuildBanner(strip);
        return strip;
    }

    /// <summary>A press on the strip counts as a click and opens nothing.</summary>
    public void Press() => m_view?.Clicked();
}
