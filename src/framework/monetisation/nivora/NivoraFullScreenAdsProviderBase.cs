using Mobi.Nivora.Sdk;
using ZVAnalytics.Analytics;
using ZVCore;

namespace ZVAds.Ads;

/// <summary>
/// Keeps one full-screen ad object of the SDK loaded, retries failed loads on a timer, and keeps the impression data
/// of the ad that would show next.
/// </summary>
public abstract class NivoraFullScreenAdsProviderBase
{
    public const float AD_LOAD_RETRY_TIME = 2000.0f;

    protected readonly NivoraImpressionDataWrapper m_pendingImpressionData;
    protected readonly AdsProviderNivora m_adsProvider;
    protected readonly PeriodicRetry m_periodicRetry;
    protected bool m_isAdLoading;
    protected readonly string m_adTypeName;

    protected NivoraFullScreenAdsProviderBase(string adTypeName, AdsProviderNivora owner)
    {
        m_pendingImpressionData = new NivoraImpressionDataWrapper();
        m_adTypeName = adTypeName;
        m_adsProvider = owner;
        m_periodicRetry = new PeriodicRetry(GetAdLoadRetryTime(), LoadAd);
    }

    public bool IsAdReady => IsProviderAdLoaded();

    public NivoraImpressionDataWrapper PendingImpressionData => m_pendingImpressionData;

    /// <summary>Makes the ad object and asks for its first load; called once the derived object is complete.</summary>
    protected void Begin()
    {
        CreateProviderAd();
        LoadAd();
    }

    protected abstract void CreateProviderAd();

    protected abstract void ShowProviderAd();

    protected abstract void LoadProviderAd();

    protected abstract bool IsProviderAdLoaded();

    protected abstract ImpressionData? CurrentAdImpression();

    public void LoadAd()
    {
        if (m_isAdLoading || IsProviderAdLoaded())
            return;
        m_isAdLoading = true;
        LoadProviderAd();
    }

    public virtual void ShowAd()
    {
        if (!IsProviderAdLoaded())
            return;
        m_pendingImpressionData.SetLock(true);
        if (m_pendingImpressionData.GetData() is { } data)
            m_adsProvider.SendCustomImpressionData<AdImpressionEarlySchema>(data, data.ImpressionId, null);
        ShowProviderAd();
    }

    public void Update(float time) => m_periodicRetry.Update(time);

    public void OnApplicationPause(bool paused)
    {
    }

    /// <summary>Milliseconds between load attempts: "loadAdRetryTime" of the ad settings, else 2000.</summary>
    public static float GetAdLoadRetryTime() => Umbrella.GameSettings?.GetGameSettings()?.adSettings?.loadAdRetryTime ?? AD_LOAD_RETRY_TIME;

    protected void AdAttemptCompleted()
    {
        m_pendingImpressionData.ClearData();
        m_pendingImpressionData.SetImpressionData(CurrentAdImpression());
    }

    protected void LoadSucceeded()
    {
        m_isAdLoading = false;
        m_periodicRetry.StopTimer();
    }

    protected void LoadFailed()
    {
        m_isAdLoading = false;
        m_periodicRetry.StartTimer();
    }
}
