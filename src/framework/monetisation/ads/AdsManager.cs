/*
 * Builds the three ad systems and connects each to a provider. Initialise starts one routine per
 * system; each walks that system's waterfall and initialises the system only once a choice is
 * known, which may be frames later. Systems that choose the same name share one provider, which is
 * then ticked from OnUpdate. Requests are forwarded to the systems, and market events push the
 * no-ads state to them again.
 */
using ZVCore;
using ZVGDPR.GDPR;
using ZVMarket.Events;
using ZVXPromo.XPromoAds;

namespace ZVAds.Ads;

/// <summary>
/// The single entry point of advertising: it owns the interstitial, rewarded-video and banner systems, gives each
/// the first provider of its waterfall that this build knows, ticks the providers, follows the no-ads product and
/// hands consent changes on.
/// </summary>
public sealed class AdsManager : Component
{
    AdSystemInterstitials? m_intsSystem;
    AdSystemRewardVideos? m_rvsSystem;
    AdSystemBanners? m_bannersSystem;
    readonly List<AdSystemBase> m_adSystems = new();
    /// <summary>
    /// Holds each provider once and fills up as the routines finish, so the loops over it reach
    /// only the providers chosen so far.
    /// </summary>
    readonly List<AdsProviderBase> m_providers = new();

    /// <summary>How a rewarded video ended for its caller.</summary>
    public enum VideoResult
    {
        Failed = 0,
        FailedNoInternet = 1,
        Skipped = 2,
        /// <summary>
        /// The one result that follows a rewarded event; a skipped or failed video never gives it.
        /// </summary>
        Finished = 3,
    }

    public AdSystemInterstitials? Interstitials => m_intsSystem;

    public AdSystemRewardVideos? RewardVideos => m_rvsSystem;

    public AdSystemBanners? Banners => m_bannersSystem;

    public IReadOnlyList<AdsProviderBase> Providers => m_providers;

    public void Initialise(AdSystemRewardVideos.IDelegate? rvDel, AdSystemInterstitials.IDelegate? intDel, XPromoManager? xPromoManager)
    {
        InitialiseAdSystems(rvDel, intDel, xPromoManager);
        GDPREvents.GDPRCanTrackEvent += SetConsent;
        MarketEvents.ProductsFetched += HandleProductsStateUpdated;
        MarketEvents.InventoryFetched += HandleProductsStateUpdated;
        MarketEvents.ProductPurchased += HandleProductsStateUpdated;
    }

    void InitialiseAdSystems(AdSystemRewardVideos.IDelegate? rvDel, AdSystemInterstitials.IDelegate? intDel, XPromoManager? xPromoManager)
    {
        m_intsSystem = new AdSystemInterstitials();
        m_rvsSystem = new AdSystemRewardVideos();
        m_bannersSystem = new AdSystemBanners();
        m_adSystems.Clear();
        m_adSystems.Add(m_intsSystem);
        m_adSystems.Add(m_rvsSystem);
        m_adSystems.Add(m_bannersSystem);
        // One table serves all three routines, which is what lets systems with the same choice
        // share a provider.
        var table = new Dictionary<string, AdsProviderBase>(StringComparer.Ordinal);
        // The routines finish later, so they capture these locals and stay tied to the systems
        // made in this call, whatever the fields hold by then.
        var ints = m_intsSystem;
        var rvs = m_rvsSystem;
        var banners = m_bannersSystem;
        StartRoutine(GetAdSystemProvider(table, ints, provider => ints.Initialise(provider, xPromoManager, intDel)));
        StartRoutine(GetAdSystemProvider(table, rvs, provider => rvs.Initialise(provider, xPromoManager, rvDel)));
        StartRoutine(GetAdSystemProvider(table, banners, provider => banners.Initialise(provider, xPromoManager)));
    }

    /// <summary>
    /// The receiver runs even when there is no provider, with null, because it is what initialises
    /// the system. Skipping it would leave the system without its event handlers and its house ads.
    /// </summary>
    IEnumerator GetAdSystemProvider(Dictionary<string, AdsProviderBase> table, AdSystemBase system, Action<AdsProviderBase?> receiver)
    {
        var waterfall = system.GetProvidersWaterfall();
        if (waterfall == null || waterfall.Length == 0)
        {
            receiver(null);
            yield break;
        }

        string? chosen = null;
        // Kept apart from the name because null is a valid answer, meaning that no provider is
        // available.
        var answered = false;
        var walk = new AdsProviderChecker().GetAvailableProvider(waterfall, name =>
        {
            chosen = name;
            answered = true;
        });
        // The walk is stepped by hand so that its waits become waits of this routine. It may end
        // before its callback has run, hence the check that follows.
        while (walk.MoveNext())
            yield return walk.Current;
        if (!answered)
            yield return Wait.Until(() => answered);
        receiver(AdSystemAvailableProviderCallback(table, chosen));
    }

