using ZVAnalytics.Analytics;
using ZVCore;
using ZVCore.Utils;
using ZVGameSettings.GameSettings;
using ZVXPromo.XPromoAds;

namespace ZVAds.Ads;

/// <summary>
/// What the interstitial, rewarded-video and banner systems share: their provider and house-ad manager, the flag
/// that a full-screen ad is on screen, unique ad identifiers and the analytics record of every ad interaction.
/// </summary>
public abstract class AdSystemBase
{
    public const string ZORVAN_XPROMO_ANALYTICS_NAME = "Zorvan";

    static bool s_isAdShowing;

    protected bool m_adsEnabled = true;
    protected string? m_currentAdLocation;
    protected AdsProviderBase? m_adsProvider;
    protected XPromoManager? m_xPromoManager;

    protected AdSystemBase(string systemName)
    {
        SystemName = systemName;
    }

    /// <summary>The kinds of ad interaction that are reported.</summary>
    public enum AdInteraction
    {
        SHOWN = 0,
        CLICKED = 1,
        REWARDED = 2,
        SKIPPED = 3,
        CLOSED = 4,
        FAILED = 5,
    }

    public string SystemName { get; }

    /// <summary>True from a full-screen ad's start to its end, whichever system showed it.</summary>
    public static bool IsAdShowing => s_isAdShowing;

    public AdsProviderBase? Provider => m_adsProvider;

    public bool AdsEnabled => m_adsEnabled;

    public virtual void Initialise(AdsProviderBase? adsProvider)
    {
        m_adsProvider = adsProvider;
        if (adsProvider != null)
            DealProviderAd();
    }

    public virtual void Initialise(AdsProviderBase? adsProvider, XPromoManager? xPromoManager)
    {
        m_xPromoManager = xPromoManager;
        Initialise(adsProvider);
    }

    public virtual void CoreInitialisationCompleted()
    {
    }

    public virtual void ProductsStateUpdated()
    {
    }

    public virtual void SetAdsEnabled(bool enabled) => m_adsEnabled = enabled;

    public abstract string[]? GetWaterfallFromAdsPlacementProvider(AdPlacementProviderWaterfall section);

    public abstract void DealProviderAd();

    public abstract AdSchema GetNewAdSchema(bool isXPromoAd);

    public virtual void SetAdUniqueIDToSchema(bool isXPromoAd, AdSchema schema)
    {
    }

    public static void OnAdStarted() => s_isAdShowing = true;

    public static void OnAdFinished() => s_isAdShowing = false;

    /// <summary>An identifier that no other ad of this install shares: a digest of the name, the time and a random number.</summary>
    public static string GenerateUniqueAdId(string? adId)
    {
        var random = RandomSource.Shared.Range(0, int.MaxValue);
        return Encryption.CalculateMD5Hash((adId ?? "") + TimeUtils.GetEpochTimeMills().ToString(CultureInfo.InvariantCulture) + random.ToString(CultureInfo.InvariantCulture));
    }

    public string[]? GetProvidersWaterfall()
    {
        var section = Umbrella.GameSettings?.GetGameSettings()?.adPlacementProviderWaterfall;
        return section == null ? null : GetWaterfallFromAdsPlacementProvider(section);
    }

    public string? GetMediatorName(bool isXPromoAd) => isXPromoAd ? ZORVAN_XPROMO_ANALYTICS_NAME : m_adsProvider?.GetProviderName();

    public bool IsXPromoSimulationMode() => m_xPromoManager?.SimulationMode() ?? false;

    public void SendHelvarAdEvent(AdInteraction interaction, bool isXPromoAd)
    {
        var record = GetNewAdSchema(isXPromoAd);
        SetAdUniqueIDToSchema(isXPromoAd, record);
        if (isXPromoAd && m_xPromoManager != null)
        {
            record.SetSimulated(m_xPromoManager.SimulationMode());
            record.SetImpressionsCount(m_xPromoManager.GetImpressionsCount());
        }

        switch (interaction)
        {
            case AdInteraction.SHOWN:
                record.SetInteractionShown();
                break;
            case AdInteraction.CLICKED:
                record.SetInteractionClicked();
                break;
            case AdInteraction.REWARDED:
                record.SetInteractionRewarded();
                break;
            case AdInteraction.SKIPPED:
                record.SetInteractionSkipped();
                break;
            case AdInteraction.CLOSED:
                record.SetInteractionClosed();
                break;
            case AdInteraction.FAILED:
                record.SetInteractionFailed();
                break;
        }

        Umbrella.Analytics.AddEvent(record);
    }

    /// <summary>A debug event that says why a show was refused; sent only while analytics debug mode is on.</summary>
    public void SendAdShowRejectedAnalyticEvent(string adUnitFormat, string? rejectionCause)
    {
        var rejected = new GenericEvent();
        rejected.SetEventName("ad_show_rejected");
        rejected.SetStringParam(0, adUnitFormat);
        rejected.SetStringParam(1, rejectionCause);
        var key = Umbrella.Analytics.AddDebugEventWithKey(rejected);
        if (key >= 0)
            Umbrella.Analytics.CloseEventWithKey<GenericEvent>(key);
    }
}
