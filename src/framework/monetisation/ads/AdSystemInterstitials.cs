using ZVAds.UI;
using ZVAnalytics.Analytics;
using ZVCore;
using ZVCore.Utils;
using ZVGameSettings.GameSettings;
using ZVXPromo.XPromoAds;

namespace ZVAds.Ads;

/// <summary>
/// Shows full-screen interstitials at named locations when ads are on and the pacing rules allow: a house ad that
/// outbids the network, the network's ad, or a house ad that fills in. A clear cover holds the screen while the ad is
/// slow to appear, and the caller is called back at most once per request.
/// </summary>
public sealed class AdSystemInterstitials : AdSystemBase
{
    public const string AD_UNIT_TYPE_INTERSTITIAL = "interstitial";
    public const float INTERSTITIAL_CLEAR_POP_UP_WAIT_TIME = 0.5f;
    const string Fullscreen = "Fullscreen";

    IDelegate? m_delegate;
    Action? m_adCallback;
    AdsCheckCanShow? m_adsCheckCanShow;
    Routine? m_interstitialClearPopUpCoroutine;
    ClearInterstitialPopUp? m_clearInterstitialPopUp;

    public AdSystemInterstitials()
        : base("Interstitials")
    {
    }

    /// <summary>Supplies the cover's template; none means no cover.</summary>
    public interface IDelegate
    {
        Template? GetInterstitialClearPrefab();
    }

    public void Initialise(AdsProviderBase? adsProvider, XPromoManager? xPromoManager, IDelegate? del)
    {
        m_xPromoManager = xPromoManager;
        Initialise(adsProvider);
        m_delegate = del;
        m_adsCheckCanShow = new AdsCheckCanShow();
        AdsProviderBase.OnInterstitialAdReadyEvent += OnProviderReady;
        AdsProviderBase.OnInterstitialAdLoadFailedEvent += OnProviderLoadFailed;
        AdsProviderBase.OnInterstitialAdShowSucceededEvent += OnProviderShowSucceeded;
        AdsProviderBase.OnInterstitialAdShowFailedEvent += OnProviderShowFailed;
        AdsProviderBase.OnInterstitialAdClickedEvent += OnProviderClicked;
        AdsProviderBase.OnInterstitialAdStartedEvent += OnProviderStarted;
        AdsProviderBase.OnInterstitialAdFinishedEvent += OnProviderFinished;
        XPromoEvents.OnInterstitialAdStartedEvent += OnHouseStarted;
        XPromoEvents.OnInterstitialAdFinishedEvent += OnHouseFinished;
        XPromoEvents.OnInterstitialAdShowFailedEvent += OnHouseShowFailed;
        XPromoEvents.OnInterstitialAdClickedEvent += OnHouseClicked;
    }

    public bool CanShowIntersitial(string? location) =>
        m_adsEnabled
        && m_adsCheckCanShow != null && m_adsCheckCanShow.CanShowInterstitialAtLocation(location, out _)
        && m_adsProvider != null && m_adsProvider.IsInterstitialReady()
        && !m_adsProvider.IsInterstitialPlacementCapped(location ?? "");

    public void TryToShowInterstitial(string? location, Action? onFinish)
    {
        // A newer request replaces the older one: its callback is dropped, and so is the cover it was waiting for.
        ClearCover();
        m_adCallback = onFinish;
        var notCapped = string.IsNullOrEmpty(location) || m_adsProvider == null || !m_adsProvider.IsInterstitialPlacementCapped(location);
        var providerReady = m_adsProvider != null && m_adsProvider.IsInterstitialReady();
        var houseAdAvailable = m_xPromoManager?.IsInterstitialAdAvailable() ?? false;
        if (!m_adsEnabled)
        {
            SendAdShowRejectedAnalyticEvent(Fullscreen, null);
            CallInterstitialCallback();
            return;
        }

        string? cause = AdsCheckCanShow.GAME_SETTINGS_MISSING;
        if (m_adsCheckCanShow == null || !m_adsCheckCanShow.CanShowInterstitialAtLocation(location, out cause))
        {
            SendAdShowRejectedAnalyticEvent(Fullscreen, cause);
            CallInterstitialCallback();
            return;
        }

        m_currentAdLocation = location;
        if (!notCapped && !providerReady && !houseAdAvailable)
        {
            SendAdShowRejectedAnalyticEvent(Fullscreen, "PROVIDER_NOT_READY");
            CallInterstitialCallback();
            return;
        }

        AdEvents.SendAdStartedShowEvent();
        var template = m_delegate?.GetInterstitialClearPrefab();
        if (m_adCallback != null)
            m_interstitialClearPopUpCoroutine = CoroutineHelper.Instance.Run(OpenCoverAfterWait(template));
        if (TryShow(providerReady, houseAdAvailable))
            return;

        SendAdShowRejectedAnalyticEvent(Fullscreen, "NO_FILL");
        Umbrella.Analytics.AddEvent(new AdNoFillSchema(AD_UNIT_TYPE_INTERSTITIAL));

        // Nothing will show, so sound and input are given back now. The caller still waits for the cover to be
        // closed (or the next load failure), unless no cover can open at all: then nothing would ever end it.
        AdEvents.SendAdFailedShowEvent();
        if (template == null || m_adCallback == null)
            CallInterstitialCallback();
    }

    /// <summary>Loading is the provider's own business; the system asks for nothing.</summary>
    void LoadInterstitial()
    {
    }

