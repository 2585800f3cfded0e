/*
 * Creates the analytics, consent, attribution and rating managers, one boot step each, and passes
 * pause and quit signals on to them. The steps are partial methods, called from the rest of
 * Bootstrap. Analytics and consent have to be booted before attribution, because the attribution
 * provider reads the consent answers and sends its start event through Umbrella while it
 * initialises.
 */
using ZVAnalytics.Analytics;
using ZVAttribution.Attribution;
using ZVGDPR.GDPR;
using ZVRating;

namespace ZVCore;

/// <summary>The analytics, consent, attribution and rating steps of the boot, and their pause and quit relays.</summary>
public sealed partial class Bootstrap
{
    [Authored(Optional = true)]
    public GDPRInterface? m_gdprInterface;

    [Authored(Optional = true)]
    public RatingInterface? m_ratingInterface;

    /// <summary>
    /// The managers are null until their boot step has run, so a pause or quit before that is
    /// ignored by the relays.
    /// </summary>
    AnalyticsManager? m_analyticsManager;
    GDPRManager? m_gdprManager;
    AttributionManager? m_attributionManager;
    RatingsManager? m_ratingsManager;

    partial void BootAnalytics()
    {
        m_analyticsManager = new AnalyticsManager();
        m_analyticsManager.Initialize(null, null);
        // Published only after Initialize, so code reaching the manager through Umbrella gets one
        // that is already set up.
        Umbrella.InitialiseAnalyticsUmbrella(m_analyticsManager);
    }

    partial void BootConsent()
    {
        m_gdprManager = new GDPRManager();
        m_gdprManager.Initialise(Configuration(m_gdprInterface));
        Umbrella.InitialiseGDPRUmbrella(m_gdprManager);
    }

    partial void BootAttribution()
    {
        m_attributionManager = new AttributionManager();
        // The manager does not use its configuration argument, so null is enough here.
        m_attributionManager.Initialise(null);
    }

    partial void BootRating()
    {
        m_ratingsManager = new RatingsManager();
        m_ratingsManager.Initialise(Configuration(m_ratingInterface));
        Umbrella.InitialiseRatingUmbrella(m_ratingsManager);
    }

    partial void PauseAnalyticsSuspend(bool paused) => m_analyticsManager?.AppSuspendHasBegun(paused);

    partial void PauseAttribution(bool paused) => m_attributionManager?.DoOnApplicationPause(paused);

    partial void PauseAnalytics(bool paused) => m_analyticsManager?.DoOnApplicationPause(paused);

    partial void PauseConsent(bool paused) => m_gdprManager?.DoOnApplicationPause(paused);

    /// <summary>
    /// Quitting is reported as the start of a suspend, the same call a pause makes with true.
    /// </summary>
    partial void QuitAnalyticsSuspend() => m_analyticsManager?.AppSuspendHasBegun(true);

    partial void QuitAnalyticsFlush() => m_analyticsManager?.FlushSession();
}
