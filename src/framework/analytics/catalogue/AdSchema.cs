/*
 * Builds the ad interaction events in two steps: a concrete constructor sets the event name, the
 * mediator and, for full-screen ads, the location, then the caller adds the outcome and details
 * through the shared setters. Details that are not set by the caller are not written here.
 */
using P = ZVAnalytics.Analytics.AnalyticParameterTypes;

namespace ZVAnalytics.Analytics;

/// <summary>The shape of the ad interaction events: what happened, with which network and which ad.</summary>
public abstract class AdSchema : ClosedSchema
{
    /// <summary>
    /// This and the other SetInteraction methods write the same AppAdType parameter, so one event
    /// object describes one outcome; a shown and then closed ad takes two.
    /// </summary>
    public void SetInteractionClicked() => SetDictValue<P.AppAdType>("clicked");

    public void SetInteractionShown() => SetDictValue<P.AppAdType>("shown");

    public void SetInteractionClosed() => SetDictValue<P.AppAdType>("closed");

    public void SetInteractionSkipped() => SetDictValue<P.AppAdType>("skipped");

    public void SetInteractionFailed() => SetDictValue<P.AppAdType>("failed");

    public void SetInteractionRewarded() => SetDictValue<P.AppAdType>("rewarded");

    /// <summary>
    /// The bid is stored as given; the caller has to supply it in US dollars, as nothing converts
    /// it.
    /// </summary>
    public void SetBidUSD(float bid) => SetDictValue<P.AppAdBid>(bid);

    public void SetAdProvider(string? provider) => SetDictValue<P.AppAdProvider>(provider);

    /// <summary>
    /// The id passes through NonEmpty, unlike the provider, which is stored as it comes.
    /// </summary>
    public void SetAdUniqueID(string? id) => SetDictValue<P.AppAdUniqueId>(NonEmpty(id));

    public void SetSimulated(bool simulated) => SetDictValue<P.AppAdSimulation>(simulated);

    public void SetImpressionsCount(int count) => SetDictValue<P.AppAdImpressionsCount>(count);
}

/// <summary>"ad_banner": a banner interaction.</summary>
public sealed class AdBannerSchema : AdSchema
{
    /// <summary>
    /// A banner has no location parameter, unlike the interstitial and rewarded events.
    /// </summary>
    public AdBannerSchema(string? adMediator)
    {
        m_eventName = "ad_banner";
        SetDictValue<P.AppAdContext>(adMediator);
    }
}

/// <summary>"ad_interstitial": an interstitial interaction at a location.</summary>
public sealed class AdInterstitialSchema : AdSchema
{
    /// <summary>
    /// The mediator goes into AppAdContext, the parameter all three ad events use for it, so they
    /// can be compared by mediator.
    /// </summary>
    public AdInterstitialSchema(string? mediator, string? location)
    {
        m_eventName = "ad_interstitial";
        SetDictValue<P.AppAdContext>(mediator);
        SetDictValue<P.AppAdLocation>(location);
    }
}

/// <summary>"ad_reward": a rewarded-video interaction at a location.</summary>
public sealed class AdRewardSchema : AdSchema
{
    public AdRewardSchema(string? mediator, string? location)
    {
        m_eventName = "ad_reward";
        SetDictValue<P.AppAdContext>(mediator);
        SetDictValue<P.AppAdLocation>(location);
    }
}
