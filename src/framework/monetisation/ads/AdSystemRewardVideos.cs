/*
 * Plays one rewarded video at a time, from request to result. ShowRewardAd stores the location and
 * callback, may open the blocker, and lets TryShow choose between a house ad and the network. The
 * outcome arrives later through provider and house events, which lead to Started, Skipped,
 * Rewarded or ShowFailed. End closes the request and hands the result to the stored callback.
 * Initialise has to run first, since it sets both ad sources and subscribes to those events.
 */
using ZVAds.UI;
using ZVAnalytics.Analytics;
using ZVCore;
using ZVGameSettings.GameSettings;
using ZVXPromo.XPromoAds;

namespace ZVAds.Ads;

/// <summary>
/// Shows rewarded videos on the player's request and tells the caller how each ended. It ignores the no-ads product
/// and the pacing rules; when the settings ask for it, a blocker holds the screen while the network is retried.
/// </summary>
public sealed class AdSystemRewardVideos : AdSystemBase, RewardAdBlocker.IDelegate
{
    public const string AD_UNIT_TYPE_REWARD = "reward";
    /// <summary>
    /// ShowFailed compares the reported code with this; a match ends the request at once, even
    /// while the blocker could still retry.
    /// </summary>
    public const int ERROR_CODE_NO_INTERNET = 520;
    public const float REWARD_FAILED_WAIT = 2.0f;
    const string RewardedAd = "Rewarded Ad";

    /// <summary>
    /// Holds the callback of the request in progress and is null once a result is delivered, so a
    /// late event for a finished request reaches no caller.
    /// </summary>
    Action<AdsManager.VideoResult>? m_adCallback;
    IDelegate? m_delegate;
    RewardAdBlocker? m_rewardAdBlocker;

    public AdSystemRewardVideos()
        : base("Reward Videos")
    {
    }

    /// <summary>Supplies the blocker's template; none means no blocker.</summary>
    public interface IDelegate
    {
        Template? GetRewardAdBlocker();
    }

    /// <summary>A placement with its reward; declared for callers that keep one.</summary>
    public sealed record AdPlacement(string PlacementName, string RewardName, int RewardAmount)
    {
        public override string ToString() => PlacementName + " : " + RewardName + " : " + RewardAmount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The blocker open now, or null.</summary>
    public RewardAdBlocker? Blocker => m_rewardAdBlocker;

    public void Initialise(AdsProviderBase? adsProvider, XPromoManager? xPromoManager, IDelegate? del)
    {
        m_xPromoManager = xPromoManager;
        // The one-argument call goes to the base class, not back into this method.
        Initialise(adsProvider);
        m_delegate = del;
        // These events belong to the types, not to one provider, so the handlers hear whichever
        // provider raises them. Call Initialise once per instance: a second call would add the
        // handlers again and run each of them twice per event.
        AdsProviderBase.OnRewardedVideoAdLoadedEvent += OnProviderLoaded;
        AdsProviderBase.OnRewardedVideoAdStartedEvent += OnProviderStarted;
        AdsProviderBase.OnRewardedVideoAdShowFailedEvent += OnProviderShowFailed;
        AdsProviderBase.OnRewardedVideoAdClickedEvent += OnProviderClicked;
        AdsProviderBase.OnRewardedVideoAdRewardedEvent += OnProviderRewarded;
        AdsProviderBase.OnRewardedVideoAdSkippedEvent += OnProviderSkipped;
        XPromoEvents.OnRewardAdStartedEvent += OnHouseStarted;
        XPromoEvents.OnRewardAdShowFailedEvent += OnHouseShowFailed;
        XPromoEvents.OnRewardAdRewardedEvent += OnHouseRewarded;
        XPromoEvents.OnRewardAdSkippedEvent += OnHouseSkipped;
        XPromoEvents.OnRewardAdClickedEvent += OnHouseClicked;
    }

    /// <summary>
    /// A house ad alone is enough for true. TryShow also asks CanDisplayRewardAd or
    /// IsRewardNoFillAllowed before using one, so true does not promise that an ad will open.
    /// </summary>
    public bool CanShowRewardAd(string? location) =>
        m_adsProvider != null && m_adsProvider.IsRewardedVideoAvailable(location ?? "")
            ? true
            : m_xPromoManager?.IsRewardAdAvailable() ?? false;

