/*
 * Keeps one house ad per ad type moving through a cycle: select, cache its files, build its
 * display, show it, clear it, select again. A settings update asks the server for campaigns, and
 * the answer refills the ad lists from which SelectNextAd picks. Cache callbacks then build the
 * display that IsAdReady looks for, and ShowFullScreenAd uses it up. The display's callbacks lead
 * to ClearPreviousAd, which advances the campaign step, and then to the next selection. The
 * dictionaries keyed by AdType hold this state, so the order in which they are changed matters
 * throughout.
 */
using Mobi.Nivora.Sdk;
using ZVAds.Ads;
using ZVAnalytics.Analytics;
using ZVCore;
using ZVCore.WebResources;
using ZVGameSettings.GameSettings;
using ZVServer.Events;
using ZVServer.Requests;
using ZVServer.Server;
using ZVXPromo.UI;

namespace ZVXPromo.XPromoAds;

/// <summary>
/// Runs the house ads beside the mediation network: fetches the campaign set, picks one ad per ad type by bid and by
/// weighted draw, caches its files, decides whether it may take an impression from the network, and drives its
/// display, reporting the outcome through <see cref="XPromoEvents"/>.
/// </summary>
public class XPromoManager : WebResourcesManager.IDelegate, XPromoServer.IDelegate, NivoraILRDListener
{
    public const string BUCKET_KEY_IMPRESSIONS = "impressions_count";
    public const string SDK_VERSION = "4.9.2";

    /// <summary>
    /// InitializeXPromoAds gives every AdType a list, even an empty one, which is why other methods
    /// index this without a lookup test.
    /// </summary>
    readonly Dictionary<AdType, List<XPromoAd>> m_ads = new();
    /// <summary>
    /// An entry blocks SelectNextAd for its type until ClearPreviousAd removes it.
    /// </summary>
    readonly Dictionary<AdType, XPromoAd> m_selectedAds = new();
    /// <summary>
    /// Holds displays that are built but not yet shown. ShowFullScreenAd takes the entry out, so
    /// the type stops being ready as soon as its ad starts.
    /// </summary>
    readonly Dictionary<AdType, DisplayDriverManager> m_adDisplayers = new();
    readonly Dictionary<AdType, string> m_displayingAdIDs = new();
    /// <summary>
    /// Shared by both full-screen types; null means no house ad is on screen, and RestoreBanners
    /// relies on that.
    /// </summary>
    XPromoAd? m_displayedAd;
    bool m_isDeviceSupported;
    float m_lifetimeLtv;
    float m_ltvSinceBoot;
    readonly ZVServer.Server.Server? m_ZVServer;
    XPromoServer? m_server;

    /// <summary>A manager that never fetches; it has no house ad to offer.</summary>
    public XPromoManager()
        : this(null, false)
    {
    }

    public XPromoManager(ZVServer.Server.Server? server)
        : this(server, true)
    {
    }

    XPromoManager(ZVServer.Server.Server? server, bool listen)
    {
        m_isDeviceSupported = true;
        m_ZVServer = server;
        if (listen)
            GameSettingsEvents.GameSettingsUpdated += UpdateAdSettings;
        // A null campaign set still creates the empty lists, so the manager can be queried before
        // any server answer.
        InitializeXPromoAds(null, []);
    }

    static readonly AdType[] s_types = Enum.GetValues<AdType>();

    // ---- settings and the campaign set ----

    public void UpdateAdSettings()
    {
        // The request goes out first, but selection below works on the lists as they stand; a
        // later answer selects again for types that are still empty.
        InitXpromoHandler();
        if (XPromoServices.Settings is { } section)
            XPromoAd.s_campaignIndexResetTime = section.testingAdsResetTime;
        // Has to precede selection, because SelectNextAd does nothing on an unsupported device.
        CheckDeviceRequirements();
        SelectNextAds();
    }

    void InitXpromoHandler()
    {
        if (XPromoServices.Settings is not { enableXPromo: true })
            return;
        m_server = new XPromoServer(this);
        // Without a player id, or without a server object, the request waits for the NewPlayer
        // event.
        if (!string.IsNullOrEmpty(m_ZVServer?.AuthDetails.authPlayerId))
            RequestXPromoFromServer();
        else
            ServerEvents.NewPlayer += HandleNewPlayer;
    }

    void HandleNewPlayer(Player player) => RequestXPromoFromServer();

