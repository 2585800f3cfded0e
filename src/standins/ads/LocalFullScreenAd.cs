using Vorlic.Standins.Sdk;

namespace Vorlic.Standins.Ads;

/// <summary>
/// One interstitial or rewarded ad of the local SDK. A load answers after <see cref="LocalMediationSdk.LoadSeconds"/>
/// of real time; a show puts up its card; once the card is gone the ad loads again by itself.
/// </summary>
public sealed class LocalFullScreenAd : NativeTarget
{
    readonly LocalMediationSdk m_sdk;
    readonly NativeProxy m_listener;
    NativeProxy? m_displayListener;
    LocalImpression? m_impression;
    bool m_loading;
    bool m_destroyed;

    public LocalFullScreenAd(LocalMediationSdk sdk, LocalAdFormat format, string placement, NativeProxy listener)
        : base(format == LocalAdFormat.Rewarded ? "mobi.nivora.sdk.publisher.RewardedInterstitial" : "mobi.nivora.sdk.publisher.Interstitial")
    {
        m_sdk = sdk;
        Format = format;
        Placement = placement;
        m_listener = listener;
        On("load", _ => Load());
        On("show", _ => Show());
        On("destroy", _ => m_destroyed = true);
        On("isAdLoaded", _ => IsLoaded);
        On("getAdToDisplayILRD", _ => m_impression);
        On("getAdToDisplayInfo", _ => IsLoaded ? new LocalAdToDisplayInfo() : null);
        On("setAdToDisplayILRDChangedListener", args => m_displayListener = (NativeProxy?)args[0]);
    }

    public LocalAdFormat Format { get; }

    public string Placement { get; }

    public bool IsLoaded { get; private set; }

    public int LoadCalls { get; private set; }

    public int ShowCalls { get; private set; }

    /// <summary>The card on screen now, or null.</summary>
    public StandinAdCard? Card { get; private set; }

    void Load()
    {
        LoadCalls++;
        if (m_loading || IsLoaded || m_destroyed)
            return;
        m_loading = true;
        LocalMediationRuntime.After(LocalMediationSdk.LoadSeconds, FinishLoad);
    }

    void FinishLoad()
    {
        m_loading = false;
        if (m_destroyed)
            return;
        if (m_sdk.Mode == LocalAdMode.NoFill)
        {
            Notify("onAdLoadFailed", new LocalAdError("stand-in: no fill requested"));
            return;
        }

        IsLoaded = true;
        m_impression = new LocalImpression(Format, Placement, (long)(Platform.Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds);
        m_displayListener?.Invoke("onAdToDisplayILRDChanged", new object?[] { m_impression });
        m_sdk.ImpressionLoaded(m_impression);
        Notify("onAdLoadSuccess", new LocalAdNotice());
    }

    void Show()
    {
        ShowCalls++;
        LocalMediationRuntime.After(0f, () =>
        {
            if (!IsLoaded || Card != null)
            {
                Notify("onAdShowFailed", new LocalAdError("stand-in: no ad is loaded"));
                return;
            }

            if (m_sdk.Mode == LocalAdMode.ShowFailure)
            {
                Notify("onAdShowFailed", new LocalAdError("stand-in: show failure requested"));
                return;
            }

            IsLoaded = false;
            var shown = m_impression!;
            m_impression = null;
            m_displayListener?.Invoke("onAdToDisplayILRDChanged", new object?[] { null });
            Card = StandinAdCard.Open(this);
            Notify("onAdShowSuccess", new LocalAdNotice());
            m_sdk.ImpressionShown(shown);
            if (Format == LocalAdFormat.Rewarded)
                Notify("onRewardedVideoStarted", new LocalAdNotice());
        });
    }

    /// <summary>The card played its video to the end.</summary>
    internal void CardCompleted()
    {
        Notify("onRewardedVideoCompleted", new LocalAdNotice());
        Notify("onUserRewarded", new LocalAdNotice());
    }

    /// <summary>The card was closed; the ad loads again for the next show.</summary>
    internal void CardClosed()
    {
        Card = null;
        Notify("onAdHidden", new LocalAdNotice());
        Load();
    }

    void Notify(string callback, NativeTarget argument) => m_listener.Invoke(callback, new object?[] { argument });
}

/// <summary>The native ad object that a notice carries.</summary>
public sealed class LocalAdNotice : NativeTarget
{
    public LocalAdNotice()
        : base("mobi.nivora.sdk.publisher.NivoraAd")
    {
        On("getNetworkName", _ => LocalMediationSdk.NetworkName);
    }
}

/// <summary>The native error object of a failed load or show.</summary>
public sealed class LocalAdError : NativeTarget
{
    public LocalAdError(string description)
        : base("mobi.nivora.sdk.publisher.NivoraAdError")
    {
        On("getDescription", _ => description);
    }
}

/// <summary>What the local SDK says of the ad it would show next: its network, and no revenue.</summary>
public sealed class LocalAdToDisplayInfo : NativeTarget
{
    public LocalAdToDisplayInfo()
        : base("mobi.nivora.sdk.publisher.NivoraAdToDisplayInfo")
    {
        On("getNetworkName", _ => LocalMediationSdk.NetworkName);
        On("getPublisherRevenue", _ => null);
        On("getNetworkTypeAsString", _ => "stand-in");
    }
}
