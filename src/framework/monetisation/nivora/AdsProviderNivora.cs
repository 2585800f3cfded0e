/*
 * Connects the game's ad systems to the Nivora SDK. Init prepares the dispatcher, user id, consent
 * and impression listener, then starts the SDK; the outcome comes back through
 * OnNivoraInitializationStatus. A failure arms a retry timer that only advances through Update,
 * and a success creates the format providers once. Until then the ready checks answer false and
 * the banner calls do nothing. Events from the ads go the other way, through the static Raise
 * methods into the base class, while impression data goes to analytics.
 */
using Mobi.Nivora.Sdk;
using ZVAnalytics.Analytics;
using ZVCore;
using ZVCore.Utils;
using ZVServer.Requests;

namespace ZVAds.Ads;

/// <summary>
/// The ad-mediation network as a provider: it starts the SDK, keeps its privacy flags in step with consent, and once
/// the SDK is up makes one format provider for each format an ad system asked it to serve. Every SDK callback,
/// the start status included, reaches the main thread through <see cref="NivoraActionsDispatcher"/>.
/// </summary>
public sealed class AdsProviderNivora : AdsProviderBase, InitializationListener, NivoraILRDListener
{
    public const string PROVIDER_NAME = "Nivora";

    /// <summary>
    /// Goes from false to true once and is not reset; the format providers exist only after that.
    /// </summary>
    bool m_initialised;
    NivoraInterstitialsProvider? m_interstitialsProvider;
    NivoraRewardVideosProvider? m_rewardVideosProvider;
    NivoraBannersProvider? m_bannersProvider;
    /// <summary>
    /// Created here as well as in Init, so that SetConsent has a builder even if it is called
    /// earlier.
    /// </summary>
    NivoraPrivacyBuilder m_privacyBuilder = NivoraPrivacy.Builder();
    AdsServer? m_adsServer;
    /// <summary>
    /// Made at the first failed start and reused for later ones.
    /// </summary>
    PeriodicRetry? m_startRetry;
    int m_failedStarts;

    public bool Initialised => m_initialised;

    /// <summary>The SDK credentials; they come from configuration, as no key belongs in the code.</summary>
    static string API_KEY => Platform.Config("nivoraApiKey");

    static string ACCESS_KEY => Platform.Config("nivoraAccessKey");

    /// <summary>
    /// Null until the SDK is up and the interstitial provider has been made.
    /// </summary>
    public NivoraImpressionDataWrapper? PendingIntImpressionData => m_interstitialsProvider?.PendingImpressionData;

    public NivoraImpressionDataWrapper? PendingRVImpressionData => m_rewardVideosProvider?.PendingImpressionData;

    public static void CanUseProvider(Action<bool>? canUseCallback) => canUseCallback?.Invoke(true);

    public override void Init(SceneObject parentObject)
    {
        // The order matters: the dispatcher must be ready before any callback uses it, and the
        // consent flags and listener are set before the SDK starts, so that it starts with them in
        // place. The false passed to SetConsent has no effect on the flag.
        NivoraActionsDispatcher.Initialise();
        m_adsServer = new AdsServer();
        m_privacyBuilder = NivoraPrivacy.Builder();
        SetUserID();
        SetConsent(false);
        Nivora.SetILRDListener(this);
        StartSdk();
    }

    void StartSdk()
    {
        try
        {
            Nivora.Initialize(API_KEY, ACCESS_KEY, this);
        }
        catch (Exception e)
        {
            Log.Warning("The ad SDK could not be started: " + e.Message);
            // An exception is reported as a failed start, so it takes the same path of counting,
            // logging and retrying as a failure the SDK reports itself.
            OnNivoraInitializationStatus(false, e.Message);
        }
    }

    public override string GetProviderName() => PROVIDER_NAME;

    public override bool IsInterstitialReady() => m_interstitialsProvider != null && m_initialised && m_interstitialsProvider.IsAdReady;

    public override void ShowInterstitial(string location, Action? adShowCalledCallback)
    {
        // When no ad is ready the callback is not invoked, so a caller can take the callback as
        // the sign that a show was really attempted. The location plays no part in the choice of
        // ad.
        if (!IsInterstitialReady())
            return;
        adShowCalledCallback?.Invoke();
        m_interstitialsProvider!.ShowAd();
    }