    void RequestXPromoFromServer() => m_server?.GetXPromo(SDK_VERSION);

    public void GetXPromoFromServerSuccess(ResponseObjectHandler? handler)
    {
        var creatives = new List<XPromoCreative>();
        if (handler != null)
        {
            for (var i = 0; i < handler.GetNumHits(); i++)
            {
                // A hit that could not be read as a creative is passed over.
                if (handler.GetHitFromIndex<XPromoCreative>(i) is { } creative)
                    creatives.Add(creative);
            }
        }

        // A null handler gives a null struct, which makes InitializeXPromoAds empty the lists.
        var xPromoStruct = handler?.GetHelperObject<XPromoStruct>();
        CheckDeviceRequirements();
        InitializeXPromoAds(xPromoStruct, creatives);
        // Only types without a selection pick from the new lists; an ad selected from the old set
        // stays until it is cleared.
        SelectNextAds();
    }

    public void GetXPromoCacheFromServer(ResponseObjectHandler handler)
    {
    }

    /// <summary>
    /// A failed request changes nothing: the present lists and selections stay in use.
    /// </summary>
    public void GetXPromoFromServerFail()
    {
    }

    public void OnNivoraILRDImpressionLoad(ImpressionData data)
    {
    }

    /// <summary>
    /// Network revenue raises the LTV that CanDisplayAd compares with a step's minimum; missing
    /// revenue counts as 0.
    /// </summary>
    public void OnNivoraILRDImpressionShow(ImpressionData data) => m_ltvSinceBoot += (float)(data.PublisherRevenue ?? 0);

    /// <summary>Replaces the ad lists with the campaign set's ads; selections and the ad on screen stay.</summary>
    public void InitializeXPromoAds(XPromoStruct? xPromoStruct, IReadOnlyList<XPromoCreative> creatives)
    {
        foreach (var type in s_types)
            m_ads[type] = new List<XPromoAd>();
        if (xPromoStruct == null)
            return;
        // Set before the creatives are checked, so the new value holds even if a repeated objectID
        // leaves the lists empty.
        m_lifetimeLtv = xPromoStruct.currentLtv;

        var byId = new Dictionary<string, XPromoCreative>(StringComparer.Ordinal);
        foreach (var creative in creatives)
        {
            if (creative.objectID == null)
                continue;
            // A response that repeats a creative is not trusted at all: no ads until the next one.
            if (!byId.TryAdd(creative.objectID, creative))
                return;
        }

        // The dictionary finds a group by campaign ID while this list keeps first-seen order.
        // Steps A, B, A become two groups, A with two steps and B with one, and so two ads.
        var groups = new List<List<XPromoCampaign>>();
        var groupOf = new Dictionary<string, List<XPromoCampaign>>(StringComparer.Ordinal);
        foreach (var campaign in (xPromoStruct.orderedCampaigns ?? []).Concat(xPromoStruct.weightedCampaigns ?? []))
        {
            if (campaign?.campaignID == null)
                continue;
            if (!groupOf.TryGetValue(campaign.campaignID, out var group))
            {
                group = new List<XPromoCampaign>();
                groupOf[campaign.campaignID] = group;
                groups.Add(group);
            }

            group.Add(campaign);
        }

        foreach (var group in groups)
        {
            // The first step received decides the creative for the whole group, before XPromoAd
            // sorts the steps by impressionIndex. A group whose creative is unknown yields no ad.
            if (group[0].creativeID is { } creativeID && byId.TryGetValue(creativeID, out var creative))
            {
                var ad = new XPromoAd(creative, group);
                m_ads[ad.AdType].Add(ad);
            }
        }
    }

    // ---- the ad systems' operations ----

    public virtual bool IsInterstitialAdAvailable() => IsAdReady(AdType.INTERSTITIAL);

    public virtual bool IsRewardAdAvailable() => IsAdReady(AdType.REWARD);

    public virtual bool IsInterstitialNoFillAllowed() => IsNoFillAllowed(AdType.INTERSTITIAL);

    public virtual bool IsRewardNoFillAllowed() => IsNoFillAllowed(AdType.REWARD);

    /// <summary>Whether a house ad may take this impression from the network's pending ad.</summary>
    public virtual bool CanDisplayInterstitialAd(AdsProviderBase? provider) =>
        provider != null && CanDisplayAd(AdType.INTERSTITIAL, PendingRevenue(provider, false));

