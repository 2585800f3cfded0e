/*
 * Runs the rewarded video through load, show and outcome. ShowAd resets the outcome state, then
 * the reward and hidden notices arrive in either order and are queued to the main thread. Reward
 * first pays at hiding; hiding first starts a wait that a reward can still cut short. Both
 * outcomes finish in EndOfVideo, which clears the state and loads the next video, while a failed
 * show goes straight to the next load.
 */
using Mobi.Nivora.Sdk;
using ZVAnalytics.Analytics;
using ZVCore.Utils;

namespace ZVAds.Ads;

/// <summary>
/// Keeps the SDK's rewarded video loaded and decides, from its reward and hidden notices, whether a shown video paid
/// or was skipped. The reward notice may come shortly after the video is hidden, so a skip is only called 2 s later.
/// </summary>
public sealed class NivoraRewardVideosProvider : NivoraFullScreenAdsProviderBase, RewardedInterstitialListener, AdToDisplayILRDChangedListener
{
    public const string REWARD_AD_UNIT = "defaultRewardVideo";
    /// <summary>
    /// In seconds, unlike the base class's AD_LOAD_RETRY_TIME, which is in milliseconds.
    /// </summary>
    public const float AD_REWARD_MAX_WAIT_TIME = 2.0f;

    NivoraRewardedAd? m_ad;
    bool m_isAdRewarded;
    bool m_isAdClosed;
    /// <summary>
    /// Non-null only between a hidden notice without a reward and the outcome of that video, so it
    /// also tells OnUserRewarded that the skip is still undecided.
    /// </summary>
    Routine? m_skipAdCoroutine;

    public NivoraRewardVideosProvider(AdsProviderNivora owner)
        : base("Reward", owner)
    {
        Begin();
    }

    protected override void CreateProviderAd()
    {
        m_ad = Nivora.CreateRewardedInterstitial(REWARD_AD_UNIT, this);
        m_ad?.SetAdToDisplayILRDChangedListener(this);
    }

    public override void ShowAd()
    {
        // The base makes the same check, but it must come before the resets here: a refused show
        // would otherwise stop the wait of the previous video, which would then end neither paid
        // nor skipped.
        if (!IsProviderAdLoaded())
            return;

        // A reward notice of an earlier video that came after its skip was called must not pay for this one.
        m_isAdRewarded = false;
        m_isAdClosed = false;
        m_skipAdCoroutine?.Stop();
        m_skipAdCoroutine = null;
        base.ShowAd();
    }

    protected override void ShowProviderAd() => m_ad?.Show();

    protected override void LoadProviderAd()
    {
        // No notice can follow without an ad object, so the loading flag that LoadAd set is taken
        // back here.
        if (m_ad == null)
            m_isAdLoading = false;
        m_ad?.Load();
    }

    protected override bool IsProviderAdLoaded() => m_ad?.IsAdLoaded ?? false;

    protected override ImpressionData? CurrentAdImpression() => m_ad?.AdToDisplayILRD;

    public void OnAdLoadSuccess(NivoraAd ad) => NivoraActionsDispatcher.RunOnMainThread(() =>
    {
        LoadSucceeded();
        AdsProviderNivora.RaiseRewardedVideoLoaded();
    });

    /// <summary>
    /// Raises no event, unlike the interstitial's handler; it only frees the loading flag and
    /// starts the retry timer.
    /// </summary>
    public void OnAdLoadFailed(NivoraAdError error) => NivoraActionsDispatcher.RunOnMainThread(LoadFailed);

    public void OnAdShowSuccess(NivoraAd ad)
    {
    }

    public void OnAdShowFailed(NivoraAdError error) => NivoraActionsDispatcher.RunOnMainThread(() =>
    {
        AdsProviderNivora.RaiseRewardedVideoShowFailed(1, error.Description);
        // Must precede AdAttemptCompleted, which clears this data; the lock taken in ShowAd has
        // kept it that of the ad that failed.
        if (m_pendingImpressionData.GetData() is { } data)
            m_adsProvider.SendCustomImpressionData<AdImpressionErrorSchema>(data, data.ImpressionId, null);
        AdAttemptCompleted();
        LoadAd();
    });

    public void OnAdClicked(NivoraAd ad) => NivoraActionsDispatcher.RunOnMainThread(AdsProviderNivora.RaiseRewardedVideoClicked);

    public void OnRewardedVideoStarted(NivoraAd ad) => NivoraActionsDispatcher.RunOnMainThread(AdsProviderNivora.RaiseRewardedVideoStarted);

    public void OnRewardedVideoCompleted(NivoraAd ad)
    {
    }

    public void OnUserRewarded(NivoraAd ad) => NivoraActionsDispatcher.RunOnMainThread(() =>
    {
        m_isAdRewarded = true;
        // With the video hidden at 0 s, a reward at 1.2 s stops the wait and pays. One at 2.5 s
        // finds the skip already raised and only sets the flag, which the next ShowAd clears.
        if (m_isAdClosed && m_skipAdCoroutine != null)
        {
            m_skipAdCoroutine.Stop();
            PayReward();
        }
    });

    public void OnAdHidden(NivoraAd ad) => NivoraActionsDispatcher.RunOnMainThread(() =>
    {
        m_isAdClosed = true;
        if (m_isAdRewarded)
            PayReward();
        else
            m_skipAdCoroutine = CoroutineHelper.Instance.Run(SkipAfterWait());
    });

    public void OnAdToDisplayILRDChanged(ImpressionData? data) => NivoraActionsDispatcher.RunOnMainThread(() => m_pendingImpressionData.SetImpressionData(data));

    IEnumerator SkipAfterWait()
    {
        yield return Wait.Seconds(AD_REWARD_MAX_WAIT_TIME);
        // Cleared before the event, so that a handler that calls ShowAd finds no wait to stop
        // while this routine is still running.
        m_skipAdCoroutine = null;
        AdsProviderNivora.RaiseRewardedVideoSkipped();
        EndOfVideo();
    }

    void PayReward()
    {
        AdsProviderNivora.RaiseRewardedVideoRewarded();
        EndOfVideo();
    }

    /// <summary>
    /// Clears the outcome before LoadAd, so the next video starts with no reward or closing left
    /// over.
    /// </summary>
    void EndOfVideo()
    {
        m_isAdRewarded = false;
        m_isAdClosed = false;
        m_skipAdCoroutine = null;
        AdAttemptCompleted();
        LoadAd();
    }
}
