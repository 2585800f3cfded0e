using Vorlic.Standins.Sdk;

namespace Vorlic.Standins.Ads;

/// <summary>
/// A mediation SDK that lives on this machine and touches no network. It starts on another thread, always has an ad
/// (unless told to fail), answers every call on a later frame, and reloads each ad after it was shown. Its ads are
/// cards that say they are stand-ins; they never report revenue.
/// </summary>
public sealed class LocalMediationSdk
{
    public const string NetworkName = "Stand-in";
    public const string Version = "0.0-local";
    const string Publisher = "mobi.nivora.sdk.publisher.";

    /// <summary>Real seconds from a load request to its answer.</summary>
    public const float LoadSeconds = 0.4f;

    static LocalMediationSdk? s_current;

    readonly List<LocalFullScreenAd> m_ads = new();
    NativeProxy? m_ilrdListener;
    string m_userId = "";

    LocalMediationSdk(LocalAdMode mode)
    {
        Mode = mode;
    }

    /// <summary>The SDK installed last, or null.</summary>
    public static LocalMediationSdk? Current => Volatile.Read(ref s_current);

    public LocalAdMode Mode { get; set; }

    public bool Started { get; private set; }

    public int StartCalls { get; private set; }

    /// <summary>The privacy flags the game handed over last: consent, under age, do not sell.</summary>
    public (bool Consent, bool UnderAge, bool DoNotSell)? Privacy { get; private set; }

    public IReadOnlyList<LocalFullScreenAd> Ads => m_ads;

    /// <summary>Registers the SDK's native classes and the host's, in the mode the configuration names.</summary>
    public static LocalMediationSdk Install(LocalAdMode mode)
    {
        var sdk = new LocalMediationSdk(mode);
        Volatile.Write(ref s_current, sdk);
        NativeRuntime.RegisterClass(sdk.PublisherClass());
        NativeRuntime.RegisterClass(Builder(Publisher + "NivoraPrivacy", "GDPRConsent", "underAgeOfConsent", "CCPADoNotSell"));
        NativeRuntime.RegisterClass(Builder(Publisher + "NivoraBannerSettings", "suspendPreloadWhenInvisible"));
        NativeRuntime.RegisterClass(new NativeTarget("mobi.nivora.sdk.internal.common.NivoraHost").On("setHostEnvironment", _ => { }));
        NativeRuntime.RegisterClass(new NativeTarget("mobi.nivora.sdk.internal.NivoraLogger")
            .On("setLogEnabled", args => Log.Info($"Ad stand-in: logging {args[0]}")));
        NativeRuntime.RegisterClass(new NativeTarget(Publisher + "NivoraExternalBidder")
            .On("enableAppovinMaxBidder", _ => Log.Info("Ad stand-in: external bidders are not part of the stand-in")));
        LocalHost.Register();
        return sdk;
    }

    /// <summary>The mode named by the configuration value "adsMode": fill, nofill, showfailure or startfailure.</summary>
    public static LocalAdMode ModeFromConfiguration(string? text) => (text ?? "").Replace("_", "").Replace("-", "").ToLowerInvariant() switch
    {
        "nofill" => LocalAdMode.NoFill,
        "showfailure" or "showfail" => LocalAdMode.ShowFailure,
        "startfailure" or "startfail" => LocalAdMode.StartFailure,
        _ => LocalAdMode.Fill,
    };

    NativeTarget PublisherClass() => new NativeTarget(Publisher + "Nivora")
        .On("getUserId", _ => m_userId)
        .On("setUserId", args => m_userId = (string?)args[0] ?? "")
        .On("initialize", args => Initialize((NativeProxy)args[3]!))
        .On("setPrivacy", args => SetPrivacy(args[0]))
        .On("setILRDListener", args => m_ilrdListener = (NativeProxy?)args[0])
        .On("createInterstitial", args => Create(LocalAdFormat.Interstitial, (string)args[1]!, (NativeProxy)args[2]!))
        .On("createRewardedInterstitial", args => Create(LocalAdFormat.Rewarded, (string)args[1]!, (NativeProxy)args[2]!))
        .On("createBanner", args => Started ? new LocalBannerView(this, (string)args[1]!) : null);

    void Initialize(NativeProxy listener)
    {
        StartCalls++;
        LocalMediationRuntime.Ensure();
        var succeed = Mode != LocalAdMode.StartFailure;
        void Report()
        {
            Started |= succeed;
            listener.Invoke("onNivoraInitializationStatus", new object?[] { succeed, succeed ? "stand-in started" : "stand-in: start failure requested" });
        }

        // The SDK reports its start from a thread of its own, as a real one does; a stepped run answers on a later
        // frame instead, so that it stays repeatable.
        if (Platform.RunWorkersInline)
            LocalMediationRuntime.After(0f, Report);
        else
            new Thread(Report) { IsBackground = true, Name = "Ad stand-in start" }.Start();
    }

    void SetPrivacy(object? privacy)
    {
        if (NativeValues.Wrap(privacy) is { Target: LocalBuilt built })
            Privacy = (built.Flag("GDPRConsent"), built.Flag("underAgeOfConsent"), built.Flag("CCPADoNotSell"));
    }

    LocalFullScreenAd? Create(LocalAdFormat format, string placement, NativeProxy listener)
    {
        if (!Started)
            return null;
        var ad = new LocalFullScreenAd(this, format, placement, listener);
        m_ads.Add(ad);
        return ad;
    }

    internal void ImpressionLoaded(LocalImpression impression) => m_ilrdListener?.Invoke("onNivoraILRDImpressionLoad", new object?[] { impression });

    internal void ImpressionShown(LocalImpression impression) => m_ilrdListener?.Invoke("onNivoraILRDImpressionShow", new object?[] { impression });

    static NativeTarget Builder(string className, params string[] setters) => new NativeTarget(className)
        .On("Builder", _ => new LocalBuilder(className, setters));
}
