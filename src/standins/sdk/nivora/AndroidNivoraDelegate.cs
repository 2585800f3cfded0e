/*
 * Reaches the SDK through named static methods, so a wrong class or method name shows only at run
 * time, as a NativeException. The handle to the main SDK class lives as long as the delegate,
 * while builders, settings and activity handles are released when the operation ends. Listeners
 * travel the other way: each is wrapped in a proxy that the native side calls back. A created ad's
 * handle passes to a proxy object, which owns it until its Destroy. Banners also need an overlay
 * frame in the activity, which is found again by view id or built when missing.
 */
using Vorlic.Standins.Sdk;

namespace Mobi.Nivora.Sdk;

/// <summary>
/// The bridge's platform half: turns every SDK operation into a call by name on the SDK's native classes, and the
/// SDK's native callback objects back into plain objects of the game.
/// </summary>
public sealed class AndroidNivoraDelegate : NivoraDelegate
{
    public const string PACKAGE_PREFIX = "mobi.nivora.sdk.publisher";
    const string HostFlagClass = "mobi.nivora.sdk.internal.common.NivoraHost";
    const string PlayerClass = "com.vorlic.player.NativePlayer";

    readonly NativeClass Nivora;
    /// <summary>
    /// View id of the overlay frame, null until the first banner needs one. The id is kept rather
    /// than a handle, so the frame is looked up afresh in whichever activity is current.
    /// </summary>
    int? overlayFrameLayoutId;

    public AndroidNivoraDelegate()
    {
        // The constructor throws when the class is not registered, so the SDK's native classes
        // must be registered before a delegate is made.
        Nivora = new NativeClass(PACKAGE_PREFIX + ".Nivora");
    }

    public string UserID
    {
        get => Nivora.CallStatic<string>("getUserId");
        set => Nivora.CallStatic("setUserId", value);
    }

    public void Initialize(string apiKey, string accessKey, InitializationListener listener)
    {
        // The host flag goes first, so that it is already set when initialize runs.
        using (var host = new NativeClass(HostFlagClass))
            host.CallStatic("setHostEnvironment", true);
        using var activity = CurrentActivity();
        Nivora.CallStatic("initialize", activity, apiKey, accessKey, new InitializationListenerProxy(listener));
    }

    public void SetPrivacy(NivoraPrivacy privacy)
    {
        using var privacyClass = new NativeClass(PACKAGE_PREFIX + ".NivoraPrivacy");
        using var builder = privacyClass.CallStaticObject("Builder") ?? throw new NativeException("no privacy builder");
        // Call drops whatever a setter gives back, so these lines rely on the builder changing
        // itself in place instead of returning a new one.
        builder.Call("GDPRConsent", privacy.GDPRConsent);
        builder.Call("underAgeOfConsent", privacy.UnderAgeOfConsent);
        builder.Call("CCPADoNotSell", privacy.CCPADoNotSell);
        using var built = builder.CallObject("build");
        Nivora.CallStatic("setPrivacy", built);
    }

    public void SetILRDListener(NivoraILRDListener listener) =>
        Nivora.CallStatic("setILRDListener", new NivoraILRDListenerProxy(listener));

    public NivoraInterstitialAd? CreateInterstitial(string placementName, InterstitialListener listener)
    {
        using var activity = CurrentActivity();
        var ad = Nivora.CallStaticObject("createInterstitial", activity, placementName, new InterstitialListenerProxy(listener));
        // Null from the native side means no ad and is passed on, so callers must check for it.
        // Otherwise the proxy takes over the handle, which is why it is not released here.
        return ad == null ? null : new InterstitialProxy(ad);
    }

    public NivoraRewardedAd? CreateRewardedInterstitial(string placementName, RewardedInterstitialListener listener)
    {
        using var activity = CurrentActivity();
        var ad = Nivora.CallStaticObject("createRewardedInterstitial", activity, placementName, new RewardedInterstitialListenerProxy(listener));
        return ad == null ? null : new RewardedInterstitialProxy(ad);
    }

