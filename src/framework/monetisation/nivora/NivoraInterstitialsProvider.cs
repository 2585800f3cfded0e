/*
 * Wraps one SDK interstitial object for the load, retry and show logic of the base class. The
 * SDK's notices come back through the listener methods, and each is queued to the main thread
 * before it touches state or raises an event. A shown ad ends in either the hidden or the
 * show-failed notice; both reset the impression data and ask for the next load.
 */
using Mobi.Nivora.Sdk;

namespace ZVAds.Ads;

/// <summary>Keeps the SDK's interstitial loaded and turns its notices into the providers' interstitial events.</summary>
public sealed class NivoraInterstitialsProvider : NivoraFullScreenAdsProviderBase, InterstitialListener, AdToDisplayILRDChangedListener
{
    public const string INTERSTITIAL_AD_UNIT = "defaultInterstitial";

    NivoraInterstitialAd? m_ad;

    public NivoraInterstitialsProvider(AdsProviderNivora owner)
        : base("Interstitial", owner)
    {
        // Runs here and not in the base constructor, because it calls the overrides below and
        // hands this object to the SDK as listener.
        Begin();
    }

    protected override void CreateProviderAd()
    {
        m_ad = Nivora.CreateInterstitial(INTERSTITIAL_AD_UNIT, this);
        m_ad?.SetAdToDisplayILRDChangedListener(this);
    }

    protected override void ShowProviderAd() => m_ad?.Show();

    protected override void LoadProviderAd()
    {
        // LoadAd has already set the flag, and without an ad object no notice would ever come to
        // clear it, so later attempts would be turned away.
        if (m_ad == null)
            m_isAdLoading = false;
        m_ad?.Load();
    }

    protected override bool IsProviderAdLoaded() => m_ad?.IsAdLoaded ?? false;

    protected override ImpressionData? CurrentAdImpression() => m_ad?.AdToDisplayILRD;

    public void OnAdLoadSuccess(NivoraAd ad) => NivoraActionsDispatcher.RunOnMainThread(() =>
    {
        LoadSucceeded();
        AdsProviderNivora.RaiseInterstitialReady();
    });

    public void OnAdLoadFailed(NivoraAdError error) => NivoraActionsDispatcher.RunOnMainThread(() =>
    {
        m_isAdLoading = false;
        AdsProviderNivora.RaiseInterstitialLoadFailed(error.Description);
        LoadFailed();
    });

    public void OnAdShowSuccess(NivoraAd ad) => NivoraActionsDispatcher.RunOnMainThread(AdsProviderNivora.RaiseInterstitialStartedAndShown);

    public void OnAdShowFailed(NivoraAdError error) => NivoraActionsDispatcher.RunOnMainThread(() =>
    {
        AdsProviderNivora.RaiseInterstitialShowFailed(error.Description);
        AdAttemptCompleted();
        LoadAd();
    });

    public void OnAdHidden(NivoraAd ad) => NivoraActionsDispatcher.RunOnMainThread(() =>
    {
        // The event goes out before AdAttemptCompleted, which drops the shown ad's impression data
        // and its lock; LoadAd comes last.
        AdsProviderNivora.RaiseInterstitialFinished(INTERSTITIAL_AD_UNIT);
        AdAttemptCompleted();
        LoadAd();
    });

    public void OnAdClicked(NivoraAd ad) => NivoraActionsDispatcher.RunOnMainThread(AdsProviderNivora.RaiseInterstitialClicked);

    /// <summary>
    /// Ignored while a show holds the lock; AdAttemptCompleted catches up by reading the ad
    /// object's current data.
    /// </summary>
    public void OnAdToDisplayILRDChanged(ImpressionData? data) => NivoraActionsDispatcher.RunOnMainThread(() => m_pendingImpressionData.SetImpressionData(data));
}
