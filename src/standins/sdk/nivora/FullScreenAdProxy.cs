/*
 * Gives the game ad objects whose calls go by name to a native handle. The full-screen base class
 * holds the shared logic and reaches the handle through AdHandle, which each derived class backs
 * with its own field. A null field marks a destroyed ad: from then on its operations throw, while
 * a second Destroy does nothing. The banner proxy stands apart and offers only Destroy.
 */
using Vorlic.Standins.Sdk;

namespace Mobi.Nivora.Sdk;

/// <summary>Owns the native handle of one full-screen ad and forwards the ad's operations to it by name.</summary>
public abstract class FullScreenAdProxy : NivoraFullScreenAd
{
    /// <summary>The handle the derived proxy holds; none once destroyed.</summary>
    protected abstract NativeObject? AdHandle { get; set; }

    /// <summary>
    /// Operations other than Destroy go through here, so using an ad after Destroy gives a clear
    /// NativeException instead of a null reference.
    /// </summary>
    NativeObject Handle => AdHandle ?? throw new NativeException("the ad was destroyed");

    public bool IsAdLoaded => Handle.Call<bool>("isAdLoaded");

    public ImpressionData? AdToDisplayILRD
    {
        get
        {
            // Asks the native side on each read, and null means it has no data. The new proxy
            // copies the values and releases this handle, so a caller may keep the result after
            // the ad is destroyed.
            var data = Handle.CallObject("getAdToDisplayILRD");
            return data == null ? null : new ImpressionDataProxy(data);
        }
    }

    public void Show() => Handle.Call("show");

    public void Load() => Handle.Call("load");

    public void Destroy()
    {
        if (AdHandle is not { } handle)
            return;
        // The native destroy must come before Dispose, because a released handle can no longer be
        // called. If it throws, AdHandle keeps its value and the ad does not yet count as
        // destroyed.
        handle.Call("destroy");
        handle.Dispose();
        AdHandle = null;
    }

    public NivoraAdToDisplayInfo? GetAdToDisplayInfo()
    {
        // The conversion releases this handle, so nothing is left to dispose here.
        var info = Handle.CallObject("getAdToDisplayInfo");
        return info == null ? null : Conversions.ToNivoraAdToDisplayInfo(info);
    }

    public void SetAdToDisplayILRDChangedListener(AdToDisplayILRDChangedListener listener) =>
        Handle.Call("setAdToDisplayILRDChangedListener", new AdToDisplayILRDChangedListenerProxy(listener));
}

/// <summary>An interstitial reached through its native handle.</summary>
public sealed class InterstitialProxy : FullScreenAdProxy, NivoraInterstitialAd
{
    NativeObject? interstitial;

    public InterstitialProxy(NativeObject interstitial)
    {
        this.interstitial = interstitial;
    }

    protected override NativeObject? AdHandle
    {
        get => interstitial;
        set => interstitial = value;
    }
}

/// <summary>A rewarded video reached through its native handle.</summary>
public sealed class RewardedInterstitialProxy : FullScreenAdProxy, NivoraRewardedAd
{
    NativeObject? rewardedInterstitial;

    public RewardedInterstitialProxy(NativeObject rewardedInterstitial)
    {
        this.rewardedInterstitial = rewardedInterstitial;
    }

    protected override NativeObject? AdHandle
    {
        get => rewardedInterstitial;
        set => rewardedInterstitial = value;
    }
}

/// <summary>A banner view reached through its native handle.</summary>
public sealed class BannerProxy : NivoraBannerAdView
{
    NativeObject? bannerView;

    public BannerProxy(NativeObject view)
    {
        bannerView = view;
    }

    public void Destroy()
    {
        // Makes a repeated Destroy harmless; the field is cleared only after the native call has
        // succeeded.
        if (bannerView == null)
            return;
        bannerView.Call("destroy");
        bannerView.Dispose();
        bannerView = null;
    }
}
