/*
 * Steers one banner from two switches, the inherited ads flag and the game's own wish for banners.
 * EnableBannerAds, ProductsStateUpdated, a dismissal and the retry wait all end in LoadBanner,
 * which compares the switches with the current state and either loads or destroys. The provider
 * answers through static events that Initialise hooks up, and their handlers update the state
 * flags and start the next attempt. Until Initialise has supplied a provider, LoadBanner does
 * nothing.
 */
using ZVAnalytics.Analytics;
using ZVCore.Utils;
using ZVGameSettings.GameSettings;
using ZVXPromo.XPromoAds;

namespace ZVAds.Ads;

/// <summary>
/// Keeps a banner on screen while the game wants one and ads are on: it loads through the provider, tears the banner
/// down when either is switched off, reloads after a dismissal, and retries failed loads after a doubling wait.
/// </summary>
public sealed class AdSystemBanners : AdSystemBase
{
    public const float AD_RELOAD_WAIT_TIME = 5.0f;

    bool m_bannerAdsEnabled;
    /// <summary>
    /// Set when a load is requested and kept while the banner is up, so that repeated LoadBanner
    /// calls don't request a second one.
    /// </summary>
    bool m_bannerLoadingOrShowing;
    bool m_bannerLoaded;
    bool m_firstTimeBannerInit = true;
    /// <summary>
    /// Doubles after each wait and returns to 5 on a successful load: the first load comes after 5
    /// seconds, and failures in a row then wait 10, 20 and 40, with no upper limit.
    /// </summary>
    float m_adReloadTime = AD_RELOAD_WAIT_TIME;

    public AdSystemBanners()
        : base("Banners")
    {
    }

    /// <summary>Banner sizes as the provider takes them.</summary>
    public enum BannerSize
    {
        REGULAR = 1,
        LARGE = 2,
        RECTANGULAR = 3,
        SMART = 4,
    }

    /// <summary>Banner positions as the provider takes them.</summary>
    public enum BannerPosition
    {
        TOP = 1,
        BOTTOM = 2,
    }

    public bool BannerAdsEnabled => m_bannerAdsEnabled;

    public bool BannerLoaded => m_bannerLoaded;

    /// <summary>Seconds of the next wait before a (re)load.</summary>
    public float AdReloadTime => m_adReloadTime;

    public override void Initialise(AdsProviderBase? adsProvider, XPromoManager? xPromoManager)
    {
        m_xPromoManager = xPromoManager;
        // The base stores the provider and, if there is one, calls DealProviderAd, so banners are
        // dealt before the handlers below are attached.
        Initialise(adsProvider);
        AdsProviderBase.OnBannerAdLoadedEvent += OnLoaded;
        AdsProviderBase.OnBannerAdLoadFailedEvent += OnLoadFailed;
        AdsProviderBase.OnBannerAdClickedEvent += OnClicked;
        AdsProviderBase.OnBannerAdScreenPresentedEvent += OnPresented;
        AdsProviderBase.OnBannerAdScreenDismissedEvent += OnDismissed;
    }

    public override void SetAdsEnabled(bool enabled)
    {
        m_adsEnabled = enabled;
        if (enabled)
            return;
        m_adsProvider?.DestroyBanner();
        m_bannerLoadingOrShowing = false;
        m_bannerLoaded = false;
    }

    public override void ProductsStateUpdated() => LoadBanner();

    public void EnableBannerAds(bool enabled)
    {
        if (enabled == m_bannerAdsEnabled)
            return;
        m_bannerAdsEnabled = enabled;
        LoadBanner();
    }

    public void SetBannerSizeToRegular() => m_adsProvider?.SetBannerSize(BannerSize.REGULAR);

    public void SetBannerSizeToRectangular() => m_adsProvider?.SetBannerSize(BannerSize.RECTANGULAR);

    public void SetBannerSize(BannerSize size) => m_adsProvider?.SetBannerSize(size);

    public void SetBannerPosition(BannerPosition pos) => m_adsProvider?.SetBannerPosition(pos);

    void LoadBanner()
    {
        if (m_adsProvider == null)
            return;
        // The first load goes through the wait even when banners are off; the switches are read
        // only once it is over.
        if (m_firstTimeBannerInit)
        {
            CoroutineHelper.Instance.Run(WaitAndReload());
            return;
        }

        if (m_adsEnabled && m_bannerAdsEnabled)
        {
            if (m_bannerLoadingOrShowing)
                return;
            m_adsProvider.LoadBanner();
            m_bannerLoadingOrShowing = true;
            return;
        }

        m_adsProvider.DestroyBanner();
        m_bannerLoadingOrShowing = false;
        m_bannerLoaded = false;
    }

    IEnumerator WaitAndReload()
    {
        yield return Wait.Seconds(m_adReloadTime);
        // Holds the load back while a full-screen ad from any ad system is up, since the flag is
        // shared.
        yield return Wait.While(() => IsAdShowing);
        m_firstTimeBannerInit = false;
        m_adReloadTime *= 2f;
        LoadBanner();
    }

    void OnLoaded()
    {
        m_bannerLoaded = true;
        m_adReloadTime = AD_RELOAD_WAIT_TIME;

        // The provider may make its banner before the game's wishes and the no-ads state are known.
        if (!m_bannerAdsEnabled || !m_adsEnabled)
        {
            m_adsProvider?.DestroyBanner();
            m_bannerLoaded = false;
            m_bannerLoadingOrShowing = false;
        }
    }

    void OnLoadFailed(string error)
    {
        // Must be cleared before the retry, or LoadBanner would take the failed load for a live
        // one and return.
        m_bannerLoadingOrShowing = false;
        CoroutineHelper.Instance.Run(WaitAndReload());
    }

    void OnClicked() => SendHelvarAdEvent(AdInteraction.CLICKED, false);

    void OnPresented() => SendHelvarAdEvent(AdInteraction.SHOWN, false);

    void OnDismissed()
    {
        SendHelvarAdEvent(AdInteraction.CLOSED, false);
        // Cleared first so that LoadBanner requests a new banner at once, without the retry wait.
        m_bannerLoadingOrShowing = false;
        LoadBanner();
    }

    public override string[]? GetWaterfallFromAdsPlacementProvider(AdPlacementProviderWaterfall section) => section.banner;

    /// <summary>
    /// Called by the base Initialise once the provider is set.
    /// </summary>
    public override void DealProviderAd() => m_adsProvider?.DealBanners();

    public override AdSchema GetNewAdSchema(bool isXPromoAd) => new AdBannerSchema(GetMediatorName(isXPromoAd));
}