    public NivoraBannerAdView? CreateBanner(string placementName, BannerAlignment alignment, BannerListener listener, NivoraBannerSettings settings)
    {
        using var activity = CurrentActivity();
        using var settingsClass = new NativeClass(PACKAGE_PREFIX + ".NivoraBannerSettings");
        using var builder = settingsClass.CallStaticObject("Builder") ?? throw new NativeException("no banner settings builder");
        builder.Call("suspendPreloadWhenInvisible", settings.SuspendPreloadWhenInvisible);
        using var built = builder.CallObject("build");
        // Unlike the full-screen ads, a banner gets its listener in a separate call after it is
        // created, and it must be placed in the view tree before the proxy is returned.
        var view = Nivora.CallStaticObject("createBanner", activity, placementName, built);
        if (view == null)
            return null;
        try
        {
            view.Call("setListener", new BannerListenerProxy(listener));
            // Disposing this releases only the handle; the frame stays in the activity, and the
            // next banner finds it by its id.
            using var overlay = getOrCreateOverlayFrameLayout(activity);
            using var layout = BannerLayout(activity, alignment);
            overlay.Call("addView", view, layout);
            return new BannerProxy(view);
        }
        catch
        {
            // A failure later in the call passes on, but not with the view's handle still held.
            view.Dispose();
            throw;
        }
    }

    public void SetLogEnabled(bool enabled)
    {
        using var logger = new NativeClass("mobi.nivora.sdk.internal.NivoraLogger");
        logger.CallStatic("setLogEnabled", enabled);
    }

    public void EnableAppovinMaxBidder(string bannerKey, string interstitialKey, string rewardedKey)
    {
        using var bidder = new NativeClass(PACKAGE_PREFIX + ".NivoraExternalBidder");
        bidder.CallStatic("enableAppovinMaxBidder", bannerKey, interstitialKey, rewardedKey);
    }

    static NativeObject CurrentActivity()
    {
        using var player = new NativeClass(PlayerClass);
        // Hands the caller a new handle to release. Fetched for every operation and not cached,
        // since the current activity can change.
        return player.GetStaticObject("currentActivity") ?? throw new NativeException("no current activity");
    }

    NativeObject getOrCreateOverlayFrameLayout(NativeObject activity)
    {
        // Both conditions must hold: an id was generated earlier, and this activity has a view
        // with that id. After a change of activity the lookup gives null, and a new frame with a
        // new id is built below. Either way the caller owns the returned handle.
        if (overlayFrameLayoutId is { } id && activity.CallObject("findViewById", id) is { } found)
            return found;
        using var frameClass = new NativeClass("android.widget.FrameLayout");
        var frame = frameClass.New(activity);
        try
        {
            // The id is stored before the frame is attached. If a later step throws, the next call
            // finds no view under that id and starts again.
            using (var viewClass = new NativeClass("android.view.View"))
                overlayFrameLayoutId = viewClass.CallStatic<int>("generateViewId");
            frame.Call("setId", overlayFrameLayoutId.Value);
            using var paramsClass = new NativeClass("android.view.ViewGroup$LayoutParams");
            const int MatchParent = -1;
            // Width and height both fill the activity, so a banner's gravity is measured against
            // the whole content area.
            using var layout = paramsClass.New(MatchParent, MatchParent);
            activity.Call("addContentView", frame, layout);
            return frame;
        }
        catch
        {
            // Only a failure releases the handle here; on success it belongs to the caller.
            frame.Dispose();
            throw;
        }
    }

    static NativeObject BannerLayout(NativeObject activity, BannerAlignment alignment)
    {
        // Stays 1 when the resources or metrics are null, or when a call in the block throws
        // NativeException; other exceptions pass through.
        var density = 1f;
        try
        {
            using var resources = activity.CallObject("getResources");
            using var metrics = resources?.CallObject("getDisplayMetrics");
            if (metrics != null)
                density = metrics.Get<float>("density");
        }
        catch (NativeException)
        {
            // A display that does not say its density is taken at one pixel a point.
        }

        using var gravity = new NativeClass("android.view.Gravity");
        // Any alignment other than Bottom is placed at the top.
        var vertical = gravity.GetStatic<int>(alignment == BannerAlignment.Bottom ? "BOTTOM" : "TOP");
        var flags = gravity.GetStatic<int>("CENTER_HORIZONTAL") | vertical;
        using var paramsClass = new NativeClass("android.widget.FrameLayout$LayoutParams");
        // Scales 320 by 50 points to pixels, with halves going to the even number: density 1.5
        // gives 480 by 75, and density 1.25 gives 400 by 62, from 62.5.
        return paramsClass.New(
            (int)MathF.Round(320 * density, MidpointRounding.ToEven),
            (int)MathF.Round(50 * density, MidpointRounding.ToEven),
            flags);
    }
}
