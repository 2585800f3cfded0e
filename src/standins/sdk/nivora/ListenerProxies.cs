/*
 * Turns callbacks that arrive as a method name and an argument array into typed calls on listener
 * objects. Each proxy passes its interface name to the NativeProxy constructor, keeps the listener
 * it was given and does its matching in Invoke. The ad proxies share PublisherListenerProxy, which
 * handles the six common names itself and leaves other names to InvokeMore, where the rewarded
 * proxy adds its own. A name that is not matched is dropped, and no path here returns anything but
 * null.
 */
using Vorlic.Standins.Sdk;

namespace Mobi.Nivora.Sdk;

/// <summary>Receives the SDK's start status by name and hands it on.</summary>
public sealed class InitializationListenerProxy : NativeProxy
{
    readonly InitializationListener? listener;

    public InitializationListenerProxy(InitializationListener? listener)
        : base(AndroidNivoraDelegate.PACKAGE_PREFIX + ".NivoraInitializationListener")
    {
        this.listener = listener;
    }

    public override object? Invoke(string method, object?[] args)
    {
        // The first argument must be a boxed bool and the array must hold two entries. A null
        // message becomes empty text: the arguments (true, null) reach the listener as (true, "").
        if (listener != null && method == "onNivoraInitializationStatus")
            listener.OnNivoraInitializationStatus((bool)args[0]!, (string?)args[1] ?? "");
        return null;
    }
}

/// <summary>Receives the six notices of an ad object by name and hands them on as plain objects.</summary>
public abstract class PublisherListenerProxy : NativeProxy
{
    readonly BasePublisherListener? listener;

    protected PublisherListenerProxy(string interfaceName, BasePublisherListener? listener)
        : base(AndroidNivoraDelegate.PACKAGE_PREFIX + interfaceName)
    {
        this.listener = listener;
    }

    public override object? Invoke(string method, object?[] args)
    {
        // Checked before the switch, so InvokeMore runs only when there is a listener; the
        // rewarded proxy relies on that.
        if (listener == null)
            return null;
        // An empty argument array gives null instead of an index error, and the notice still goes
        // out with whatever the conversion makes of null.
        var native = args.Length > 0 ? args[0] : null;
        switch (method)
        {
            case "onAdLoadSuccess":
                listener.OnAdLoadSuccess(Conversions.ToNivoraAd(native));
                break;
            // The two failure notices carry an error as their first argument, so they take
            // ToNivoraAdError where the other four take ToNivoraAd.
            case "onAdLoadFailed":
                listener.OnAdLoadFailed(Conversions.ToNivoraAdError(native));
                break;
            case "onAdShowSuccess":
                listener.OnAdShowSuccess(Conversions.ToNivoraAd(native));
                break;
            case "onAdShowFailed":
                listener.OnAdShowFailed(Conversions.ToNivoraAdError(native));
                break;
            case "onAdHidden":
                listener.OnAdHidden(Conversions.ToNivoraAd(native));
                break;
            case "onAdClicked":
                listener.OnAdClicked(Conversions.ToNivoraAd(native));
                break;
            default:
                // A subclass sees only names that the cases above did not take, so it cannot
                // change how the six common ones are handled.
                return InvokeMore(method, native);
        }

        return null;
    }

    protected virtual object? InvokeMore(string method, object? native) => null;
}

/// <summary>Interstitial notices.</summary>
public sealed class InterstitialListenerProxy : PublisherListenerProxy
{
    public InterstitialListenerProxy(InterstitialListener? listener)
        : base(".InterstitialListener", listener)
    {
    }
}

/// <summary>Banner notices. Load results are forwarded too, since the banner system retries and tears down on them.</summary>
public sealed class BannerListenerProxy : PublisherListenerProxy
{
    public BannerListenerProxy(BannerListener? listener)
        : base(".BannerListener", listener)
    {
    }
}

/// <summary>Rewarded-video notices, with the reward and the playback.</summary>
public sealed class RewardedInterstitialListenerProxy : PublisherListenerProxy
{
    /// <summary>
    /// The same object as the base class's listener, kept again under its narrower type because the
    /// base field is private and lacks the reward and playback methods.
    /// </summary>
    readonly RewardedInterstitialListener? m_rewarded;

    public RewardedInterstitialListenerProxy(RewardedInterstitialListener? listener)
        : base(".RewardedInterstitialListener", listener)
    {
        m_rewarded = listener;
    }

    protected override object? InvokeMore(string method, object? native)
    {
        switch (method)
        {
            case "onUserRewarded":
                // The null-forgiving mark holds because Invoke returns early when the listener is
                // null, and both fields are set from one constructor argument.
                m_rewarded!.OnUserRewarded(Conversions.ToNivoraAd(native));
                break;
            case "onRewardedVideoStarted":
                m_rewarded!.OnRewardedVideoStarted(Conversions.ToNivoraAd(native));
                break;
            case "onRewardedVideoCompleted":
                m_rewarded!.OnRewardedVideoCompleted(Conversions.ToNivoraAd(native));
                break;
        }

        return null;
    }
}

/// <summary>Impression-level data notices, read into <see cref="ImpressionDataProxy"/>.</summary>
public sealed class NivoraILRDListenerProxy : NativeProxy
{
    readonly NivoraILRDListener? listener;

    public NivoraILRDListenerProxy(NivoraILRDListener? listener)
        : base(AndroidNivoraDelegate.PACKAGE_PREFIX + ".NivoraILRDListener")
    {
        this.listener = listener;
    }

    public override object? Invoke(string method, object?[] args)
    {
        // Both notices need a record to wrap, so a missing or unwrappable first argument drops the
        // notice; AdToDisplayILRDChangedListenerProxy passes null on instead.
        if (listener == null || args.Length == 0 || NativeValues.Wrap(args[0]) is not { } native)
            return null;
        if (method == "onNivoraILRDImpressionLoad")
            listener.OnNivoraILRDImpressionLoad(new ImpressionDataProxy(native));
        else if (method == "onNivoraILRDImpressionShow")
            listener.OnNivoraILRDImpressionShow(new ImpressionDataProxy(native));
        return null;
    }
}

/// <summary>Notices that the ad to be shown next changed.</summary>
public sealed class AdToDisplayILRDChangedListenerProxy : NativeProxy
{
    readonly AdToDisplayILRDChangedListener? listener;

    /// <summary>
    /// The dollar sign is Java's binary-name separator for a nested type: Listener inside
    /// NivoraAdToDisplayILRD.
    /// </summary>
    public AdToDisplayILRDChangedListenerProxy(AdToDisplayILRDChangedListener? listener)
        : base(AndroidNivoraDelegate.PACKAGE_PREFIX + ".NivoraAdToDisplayILRD$Listener")
    {
        this.listener = listener;
    }

    public override object? Invoke(string method, object?[] args)
    {
        if (listener == null || method != "onAdToDisplayILRDChanged")
            return null;
        var native = args.Length > 0 ? NativeValues.Wrap(args[0]) : null;
        // Null is a valid notice here: the change is still reported when there is no record to go
        // with it.
        listener.OnAdToDisplayILRDChanged(native == null ? null : new ImpressionDataProxy(native));
        return null;
    }
}