    public override bool IsInterstitialPlacementCapped(string location) => false;

    public override bool IsRewardedVideoAvailable(string location) => m_rewardVideosProvider != null && m_initialised && m_rewardVideosProvider.IsAdReady;

    public override void ShowRewardedVideo(string location, Action? adShowCalledCallback)
    {
        // Follows the same rule as interstitials: the callback runs just before ShowAd, and not at
        // all when no video is ready.
        if (!IsRewardedVideoAvailable(location))
            return;
        adShowCalledCallback?.Invoke();
        m_rewardVideosProvider!.ShowAd();
    }

    public override void OnApplicationPause(bool isPaused)
    {
        m_interstitialsProvider?.OnApplicationPause(isPaused);
        m_rewardVideosProvider?.OnApplicationPause(isPaused);
    }

    public override void Update(float time)
    {
        // Without these calls a failed start is not tried again, since the retry timer has no
        // clock of its own.
        m_startRetry?.Update(time);
        m_interstitialsProvider?.Update(time);
        m_rewardVideosProvider?.Update(time);
    }

    public override void LoadBanner()
    {
        // A call made before the SDK is up is dropped, not remembered, so the banner has to be
        // asked for again later.
        if (m_initialised)
            m_bannersProvider?.ShowAds();
    }

    public override void SetBannerPosition(AdSystemBanners.BannerPosition pos)
    {
    }

    public override void DestroyBanner()
    {
        if (m_initialised)
            m_bannersProvider?.StopAds();
    }

    /// <summary>Applies the player's real consent, whatever the flag it is called with.</summary>
    public override void SetConsent(bool consented)
    {
        // Consent is read afresh on each call, so calling this after the player changes their
        // choice is enough to update the SDK.
        m_privacyBuilder.GDPRConsent(Umbrella.GDPR.HasGivenConsent());
        Nivora.SetPrivacy(m_privacyBuilder.Build());
    }

    public void OnNivoraInitializationStatus(bool isInitialized, string message) =>
        NivoraActionsDispatcher.RunOnMainThread(() => HandleInitializationStatus(isInitialized, message));

    /// <summary>
    /// Runs on the main thread, so the fields it changes need no lock. It handles repeated
    /// failures, a first success and duplicate success reports.
    /// </summary>
    void HandleInitializationStatus(bool isInitialized, string message)
    {
        if (!isInitialized)
        {
            // Offline starts fail again and again; each new attempt waits the load retry time, and the log hears of
            // the first failure and then of every tenfold count, not of each attempt.
            m_failedStarts++;
            if (m_failedStarts == 1)
                Log.Info("The ad SDK did not start: " + message);
            else if (IsPowerOfTen(m_failedStarts))
                Log.Info($"The ad SDK did not start ({m_failedStarts} attempts so far): {message}");
            // The wait time is read once, at the first failure; later failures restart the same
            // timer, which calls StartSdk when it runs out.
            m_startRetry ??= new PeriodicRetry(NivoraFullScreenAdsProviderBase.GetAdLoadRetryTime(), StartSdk);
            m_startRetry.StartTimer();

            // With the SDK down no interstitial can load, and nothing else would end a request that waits for one.
            if (m_providingInt && !m_initialised)
                RaiseInterstitialLoadFailed("the ad SDK did not start");
            return;
        }

        // A second success report stops here; otherwise new format providers would replace those
        // already in use.
        if (m_initialised)
            return;
        if (m_failedStarts > 0)
            Log.Info($"The ad SDK started after {m_failedStarts} failed attempts");
        m_initialised = true;
        // The providing flags are read only at this moment, so an ad system must ask for its
        // format before the SDK comes up.
        if (m_providingInt)
            m_interstitialsProvider = new NivoraInterstitialsProvider(this);
        if (m_providingRV)
            m_rewardVideosProvider = new NivoraRewardVideosProvider(this);
        if (m_providingBanner)
            m_bannersProvider = new NivoraBannersProvider(this);
    }

    /// <summary>
    /// Strips trailing zeros and checks that 1 is left: 100 becomes 10, then 1, and passes, while
    /// 120 stops at 12 and fails. The log therefore speaks at attempts 1, 10, 100 and so on.
    /// </summary>
    static bool IsPowerOfTen(int n)
    {
        while (n >= 10 && n % 10 == 0)
            n /= 10;
        return n == 1;
    }