    /// <summary>
    /// Null for a missing or unknown name, which leaves the system without a network. The first
    /// request for a known name creates and initialises the provider; a second system asking for
    /// that name gets the same instance, with no second Init.
    /// </summary>
    AdsProviderBase? AdSystemAvailableProviderCallback(Dictionary<string, AdsProviderBase> table, string? name)
    {
        if (name == null || !ClassifyProvider(name))
            return null;
        if (!table.TryGetValue(name, out var provider))
        {
            provider = new AdsProviderNivora();
            table[name] = provider;
            InitializeProvider(provider);
        }

        return provider;
    }

    static bool ClassifyProvider(string name) => name == AdsProviderNivora.PROVIDER_NAME;

    void InitializeProvider(AdsProviderBase? provider)
    {
        // A provider listed twice would be initialised twice and ticked twice per frame.
        if (provider == null || m_providers.Contains(provider))
            return;
        m_providers.Add(provider);
        provider.Init(Owner);
    }

    public void CoreInitialisationCompleted()
    {
        foreach (var system in m_adSystems)
            system.CoreInitialisationCompleted();
    }

    public void DoOnApplicationPause(bool isPaused)
    {
        foreach (var provider in m_providers)
            provider.OnApplicationPause(isPaused);
    }

    public bool CanShowIntersitial(string? location) => m_intsSystem?.CanShowIntersitial(location) ?? false;

    public bool CanShowRewardAd(string? location) => m_rvsSystem?.CanShowRewardAd(location) ?? false;

    /// <summary>
    /// Call after Initialise: until the system exists the request is dropped and onFinish does not
    /// run.
    /// </summary>
    public void TryToShowInterstitial(string? location, Action? onFinish) => m_intsSystem?.TryToShowInterstitial(location, onFinish);

    public void ShowRewardAdAd(string? location, Action<VideoResult>? onFinish) => m_rvsSystem?.ShowRewardAd(location, onFinish);

    public void EnableBannerAds(bool enabled) => m_bannersSystem?.EnableBannerAds(enabled);

    public void SetBannerSizeToRegular() => m_bannersSystem?.SetBannerSizeToRegular();

    public void SetBannerSizeToRectangular() => m_bannersSystem?.SetBannerSizeToRectangular();

    public void SetBannerSize(AdSystemBanners.BannerSize size) => m_bannersSystem?.SetBannerSize(size);

    public void SetBannerPosition(AdSystemBanners.BannerPosition pos) => m_bannersSystem?.SetBannerPosition(pos);

    /// <summary>
    /// Reaches only the systems already added by Initialise; later market events apply the state
    /// again.
    /// </summary>
    protected override void OnStart() => ConfigureAdsEnabled();

    protected override void OnUpdate()
    {
        // Unscaled time keeps the providers' timers running when the game's time is slowed or
        // stopped.
        var t = Time.UnscaledDeltaTime;
        // Indexing tolerates a provider being added during an Update, where foreach would throw.
        for (var i = 0; i < m_providers.Count; i++)
            m_providers[i].Update(t);
    }

    protected override void OnEnable()
    {
        foreach (var provider in m_providers)
            provider.OnEnable();
    }

    protected override void OnDisable()
    {
        foreach (var provider in m_providers)
            provider.OnDisable();
    }

    protected override void OnDestroy()
    {
        MarketEvents.ProductsFetched -= HandleProductsStateUpdated;
        MarketEvents.InventoryFetched -= HandleProductsStateUpdated;
        MarketEvents.ProductPurchased -= HandleProductsStateUpdated;
    }

    void ConfigureAdsEnabled() => SetAdsEnabled(!NoAdsState.HasPurchasedNoAds());

    void SetAdsEnabled(bool enabled)
    {
        foreach (var system in m_adSystems)
            system.SetAdsEnabled(enabled);
    }

    void SetConsent(bool canTrack)
    {
        foreach (var provider in m_providers)
        {
            // Caught per provider, so one that fails does not keep the change from the rest.
            try
            {
                provider.SetConsent(canTrack);
            }
            catch (Exception e)
            {
                Log.Warning($"{provider.GetProviderName()} did not take the consent change: {e.Message}");
            }
        }
    }

    void HandleProductsStateUpdated()
    {
        // The enabled flag is set first, so each system already has the new state when it hears of
        // the product change.
        ConfigureAdsEnabled();
        foreach (var system in m_adSystems)
            system.ProductsStateUpdated();
    }
}
