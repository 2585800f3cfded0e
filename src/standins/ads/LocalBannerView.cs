using Vorlic.Standins.Sdk;

namespace Vorlic.Standins.Ads;

/// <summary>
/// The local SDK's banner view: it loads by itself once made and shows its strip once the host has placed it.
/// </summary>
public sealed class LocalBannerView : NativeTarget
{
    readonly LocalMediationSdk m_sdk;
    NativeProxy? m_listener;
    bool m_loaded;
    bool m_placed;
    bool m_destroyed;

    public LocalBannerView(LocalMediationSdk sdk, string placement)
        : base("mobi.nivora.sdk.publisher.NivoraBannerAdView")
    {
        m_sdk = sdk;
        Placement = placement;
        On("setListener", args => m_listener = (NativeProxy?)args[0]);
        On("destroy", _ => Destroy());
        LocalMediationRuntime.After(LocalMediationSdk.LoadSeconds, FinishLoad);
    }

    public string Placement { get; }

    /// <summary>The strip on screen, or null.</summary>
    public StandinBannerStrip? Strip { get; private set; }

    /// <summary>Pixel size and gravity that the host gave the view.</summary>
    public (int Width, int Height, int Gravity) Layout { get; private set; }

    internal void Place(int width, int height, int gravity)
    {
        Layout = (width, height, gravity);
        m_placed = true;
        TryShow();
    }

    void FinishLoad()
    {
        if (m_destroyed)
            return;
        if (m_sdk.Mode == LocalAdMode.NoFill)
        {
            Notify("onAdLoadFailed", new LocalAdError("stand-in: no fill requested"));
            return;
        }

        m_loaded = true;
        Notify("onAdLoadSuccess", new LocalAdNotice());
        TryShow();
    }

    void TryShow()
    {
        if (!m_loaded || !m_placed || m_destroyed || Strip != null)
            return;
        Strip = StandinBannerStrip.Open(this);
        Notify("onAdShowSuccess", new LocalAdNotice());
    }

    void Destroy()
    {
        m_destroyed = true;
        if (Strip != null)
            Component.Destroy(Strip.Owner);
        Strip = null;
    }

    internal void Clicked() => Notify("onAdClicked", new LocalAdNotice());

    void Notify(string callback, NativeTarget argument) => m_listener?.Invoke(callback, new object?[] { argument });
}
