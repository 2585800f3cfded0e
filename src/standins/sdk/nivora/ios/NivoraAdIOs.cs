/*
 * Wraps the bridge as the ad objects that IOSNivoraDelegate hands out. Interstitial and rewarded
 * objects send Show and Load to the bridge with their placement name, and read readiness and the
 * next impression from its static fields, which its callbacks fill. That state is kept per format
 * and not per placement, so two rewarded objects report the same values.
 */
namespace Mobi.Nivora.Sdk;

/// <summary>An interstitial of the second platform: ready by the library's flag, shown through the bridge.</summary>
public sealed class NivoraInterstitialAdIOs : NivoraInterstitialAd
{
    readonly NivoraFrameworkBridge m_bridge;
    readonly string m_placement;
    bool isAdLoaded;

    public NivoraInterstitialAdIOs(NivoraFrameworkBridge bridge, string placement)
    {
        m_bridge = bridge;
        m_placement = placement;
    }

    public bool IsAdLoaded => isAdLoaded || NivoraFrameworkBridge.isReadyInterstitial;

    /// <summary>
    /// Null until the first to-display callback, and again after one whose text could not be read
    /// as a record.
    /// </summary>
    public ImpressionData? AdToDisplayILRD => NivoraFrameworkBridge.fatdInterstitial;

    public void Show() => m_bridge.ShowInterstitial(m_placement);

    public void Load() => m_bridge.LoadInterstitial(m_placement);

    public void Destroy() => isAdLoaded = false;

    public NivoraAdToDisplayInfo? GetAdToDisplayInfo() => null;

    /// <summary>
    /// The field is shared, so setting a listener on one interstitial replaces the one set through
    /// another.
    /// </summary>
    public void SetAdToDisplayILRDChangedListener(AdToDisplayILRDChangedListener listener) => NivoraFrameworkBridge.fatdInterstitialListener = listener;
}

/// <summary>A rewarded video of the second platform.</summary>
public sealed class NivoraRewardedAdIOs : NivoraRewardedAd
{
    readonly NivoraFrameworkBridge m_bridge;
    readonly string m_placement;

    public NivoraRewardedAdIOs(NivoraFrameworkBridge bridge, string placement)
    {
        m_bridge = bridge;
        m_placement = placement;
    }

    /// <summary>
    /// Follows the last OnRewardedReady callback; calling Load or Show does not change it by
    /// itself.
    /// </summary>
    public bool IsAdLoaded => NivoraFrameworkBridge.isReadyRewarded;

    public ImpressionData? AdToDisplayILRD => NivoraFrameworkBridge.fatdRewarded;

    public void Show() => m_bridge.ShowRewarded(m_placement);

    public void Load() => m_bridge.LoadRewarded(m_placement);

    public void Destroy()
    {
    }

    public NivoraAdToDisplayInfo? GetAdToDisplayInfo() => null;

    /// <summary>
    /// The bridge updates fatdRewarded before it calls this listener, so AdToDisplayILRD already
    /// gives the new record inside the callback.
    /// </summary>
    public void SetAdToDisplayILRDChangedListener(AdToDisplayILRDChangedListener listener) => NivoraFrameworkBridge.fatdRewardedListener = listener;
}

/// <summary>A banner of the second platform.</summary>
public sealed class NivoraBannerAdIOs : NivoraBannerAdView
{
    public NivoraBannerAdIOs(NivoraFrameworkBridge bridge, string placement)
    {
        Bridge = bridge;
        Placement = placement;
    }

    /// <summary>
    /// The banner has no load or show of its own: CreateBanner in the delegate makes the request,
    /// and this object carries the bridge and placement it was made with.
    /// </summary>
    public NivoraFrameworkBridge Bridge { get; }

    public string Placement { get; }

    public void Destroy()
    {
    }
}
