/*
 * Forms the root of the settings tree and ties each section to its JSON key. AddMappings registers
 * the base document's keys, then the framework's sections, and ends with ProjectAddMappings for
 * the project's own. Readers take sections from the fields, through the getters here or the
 * null-safe extension methods, while IsNewer decides whether a tree may replace a cached one.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>
/// The remote game settings: the back end's document "game" / "settings", one section per service and the game's
/// own tuning. A received tree replaces the current one whole; readers treat an absent section as missing settings.
/// </summary>
public sealed partial class GameSettings : ServerObjectDocument
{
    /// <summary>
    /// IsNewer compares the received id with this value exactly, case included, so "Vorlic" would
    /// be refused.
    /// </summary>
    public const string GAME_ID = "vorlic";

    public GameplaySettings? gameplaySettings;
    public VorlicSettings? vorlicSettings;
    /// <summary>
    /// Stays null when no id is given; IsNewer then returns false without asking the base class.
    /// </summary>
    public string? gameID;
    public string? abGroup = "default";
    public AdPlacementProviderWaterfall? adPlacementProviderWaterfall;
    public AdSettings? adSettings;
    /// <summary>
    /// The field's spelling differs from its key, "analyticsSampling"; use the key when looking for
    /// it in the JSON.
    /// </summary>
    public AnalyticsSamplingSettings? analitycsSamplingSettings;
    public CrossPromotionSettings? crossPromotionSettings;
    public FirehoseSettings? firehoseSettings;
    public ForceConnectionSettings? forceConnectionSettings;
    /// <summary>
    /// Created with the tree, unlike most sections, so the consent defaults hold from the start.
    /// The type is still nullable, so readers keep their null check.
    /// </summary>
    public GDPR? gdpr = new();
    public ZVIDFASettings? idfaSettings;
    public OrvixSettings? orvixSettings;
    public Links? links;
    public MarketSettings? marketSettings;
    public MutationHistorySettings? mutationHistorySettings;
    public PushNotificationInfo[]? pushNotificationInfos;
    public PushNotificationSettings? pushNotificationSettings;
    /// <summary>
    /// Also created up front, so on a new tree GetRatingEnabled returns this section's own value
    /// and not its fallback of false.
    /// </summary>
    public RatingsSettings? ratingsSettings = new();
    public SubscriptionSettings? subscriptionSettings;
    public WebImageSettings? webImageSettings;
    public TenjinAttributionSettings? tenjinAttributionSettings;
    public AppsFlyerAttributionSettings? appsFlyerAttributionSettings;
    public XPromoSettings? xPromoSettings;
    public LoadGameSettings? loadGameSettings;

    /// <summary>
    /// Returns the section itself, not a copy, so a change made by the caller shows in the tree.
    /// Null when the section is absent.
    /// </summary>
    public AdSettings? GetAdSettings() => adSettings;

    /// <summary>Minimum ms between two interstitials; 0 when the ad section is missing.</summary>
    public long GetInterstitialGlobalCoolDown() => adSettings?.interstitialGlobalCoolDown ?? 0;

    /// <summary>Settings of another game, or without a game id, never replace a cached copy.</summary>
    public override bool IsNewer(ServerObjectBase? cacheData) => gameID == GAME_ID && base.IsNewer(cacheData);

    protected override void AddMappings()
    {
        // Without this call the keys that the base document registers would be missing.
        base.AddMappings();
        AddMapping("adPlacementProviderWaterfall", nameof(adPlacementProviderWaterfall), false);
        AddMapping("adSettings", nameof(adSettings), false);
        AddMapping("abGroup", nameof(abGroup), false);
        AddMapping("analyticsSampling", nameof(analitycsSamplingSettings), false);
        // The key has "Global" in it and the field does not, so both names must be kept as they
        // are.
        AddMapping("crossPromotionGlobalSettings", nameof(crossPromotionSettings), false);
        AddMapping("firehoseSettings", nameof(firehoseSettings), false);
        AddMapping("forceConnectionSettings", nameof(forceConnectionSettings), false);
        AddMapping("gdpr", nameof(gdpr), false);
        AddMapping("gameID", nameof(gameID), false);
        AddMapping("idfaSettings", nameof(idfaSettings), false);
        AddMapping("orvixSettings", nameof(orvixSettings), false);
        AddMapping("links", nameof(links), false);
        AddMapping("marketSettings", nameof(marketSettings), false);
        AddMapping("mutationHistorySettings", nameof(mutationHistorySettings), false);
        AddMapping("pushNotificationInfos", nameof(pushNotificationInfos), false);
        AddMapping("pushNotificationSettings", nameof(pushNotificationSettings), false);
        AddMapping("ratingsSettings", nameof(ratingsSettings), false);
        AddMapping("subscriptionSettings", nameof(subscriptionSettings), false);
        AddMapping("webImageSettings", nameof(webImageSettings), false);
        AddMapping("tenjinAttributionSettings", nameof(tenjinAttributionSettings), false);
        AddMapping("appsFlyerAttributionSettings", nameof(appsFlyerAttributionSettings), false);
        AddMapping("xPromoSettings", nameof(xPromoSettings), false);
        AddMapping("loadGameSettings", nameof(loadGameSettings), false);
        // Leaving this out would drop gameplaySettings and vorlicSettings from the mappings, and
        // so from the written table.
        ProjectAddMappings();
    }

    /// <summary>The project's own sections, declared after the framework's.</summary>
    void ProjectAddMappings()
    {
        // New project sections belong here; a field without an AddMapping call is skipped by
        // ServerObjectWriter.
        AddMapping("gameplaySettings", nameof(gameplaySettings), false);
        AddMapping("vorlicSettings", nameof(vorlicSettings), false);
    }
}