    /// <summary>
    /// Without a provider there is no pending ad to compete with, and the answer is false.
    /// </summary>
    public virtual bool CanDisplayRewardAd(AdsProviderBase? provider) =>
        provider != null && CanDisplayAd(AdType.REWARD, PendingRevenue(provider, true));

    public virtual void ShowInterstitialAd(string adUniqueId, bool providerNoFill, Action? adShowCalledCallback) =>
        ShowFullScreenAd(AdType.INTERSTITIAL, adUniqueId, providerNoFill, adShowCalledCallback);

    public virtual void ShowRewardAd(string adUniqueId, bool providerNoFill, Action? adShowCalledCallback) =>
        ShowFullScreenAd(AdType.REWARD, adUniqueId, providerNoFill, adShowCalledCallback);

    public virtual string? GetDisplayingInterstitialAdId() => m_displayingAdIDs.GetValueOrDefault(AdType.INTERSTITIAL);

    public virtual string? GetDisplayingRewardAdId() => m_displayingAdIDs.GetValueOrDefault(AdType.REWARD);

    public virtual bool SimulationMode() => XPromoServices.Settings?.simulationMode ?? false;

    public virtual int GetImpressionsCount() => XPromoStore.GetInt(BUCKET_KEY_IMPRESSIONS, 0);

    public bool IsOnlyNoFillAllowed() => XPromoServices.Settings?.onlyNoFillMode ?? false;

    /// <summary>
    /// Gives the revenue of the network's pending ad as the bid to beat. A provider of another
    /// type, or one without pending data, counts as 0, which a step with any non-negative bid can
    /// match.
    /// </summary>
    static float PendingRevenue(AdsProviderBase provider, bool reward)
    {
        if (provider is not AdsProviderNivora nivora)
            return 0f;
        var pending = reward ? nivora.PendingRVImpressionData : nivora.PendingIntImpressionData;
        return (float)(pending?.GetData()?.PublisherRevenue ?? 0);
    }

    // ---- selection ----

    public XPromoAd? GetSelectedAd(AdType type) => m_selectedAds.GetValueOrDefault(type);

    /// <summary>
    /// Hands out the live list: failures remove ads from it, so don't enumerate it across calls
    /// that can drop one.
    /// </summary>
    public IReadOnlyList<XPromoAd> GetAds(AdType type) => m_ads[type];

    public float GetCurrentLtv() => m_lifetimeLtv + m_ltvSinceBoot;

    public void SelectNextAds()
    {
        foreach (var type in s_types)
            SelectNextAd(type);
    }

    public void SelectNextAd(AdType type)
    {
        // Keeps an existing selection, so calling this repeatedly neither redraws nor restarts
        // caching.
        if (!m_isDeviceSupported || m_selectedAds.ContainsKey(type))
            return;
        var r = GetRandomProbability(type);
        // Sorts a copy, leaving the order of m_ads alone.
        var sorted = m_ads[type].ToList();
        var comparer = new XPromoAd.BidComparer();
        // The swapped arguments put the highest bid first and ads without a current step last.
        sorted.Sort((a, b) => comparer.Compare(b, a));
        var sum = 0f;
        XPromoAd? chosen = null;
        foreach (var ad in sorted)
        {
            if (ad.Campaign == null)
                continue;
            // An ordered ad wins as soon as it is reached, so only testing ads that sort before it
            // get a chance. Take testing at bid 5 with probability 0.3, ordered at bid 3 and
            // testing at bid 1 with 0.2: a draw of 0.25 picks the first, 0.4 picks the ordered ad,
            // and the last is not reached.
            if (ad.CampaignType == CampaignType.ORDERED)
            {
                chosen = ad;
                break;
            }

            if (ad.IsTestingAd())
            {
                // A resting ad adds 0. As the draw was already not below the sum, it can't be
                // picked.
                sum += ad.GetProbability();
                if (r < sum)
                {
                    chosen = ad;
                    break;
                }
            }
        }

        // With every testing ad resting and no ordered step, the type stays empty until selection
        // is asked for again.
        if (chosen == null)
            return;
        // Stored before caching starts, because GetWebResourceCacheFinished finds its ad among the
        // selected ones.
        m_selectedAds[type] = chosen;
        CacheAd(chosen);
    }