    /// <summary>
    /// Returns before the video ends; the result comes through onFinish. An earlier request still
    /// pending has its callback overwritten, not called.
    /// </summary>
    public void ShowRewardAd(string? location, Action<AdsManager.VideoResult>? onFinish)
    {
        m_currentAdLocation = location;
        m_adCallback = onFinish;

        // A blocker left by an earlier request would count down for nobody; the new request starts clean.
        RemoveBlocker();
        var blockerSettings = Umbrella.GameSettings?.GetGameSettings()?.adSettings?.rewardAdBlockerSettings;
        if (blockerSettings is { enabled: true } && m_delegate?.GetRewardAdBlocker() is { } template)
            m_rewardAdBlocker = RewardAdBlocker.Open(template, this);
        // Opens a pair: each path that ends the request also sends SendAdShownEvent or
        // SendAdFailedShowEvent. A new way to end it must send one of them too.
        AdEvents.SendAdStartedShowEvent();
        if (TryShow())
            return;

        SendAdShowRejectedAnalyticEvent(RewardedAd, "NO_FILL");
        Umbrella.Analytics.AddEvent(new AdNoFillSchema(AD_UNIT_TYPE_REWARD));
        // While a blocker is open the callback stays pending, and the blocker's retries or
        // KillRewardAdBlocker settle the request later.
        if (m_rewardAdBlocker == null)
        {
            // Without a blocker nothing will retry, so the request ends here and sound and input come back.
            OnAdFinished();
            CallRewardCallback(AdsManager.VideoResult.Failed);
            AdEvents.SendAdFailedShowEvent();
        }
    }

    /// <summary>
    /// Tries a house ad that may displace the network, then the network, then a house ad as filler.
    /// True means an ad was asked to show, not that it appeared. In simulation mode a house ad is
    /// asked for but does not count: with both sources available, the house call is made, then the
    /// network's ad is shown as well.
    /// </summary>
    bool TryShow()
    {
        var location = m_currentAdLocation ?? "";
        var providerAvailable = m_adsProvider != null && m_adsProvider.IsRewardedVideoAvailable(location);
        if (m_xPromoManager != null && m_xPromoManager.IsRewardAdAvailable() && m_xPromoManager.CanDisplayRewardAd(m_adsProvider))
        {
            // A house ad shown in place of a ready network ad takes over that ad's pending id;
            // without one it gets a generated id.
            var id = providerAvailable && m_adsProvider is AdsProviderNivora nivora && nivora.PendingRVImpressionData?.GetAdUniqueID() is { } pending
                ? pending
                : GenerateUniqueAdId("XPromoRV");
            m_xPromoManager.ShowRewardAd(id, false, () => SendHelvarAdEvent(AdInteraction.SHOWN, true));
            if (!IsXPromoSimulationMode())
                return true;
        }

        if (providerAvailable)
        {
            m_adsProvider!.ShowRewardedVideo(location, () => SendHelvarAdEvent(AdInteraction.SHOWN, false));
            return true;
        }

        // Reached only when the network has nothing to show. In simulation mode this still falls
        // through to false, so the request is treated as unfilled.
        if (m_xPromoManager != null && m_xPromoManager.IsRewardAdAvailable() && m_xPromoManager.IsRewardNoFillAllowed() && m_xPromoManager.IsRewardAdAvailable())
        {
            m_xPromoManager.ShowRewardAd(GenerateUniqueAdId("XPromoRVNoFill"), true, () => SendHelvarAdEvent(AdInteraction.SHOWN, true));
            if (!IsXPromoSimulationMode())
                return true;
        }

        return false;
    }

    /// <summary>Delivers the result once: the pending callback is taken before it runs, so it may start a new request.</summary>
    void CallRewardCallback(AdsManager.VideoResult result)
    {
        var callback = m_adCallback;
        m_adCallback = null;
        if (callback == null)
            return;
        // A failure in the caller's code is logged and kept here, so the steps after the callback,
        // such as SendAdFailedShowEvent, still run.
        try
        {
            callback(result);
        }
        catch (Exception e)
        {
            Log.Error("Reward callback failed: " + e);
        }
    }

    void RemoveBlocker()
    {
        // The field is cleared before the destroy, so code that runs meanwhile finds no blocker.
        // Destroying the owner removes the whole object, not just this component.
        var blocker = m_rewardAdBlocker;
        m_rewardAdBlocker = null;
        if (blocker != null && blocker.IsAlive)
            Component.Destroy(blocker.Owner);
    }

    /// <summary>Ends the request: the blocker goes, the ad is no longer showing, then the caller is told.</summary>
    void End(AdsManager.VideoResult result)
    {
        RemoveBlocker();
        OnAdFinished();
        CallRewardCallback(result);
    }

    void OnProviderLoaded()
    {
        if (m_rewardAdBlocker == null)
            return;
        m_rewardAdBlocker.AdLoaded();
        // The field is read again because a start or an end during AdLoaded would have cleared it.
        if (m_rewardAdBlocker != null && m_rewardAdBlocker.IsFinished())
        {
            End(AdsManager.VideoResult.Failed);
            AdEvents.SendAdFailedShowEvent();
        }
    }

    void OnProviderStarted() => Started();

    void OnHouseStarted()
    {
        if (!IsXPromoSimulationMode())
            Started();
    }