    /// <summary>
    /// Loads are recorded for every ad format, whereas the show callback below filters by format
    /// name.
    /// </summary>
    public void OnNivoraILRDImpressionLoad(ImpressionData data) =>
        NivoraActionsDispatcher.RunOnMainThread(() => SendCustomImpressionData<AdImpressionLoadedSchema>(data, data.ImpressionId, null));

    public void OnNivoraILRDImpressionShow(ImpressionData data) => NivoraActionsDispatcher.RunOnMainThread(() =>
    {
        // Only full-screen formats are recorded here; a banner impression is ignored. The names
        // must match the SDK's spelling exactly.
        if (data.AdFormatName is "Interstitial" or "Rewarded video")
            SendCustomImpressionData<AdImpressionStandardSchema>(data, data.ImpressionId, null);
    });

    /// <summary>
    /// The type argument picks the kind of analytics record, so loads and shows share this one
    /// mapping. The arguments are positional, and their order must follow
    /// AdImpressionSchema.Create.
    /// </summary>
    public void SendCustomImpressionData<T>(ImpressionData data, string? adUniqueID, long? loadTime) where T : AdImpressionSchema
    {
        var record = AdImpressionSchema.Create<T>(
            data.AppVersion, data.NetworkAdUnitId, data.NetworkAdUnitName, data.AdFormatName, data.ImpressionId, data.Currency,
            data.PublisherRevenue, "", "", "", data.AdUnitPriority, data.Country, data.Precision, data.NetworkName, data.PlacementId,
            data.GetJsonRepresentation(), adUniqueID, loadTime);
        Umbrella.Analytics.AddEvent(record);
    }

    /// <summary>
    /// Does nothing before Init, which creates the ads server; a missing unique id is sent as empty
    /// text.
    /// </summary>
    public void SendEarlyOrvixImpressionEvent(NivoraImpressionDataWrapper data) =>
        m_adsServer?.SendMopubILRD(data.GetJsonRepresenation(), data.GetAdUniqueID() ?? "", VendorID.get());

    public void SetUserID()
    {
        // The SDK takes the user id as one string, so the vendor id is wrapped in a small JSON
        // object under the key vendorID.
        var table = new Hashtable { ["vendorID"] = VendorID.get() };
        Nivora.UserID = JsonSerializer.JsonEncode(table, true) ?? "";
    }

    /// <summary>
    /// This and the Raise methods below let other classes in the assembly report ad events through
    /// the provider; being static, they need no reference to it.
    /// </summary>
    internal static void RaiseInterstitialReady() => OnInterstitialAdReady();

    internal static void RaiseInterstitialLoadFailed(string error) => OnInterstitialAdLoadFailed(error);

    /// <summary>
    /// One report from the ad becomes two events, started first and then show succeeded, so
    /// listeners to either one are served.
    /// </summary>
    internal static void RaiseInterstitialStartedAndShown()
    {
        OnInterstitialAdStarted();
        OnInterstitialAdShowSucceeded();
    }

    internal static void RaiseInterstitialShowFailed(string error) => OnInterstitialAdShowFailed(error);

    internal static void RaiseInterstitialFinished(string adUnit) => OnInterstitialAdFinished(adUnit);

    internal static void RaiseInterstitialClicked() => OnInterstitialAdClicked();

    internal static void RaiseRewardedVideoLoaded() => OnRewardedVideoAdLoaded();

    internal static void RaiseRewardedVideoStarted() => OnRewardedVideoAdStarted();

    internal static void RaiseRewardedVideoShowFailed(int code, string error) => OnRewardedVideoAdShowFailed(code, error);

    internal static void RaiseRewardedVideoClicked() => OnRewardedVideoAdClicked();

    internal static void RaiseRewardedVideoRewarded() => OnRewardedVideoAdRewarded();

    internal static void RaiseRewardedVideoSkipped() => OnRewardedVideoAdSkipped();

    internal static void RaiseBannerLoaded() => OnBannerAdLoaded();

    internal static void RaiseBannerLoadFailed(string error) => OnBannerAdLoadFailed(error);

    internal static void RaiseBannerPresented() => OnBannerAdScreenPresented();

    internal static void RaiseBannerDismissed() => OnBannerAdScreenDismissed();

    internal static void RaiseBannerClicked() => OnBannerAdClicked();
}