    /// <summary>The value drawn against the testing ads' running sum; scaled when they alone decide or add up past 1.</summary>
    float GetRandomProbability(AdType type)
    {
        var r = RandomSource.Shared.Value;
        var sum = TestingSum(type);
        // With testing ads of 0.2 and 0.3 and no ordered step, a draw of 0.8 becomes 0.4 and picks
        // the second instead of nothing. CanDisplayAd applies the chance of 0.5 later. If all are
        // resting the result is 0, which is not below a sum of 0, so nothing is picked.
        if (sum > 1f || !HasOrderedStep(type))
            r *= sum;
        return r;
    }

    float TestingSum(AdType type) => m_ads[type].Where(a => a.IsTestingAd() && a.Campaign != null).Sum(a => a.GetProbability());

    /// <summary>
    /// An ordered ad that has played all its steps no longer counts, and from then on the testing
    /// ads decide alone.
    /// </summary>
    bool HasOrderedStep(AdType type) => m_ads[type].Any(a => a.Campaign != null && a.CampaignType == CampaignType.ORDERED);

    // ---- files ----

    public void CacheAd(XPromoAd ad)
    {
        // Without stages nothing is requested, so no callback comes to build a display.
        var stages = ad.Creative.stages;
        if (stages == null || stages.Length == 0)
            return;
        // All stages are requested under the creative's name, the id by which the callback finds
        // the ad again.
        foreach (var stage in stages)
            Umbrella.Core?.CacheResource(stage?.url ?? "", ad.Creative.name ?? "", this);
    }

    public void GetWebResourceCacheFinished(string resourceId, bool succeeded)
    {
        // A result for an ad that is no longer selected is ignored.
        var ad = m_selectedAds.Values.FirstOrDefault(a => a.Creative.name == resourceId);
        if (ad == null)
            return;
        // One failed file is enough to drop the ad, since all its stages must be cached.
        if (!succeeded)
        {
            AdLoadFailed(ad);
            return;
        }

        var type = ad.AdType;
        // Earlier files of a multi-stage ad stop here; the callback that finds all of them cached
        // builds the display, and later ones find it built.
        if (!IsAdCached(type) || m_adDisplayers.ContainsKey(type))
            return;
        var display = new DisplayDriverManager();
        // Stored before initialising, because a stage that can't be built calls AdLoadFailed at
        // once. That removes this entry, and storing it afterwards would bring back a display for
        // a dropped ad.
        m_adDisplayers[type] = display;
        display.InitializeCrossPromo(ad, AdLoadFailed);
    }

    void AdLoadFailed(XPromoAd ad)
    {
        var type = ad.AdType;
        // Removed first, or SelectNextAd could pick the same ad again. It stays out until a new
        // campaign set rebuilds the lists.
        m_ads[type].Remove(ad);
        ClearPreviousAd(type);
        SelectNextAd(type);
    }

    public bool IsAdCached(AdType type)
    {
        // An empty stage list must be refused here, because All returns true for an empty
        // sequence.
        if (GetSelectedAd(type)?.Creative.stages is not { Length: > 0 } stages)
            return false;
        return stages.All(s => !string.IsNullOrEmpty(s?.url) && (Umbrella.Core?.IsResourceCached(s.url!) ?? false));
    }

    /// <summary>
    /// The files are checked again even though the display was built from cached ones, so an ad
    /// whose files have since left the cache is not ready.
    /// </summary>
    public bool IsAdReady(AdType type) =>
        m_adDisplayers.TryGetValue(type, out var display) && display.IsReady() && IsAdCached(type) && m_isDeviceSupported;

    /// <summary>
    /// Without a settings section every device is supported; otherwise memory equal to the limit is
    /// enough.
    /// </summary>
    public void CheckDeviceRequirements() =>
        m_isDeviceSupported = XPromoServices.Settings is not { } section || Platform.Device.SystemMemoryMiB >= section.systemMemorySize;

    // ---- the gate ----

    public bool IsNoFillAllowed(AdType type)
    {
        var section = XPromoServices.Settings;
        if (section == null)
            return false;
        return type switch
        {
            AdType.REWARD => section.rewardNoFillAllowed,
            AdType.INTERSTITIAL => section.interstitialNoFillAllowed,
            _ => false,
        };
    }