    /// <summary>
    /// Only the blocker goes; the callback keeps waiting for the video's end. A show failure after
    /// this point finds no blocker and ends the request without a retry.
    /// </summary>
    void Started()
    {
        OnAdStarted();
        RemoveBlocker();
    }

    void OnProviderSkipped() => Skipped(false);

    void OnHouseSkipped() => Skipped(true);

    /// <summary>
    /// A skipped video still counts as shown and sends the same shown events as a rewarded one. In
    /// simulation mode a house skip is reported but leaves the request to the network's ad.
    /// </summary>
    void Skipped(bool isXPromoAd)
    {
        SendHelvarAdEvent(AdInteraction.SKIPPED, isXPromoAd);
        if (isXPromoAd && IsXPromoSimulationMode())
            return;
        End(AdsManager.VideoResult.Skipped);
        var location = m_currentAdLocation ?? "";
        AdEvents.SendRewardAdShownEvent(location);
        AdEvents.SendAdShownEvent(location);
    }

    void OnProviderRewarded() => Rewarded(false);

    void OnHouseRewarded() => Rewarded(true);

    void Rewarded(bool isXPromoAd)
    {
        SendHelvarAdEvent(AdInteraction.REWARDED, isXPromoAd);
        if (isXPromoAd && IsXPromoSimulationMode())
            return;
        if (!isXPromoAd)
            FirebaseAdsTracker.FirebaseAdWatchedEvent();
        var location = m_currentAdLocation ?? "";
        // The shown events go out before End, and a listener that throws is only logged, so it
        // cannot keep the Finished result from the caller.
        try
        {
            AdEvents.SendRewardAdShownEvent(location);
            AdEvents.SendAdShownEvent(location);
        }
        catch (Exception e)
        {
            Log.Warning("A listener of the reward's end failed: " + e.Message);
        }

        End(AdsManager.VideoResult.Finished);
    }

    void OnProviderShowFailed(int errorCode, string error) => ShowFailed(errorCode, false);

    void OnHouseShowFailed(int errorCode, string message)
    {
        if (IsXPromoSimulationMode())
        {
            SendHelvarAdEvent(AdInteraction.FAILED, true);
            return;
        }

        ShowFailed(errorCode, true);
    }

    /// <summary>
    /// Code 520 ends the request as FailedNoInternet. With another code, a blocker that is not
    /// finished after AdShowFailed keeps the request open: no callback runs and no failed event is
    /// sent. Without a blocker, or with a finished one, the result is Failed.
    /// </summary>
    void ShowFailed(int errorCode, bool isXPromoAd)
    {
        SendHelvarAdEvent(AdInteraction.FAILED, isXPromoAd);
        if (errorCode == ERROR_CODE_NO_INTERNET)
        {
            End(AdsManager.VideoResult.FailedNoInternet);
        }
        else
        {
            if (m_rewardAdBlocker != null)
            {
                m_rewardAdBlocker.AdShowFailed();
                if (m_rewardAdBlocker != null && !m_rewardAdBlocker.IsFinished())
                    return;
            }

            End(AdsManager.VideoResult.Failed);
        }

        AdEvents.SendAdFailedShowEvent();
    }

    void OnProviderClicked() => SendHelvarAdEvent(AdInteraction.CLICKED, false);

    void OnHouseClicked() => SendHelvarAdEvent(AdInteraction.CLICKED, true);

    /// <summary>
    /// Goes straight to the provider, with no house ad and no availability check; the outcome
    /// returns through the provider's events. It does nothing without a provider or a location.
    /// </summary>
    public void RetryRewardVideo()
    {
        if (string.IsNullOrEmpty(m_currentAdLocation) || m_adsProvider == null)
            return;
        m_adsProvider.ShowRewardedVideo(m_currentAdLocation, null);
    }

    public void KillRewardAdBlocker()
    {
        End(AdsManager.VideoResult.Failed);
        AdEvents.SendAdFailedShowEvent();
    }

    public override string[]? GetWaterfallFromAdsPlacementProvider(AdPlacementProviderWaterfall section) => section.reward;

    public override void DealProviderAd() => m_adsProvider?.DealRewards();

    public override AdSchema GetNewAdSchema(bool isXPromoAd) => new AdRewardSchema(GetMediatorName(isXPromoAd), m_currentAdLocation);

    /// <summary>
    /// A house ad reports the id now on display, the network the id of its pending impression. A
    /// provider of another type than AdsProviderNivora yields null.
    /// </summary>
    public override void SetAdUniqueIDToSchema(bool isXPromoAd, AdSchema schema) =>
        schema.SetAdUniqueID(isXPromoAd
            ? m_xPromoManager?.GetDisplayingRewardAdId()
            : (m_adsProvider as AdsProviderNivora)?.PendingRVImpressionData?.GetAdUniqueID());
}
