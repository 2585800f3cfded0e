/*
 * Gathers the subscription product ids, a switch per platform, the counts that govern showing the
 * offer, its legal link and the trial length. It holds values only, and AddMappings pairs each
 * with a same-named key.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>The subscription offers: products, when they are shown and the trial.</summary>
public sealed class SubscriptionSettings : ServerObjectBase
{
    /// <summary>
    /// Both product ids are null until assigned, so an offer can lack either one.
    /// </summary>
    public string? subscriptionProductClientIDWeekly;
    public string? subscriptionProductClientIDMonthly;
    /// <summary>
    /// Both platform switches start false, so neither platform is enabled until a value is
    /// assigned.
    /// </summary>
    public bool subscriptionEnabledIOS;
    public bool subscriptionEnabledAndroid;
    /// <summary>
    /// The first and loop groups mirror each other: boots, boots of this version, games. A further
    /// kind of count needs a field and a mapping in both groups to keep them alike.
    /// </summary>
    public int firstShowAfterXBoots;
    public int firstShowAfterXBootsThisVersion;
    public int firstShowAfterXGames;
    public int loopShowAfterXBoots;
    public int loopShowAfterXBootsThisVersion;
    public int loopShowAfterXGames;
    public string? privacyAndTermsLink;
    public int trialPeriodLength;

    protected override void AddMappings()
    {
        AddMapping("subscriptionProductClientIDWeekly", nameof(subscriptionProductClientIDWeekly), false);
        AddMapping("subscriptionProductClientIDMonthly", nameof(subscriptionProductClientIDMonthly), false);
        AddMapping("subscriptionEnabledIOS", nameof(subscriptionEnabledIOS), false);
        AddMapping("subscriptionEnabledAndroid", nameof(subscriptionEnabledAndroid), false);
        AddMapping("firstShowAfterXBoots", nameof(firstShowAfterXBoots), false);
        AddMapping("firstShowAfterXBootsThisVersion", nameof(firstShowAfterXBootsThisVersion), false);
        AddMapping("firstShowAfterXGames", nameof(firstShowAfterXGames), false);
        AddMapping("loopShowAfterXBoots", nameof(loopShowAfterXBoots), false);
        AddMapping("loopShowAfterXBootsThisVersion", nameof(loopShowAfterXBootsThisVersion), false);
        AddMapping("loopShowAfterXGames", nameof(loopShowAfterXGames), false);
        AddMapping("privacyAndTermsLink", nameof(privacyAndTermsLink), false);
        AddMapping("trialPeriodLength", nameof(trialPeriodLength), false);
    }
}