    public bool CanDisplayAd(AdType type, float providerBid)
    {
        // Needs a selected ad with a current step. Only-no-fill mode refuses here, since this gate
        // is about taking an impression the network could fill.
        if (GetSelectedAd(type) is not { Campaign: { } step } ad || IsOnlyNoFillAllowed())
            return false;
        // When testing ads decide alone, selection was scaled to pick one, so their real chance is
        // applied here: a sum of 0.3 against a draw of 0.5 refuses. Each call draws anew, so
        // asking twice can give different answers.
        if (ad.IsTestingAd() && !HasOrderedStep(type) && TestingSum(type) < RandomSource.Shared.Value)
            return false;
        // Both limits are inclusive, so a tie with the network's bid goes to the house ad.
        return step.minLtv <= GetCurrentLtv() && providerBid <= step.bid;
    }

    // ---- showing ----

    void ShowFullScreenAd(AdType type, string adUniqueId, bool providerNoFill, Action? adShowCalledCallback)
    {
        // Both refusals only send a failure event: the selection stays, the banners are untouched
        // and the caller's callback is not run.
        if (providerNoFill && !IsNoFillAllowed(type))
        {
            SendAdShowFailedEvent(type, type + " no fill ads are not allowed.", 2);
            return;
        }

        if (!IsAdReady(type))
        {
            SendAdShowFailedEvent(type, "No " + type + " ad is loaded. This shouldn't happen.", 1);
            return;
        }

        // Taking the display out makes IsAdReady false, so a second request for this type is
        // refused while the ad plays. The selection must exist at this point, because IsAdReady
        // checked its stages.
        var display = m_adDisplayers[type];
        m_adDisplayers.Remove(type);
        var ad = m_selectedAds[type];
        // Set before the started event, so a handler can already read the displaying id. As that
        // event precedes the display, a failure can still follow it.
        m_displayedAd = ad;
        m_displayingAdIDs[type] = adUniqueId;
        if (type == AdType.INTERSTITIAL)
            XPromoEvents.SendInterstitialAdStarted();
        else if (type == AdType.REWARD)
            XPromoEvents.SendRewardAdStarted();

        // Read once, so the reported flag and the branch taken below agree.
        var simulated = SimulationMode();

        // Counted once the player sees the ad: a creative that never gets on screen (a page that cannot load) is no
        // impression.
        void ReportImpression()
        {
            var count = GetImpressionsCount() + 1;
            XPromoStore.SetInt(BUCKET_KEY_IMPRESSIONS, count);
            // Must run before ClearPreviousAd advances the step: after the last step of an ordered
            // ad Campaign is null, and otherwise the report would describe the next step.
            var step = ad.Campaign!;
            XPromoServices.AddEvent(new XPromoAdSchema(ad.Creative.adType, adUniqueId, step.creativeID, ad.Creative.targetGameID, step.campaignID,
                step.type, step.tenjinCampaignName, step.impressionIndex, count, ad.GetProbability(), step.minLtv, step.bid, GetCurrentLtv(),
                providerNoFill, simulated));
        }

        XPromoServices.SetBannerAdsEnabled(false);
        if (simulated)
        {
            // A simulated ad reports its impression and finishes at once, sending the usual
            // events, but draws nothing and does not run the caller's callback.
            ReportImpression();
            AdDisplayFinished(type);
            return;
        }

        adShowCalledCallback?.Invoke();
        display.DisplayCrossPromo(adUniqueId, () => AdDisplayFailed(type), () => AdDisplaySkipped(type), () => AdDisplayFinished(type),
            () => AdDisplayClicked(type), ReportImpression);
    }

    static void SendAdShowFailedEvent(AdType type, string message, int code)
    {
        if (type == AdType.INTERSTITIAL)
            XPromoEvents.SendInterstitialAdShowFailed(message);
        else if (type == AdType.REWARD)
            XPromoEvents.SendRewardAdShowFailed(code, message);
    }

    bool IsShowing(AdType type) => m_displayedAd != null && m_displayedAd.AdType == type;

    void AdDisplayFinished(AdType type)
    {
        // A repeated finish finds no displayed ad and is only logged, so a reward is not sent
        // twice.
        if (IsShowing(type))
        {
            if (type == AdType.INTERSTITIAL)
                XPromoEvents.SendInterstitialAdFinished();
            else if (type == AdType.REWARD)
                XPromoEvents.SendRewardAdRewarded();
            // Comes after the event, so handlers can still read the ad's id, and before selection,
            // which an existing entry would block.
            ClearPreviousAd(type);
            SelectNextAd(type);
        }
        else
        {
            Log.Error("XPromoDisplayClosed() called multiple times or there is no ad currently displaying.");
        }

        RestoreBanners();
    }