    bool TryShow(bool providerReady, bool houseAdAvailable)
    {
        if (houseAdAvailable && m_xPromoManager!.CanDisplayInterstitialAd(m_adsProvider))
        {
            var id = providerReady && m_adsProvider is AdsProviderNivora nivora && nivora.PendingIntImpressionData?.GetAdUniqueID() is { } pending
                ? pending
                : GenerateUniqueAdId("XPromoInt");
            m_xPromoManager.ShowInterstitialAd(id, false, () => SendHelvarAdEvent(AdInteraction.SHOWN, true));
            if (!IsXPromoSimulationMode())
                return true;
        }

        if (providerReady)
        {
            m_adsProvider!.ShowInterstitial(m_currentAdLocation ?? "", () => SendHelvarAdEvent(AdInteraction.SHOWN, false));
            return true;
        }

        if (houseAdAvailable && m_xPromoManager!.IsInterstitialNoFillAllowed())
        {
            m_xPromoManager.ShowInterstitialAd(GenerateUniqueAdId("XPromoIntNoFill"), true, () => SendHelvarAdEvent(AdInteraction.SHOWN, true));
            if (!IsXPromoSimulationMode())
                return true;
        }

        return false;
    }

    IEnumerator OpenCoverAfterWait(Template? template)
    {
        if (template == null)
            yield break;
        yield return Wait.Seconds(INTERSTITIAL_CLEAR_POP_UP_WAIT_TIME);
        m_interstitialClearPopUpCoroutine = null;
        ClearInterstitialPopUp? cover = null;

        // Only the cover of the current request may end it; one that is taken down for a newer request ends nothing.
        cover = ClearInterstitialPopUp.Open(template, () =>
        {
            if (m_clearInterstitialPopUp == cover)
                CallInterstitialCallback();
        });
        m_clearInterstitialPopUp = cover;
    }

    void ClearCover()
    {
        m_interstitialClearPopUpCoroutine?.Stop();
        m_interstitialClearPopUpCoroutine = null;
        var cover = m_clearInterstitialPopUp;
        m_clearInterstitialPopUp = null;
        if (cover != null && cover.IsAlive)
            cover.OnClosePressed();
    }

    /// <summary>Ends the current request: the cover goes, then the caller is told, at most once.</summary>
    void CallInterstitialCallback()
    {
        ClearCover();
        var callback = m_adCallback;
        m_adCallback = null;
        if (callback == null)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error("Interstitial callback failed: " + e);
        }
    }

    void OnProviderReady()
    {
    }

    void OnProviderLoadFailed(string error) => CallInterstitialCallback();

    void OnProviderShowSucceeded()
    {
    }

    void OnProviderShowFailed(string error) => ShowFailed();

    void OnHouseShowFailed(string message)
    {
        if (!IsXPromoSimulationMode())
            ShowFailed();
    }

    void ShowFailed()
    {
        CallInterstitialCallback();
        OnAdFinished();
        AdEvents.SendAdFailedShowEvent();
    }

    void OnProviderClicked() => SendHelvarAdEvent(AdInteraction.CLICKED, false);

    void OnHouseClicked() => SendHelvarAdEvent(AdInteraction.CLICKED, true);

    void OnProviderStarted() => Started();

    void OnHouseStarted()
    {
        if (!IsXPromoSimulationMode())
            Started();
    }

    void Started()
    {
        OnAdStarted();
        m_interstitialClearPopUpCoroutine?.Stop();
        m_interstitialClearPopUpCoroutine = null;
        if (m_clearInterstitialPopUp is { IsAlive: true } cover)
        {
            // The caller has waited behind the cover; it goes on now, while the ad plays.
            m_clearInterstitialPopUp = null;
            cover.OnClosePressed();
            CallInterstitialCallback();
        }
    }

    void OnProviderFinished(string adUnit) => Finished(false);

    void OnHouseFinished() => Finished(true);

    void Finished(bool isXPromoAd)
    {
        SendHelvarAdEvent(AdInteraction.CLOSED, isXPromoAd);
        if (isXPromoAd && IsXPromoSimulationMode())
            return;
        if (!isXPromoAd)
            FirebaseAdsTracker.FirebaseAdWatchedEvent();
        Umbrella.Core.SetInt("interstitials_watched", Umbrella.Core.GetInt("interstitials_watched", 0) + 1);
        CallInterstitialCallback();
        OnAdFinished();
        // No location means no cool-down to start: the rules' time stamps are kept only for named locations.
        AdEvents.SendInterstitialAdShownEvent(m_currentAdLocation);
        AdEvents.SendAdShownEvent(m_currentAdLocation ?? "");
    }

    public override string[]? GetWaterfallFromAdsPlacementProvider(AdPlacementProviderWaterfall section) => section.interstitial;

    public override void DealProviderAd() => m_adsProvider?.DealInterstial();

    public override AdSchema GetNewAdSchema(bool isXPromoAd) => new AdInterstitialSchema(GetMediatorName(isXPromoAd), m_currentAdLocation);

    public override void SetAdUniqueIDToSchema(bool isXPromoAd, AdSchema schema) =>
        schema.SetAdUniqueID(isXPromoAd
            ? m_xPromoManager?.GetDisplayingInterstitialAdId()
            : (m_adsProvider as AdsProviderNivora)?.PendingIntImpressionData?.GetAdUniqueID());
}