    void AdDisplayFailed(AdType type)
    {
        SendAdShowFailedEvent(type, "No message", 0);
        // An ad that could not be shown would fail again: like one whose files cannot be had, it is dropped for the run.
        if (m_selectedAds.TryGetValue(type, out var failed))
            m_ads[type].Remove(failed);
        // The lookup above has to come first, because this call removes the selection it reads.
        ClearPreviousAd(type);
        SelectNextAd(type);
        RestoreBanners();
    }

    void AdDisplayClicked(AdType type)
    {
        if (type == AdType.INTERSTITIAL)
            XPromoEvents.SendInterstitialAdClicked();
        else if (type == AdType.REWARD)
            XPromoEvents.SendRewardAdClicked();
    }

    void AdDisplaySkipped(AdType type)
    {
        // Only reports the skip. The selection and the displayed ad stay as they are until the
        // finished or failed callback clears them.
        if (m_displayedAd?.AdType == AdType.REWARD && type == AdType.REWARD)
            XPromoEvents.SendRewardAdSkipped();
    }

    void RestoreBanners()
    {
        // A type can be cleared while an ad of the other type is on screen; banners then stay off.
        if (m_displayedAd == null)
            XPromoServices.SetBannerAdsEnabled(true);
    }

    /// <summary>
    /// Ends the type's selection: its step counts as shown and its display, if built, is dropped. The ad on screen is
    /// forgotten only when it is of this type.
    /// </summary>
    public void ClearPreviousAd(AdType type)
    {
        if (IsShowing(type))
            m_displayedAd = null;
        m_displayingAdIDs.Remove(type);
        // Advances the step before the selection is dropped. With three steps, a testing ad at
        // index 2 wraps to 0, while an ordered ad goes to 3, has no step left and is passed over
        // from then on.
        if (m_selectedAds.TryGetValue(type, out var selected))
            selected.CampaignDisplayed();
        m_selectedAds.Remove(type);
        m_adDisplayers.Remove(type);
    }

    // ---- debugging ----

    public void ForceAdSelection(string campaignID)
    {
        foreach (var list in m_ads.Values)
        {
            foreach (var ad in list)
            {
                // Compares with the current step, so an ordered ad that has played out can't be
                // forced.
                if (ad.Campaign?.campaignID != campaignID)
                    continue;
                // Already selected: returning keeps the display it may have built and doesn't
                // advance its step.
                if (GetSelectedAd(ad.AdType) == ad)
                    return;
                // The replaced ad's step counts as shown. The forced ad then bypasses the draw,
                // the rest time and the device check in SelectNextAd, though IsAdReady still
                // applies the last.
                ClearPreviousAd(ad.AdType);
                m_adDisplayers.Remove(ad.AdType);
                m_selectedAds[ad.AdType] = ad;
                CacheAd(ad);
                // Leaving right after CacheAd also protects the loop: a failure callback may
                // remove the ad from this list, and enumerating further would throw.
                return;
            }
        }
    }

    public JsonTable GenerateHashTable()
    {
        var priority = new JsonTable();
        foreach (var (type, list) in m_ads)
        {
            var ads = new JsonTable();
            // The position prefix keeps ads with the same creative name under separate keys.
            for (var i = 0; i < list.Count; i++)
                ads[i + ". " + list[i].Creative.name] = list[i].GenerateHashTable();
            priority[type + " (" + list.Count + ")"] = ads;
        }

        var selected = new JsonTable();
        foreach (var type in s_types)
        {
            if (GetSelectedAd(type) is { } ad)
                selected[type + " - " + ad.Creative.name] = ad.GenerateHashTable();
            else
                selected[type.ToString()] = "none";
        }

        return new JsonTable
        {
            ["ads priority list"] = priority,
            ["selected ads"] = selected,
            ["ltv"] = new JsonTable { ["lifetime"] = m_lifetimeLtv, ["since boost"] = m_ltvSinceBoot, ["total"] = GetCurrentLtv() },
            ["playCount"] = new JsonTable { ["play Count"] = GetImpressionsCount() },
        };
    }
}
