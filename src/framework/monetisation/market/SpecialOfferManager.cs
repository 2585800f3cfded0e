/*
 * Decides whether a special offer can pop up at a place in the game, and opens it.
 * SetSpecialOffers keeps the list and requests the pictures, which arrive later and are stored by
 * the offer's objectID. TryShowSpecialOfferAtLocation takes the first offer that passes the
 * ownership, location, picture, repeat, cooldown and trigger checks, opens the popup and calls its
 * Initialise. That call writes the counters which the next check reads under the same keys, so
 * both classes must agree on them. Initialise has to run before an offer can show, because the
 * popup template comes from the delegate.
 */
using Vorlic.Engine.Graphics;
using ZVCore;
using ZVCore.UI;
using ZVCore.Utils;
using ZVMarket.UI;
using ZVServer.Requests;

namespace ZVMarket.Market;

/// <summary>
/// The special offers the back end attaches to the catalogue: keeps them, downloads their pictures, and shows the first
/// whose conditions all hold at a location in a <see cref="SpecialOfferPopup"/>.
/// </summary>
public sealed class SpecialOfferManager
{
    /// <summary>
    /// PassesTriggers compares these strings with a trigger's conditionType, so changing a value
    /// turns the triggers that use it into an unknown kind.
    /// </summary>
    public const string TRIGGER_TYPE_SESSION_COUNT = "session_count";
    public const string TRIGGER_TYPE_BOOT_COUNT = "boot_count";
    public const string TRIGGER_INTERSTITIALS_WATCHED = "interstitials_watched";
    public const string TRIGGER_TYPE_TIME_SINCE_INSTALL = "time_since_install";
    public const string TRIGGER_TYPE_TIME_SINCE_SESSION_START = "time_since_session_start";
    public const string TRIGGER_TYPE_TIME_SINCE_LAST_OFFER = "time_since_last_offer";

    /// <summary>
    /// This key holds one time shared by all offers, while the REPEAT_ keys are stored together
    /// with an objectID, which gives each offer its own count and cooldowns.
    /// </summary>
    public const string LAST_OFFER_TIME = "last_offer_time";
    public const string REPEAT_SHOWN_COUNT = "repeat_shown_count";
    public const string REPEAT_COOLDOWN_LAST_SHOWN_TIME = "repeat_cooldown_last_shown_time";
    public const string REPEAT_COOLDOWN_BOOTS = "repeat_cooldown_boots_at_last_shown";
    public const string REPEAT_COOLDOWN_SESSIONS = "repeat_cooldown_sessions_at_last_shown";
    const string CANCEL_KEY = "SpecialOfferManager";

    List<ProductSpecialOffer> m_specialOffers = new();
    /// <summary>
    /// Keyed by objectID and filled as downloads finish; replacing the offer list does not empty
    /// it.
    /// </summary>
    readonly Dictionary<string, Texture> m_specialOfferTextures = new();
    ProductManager? m_productManager;
    MarketManager.IDelegate? m_delegate;

    public IReadOnlyList<ProductSpecialOffer> Offers => m_specialOffers;

    public void Initialise(ProductManager productManager, MarketManager.IDelegate? del)
    {
        m_productManager = productManager;
        m_delegate = del;
    }

    public void SetSpecialOffers(List<ProductSpecialOffer> offers)
    {
        m_specialOffers = offers;
        LoadImages();
    }

    public void LoadImages()
    {
        foreach (var offer in m_specialOffers)
        {
            if (!string.IsNullOrEmpty(offer.imageURL))
                LoadImage(offer);
        }
    }

    void LoadImage(ProductSpecialOffer offer)
    {
        // The objectID is the key the picture is stored under, so an offer with an imageURL but no
        // objectID stays invalid.
        var id = offer.objectID;
        if (id == null)
            return;
        var address = Platform.Config("contentBase") + offer.imageURL;

        // Only a web address is fetched; the offer waits for its picture, so it does not show without one.
        if (!UrlPolicy.IsWebAddress(address))
        {
            Log.Warning("Store: an offer's picture is not at a web address; the offer waits");
            return;
        }

        // A failed download leaves no entry, so the offer stays held back until LoadImages runs
        // again and succeeds.
        WebImage.Request(address, image => m_specialOfferTextures[id] = image.texture, _ => { }, cancelKey: CANCEL_KEY, requestTimeout: -1f);
    }

    /// <summary>The offer's downloaded picture, or null before it has arrived.</summary>
    public Texture? PictureOf(ProductSpecialOffer offer) =>
        offer.objectID != null && m_specialOfferTextures.TryGetValue(offer.objectID, out var texture) ? texture : null;

    public bool TryShowSpecialOfferAtLocation(string? location, bool allowOverOtherPopup)
    {
        // Only an explicit false from ShowIAPS stops the offer; with no market the comparison with
        // null is not true and the check passes.
        if (Umbrella.Market?.ShowIAPS() == false || (PopUpBase.IsTherePopupActive() && !allowOverOtherPopup))
            return false;
        if (m_delegate?.GetSpecialOfferPrefab() is not { } template)
            return false;
        if (FindValidSpecialOfferAtLocation(location) is not { } offer)
            return false;
        var picture = string.IsNullOrEmpty(offer.imageURL) ? null : PictureOf(offer);
        var popup = PopUpBase.ShowPopup<SpecialOfferPopup>(template, PopupClosed);
        // Without a popup Initialise is not reached, so the attempt neither counts as a showing
        // nor starts a cooldown.
        if (popup == null)
            return false;
        popup.Initialise(offer, picture);
        return true;
    }

    public void PopupClosed()
    {
    }

    /// <summary>
    /// List order is the priority: the first valid offer wins and later ones are not examined.
    /// Offline it finds nothing, as the popup could not start a purchase then either.
    /// </summary>
    public ProductSpecialOffer? FindValidSpecialOfferAtLocation(string? location)
    {
        if (Platform.Device.Reachability == Reachability.NotReachable)
            return null;
        return m_specialOffers.FirstOrDefault(o => IsValid(o, location));
    }

    bool IsValid(ProductSpecialOffer offer, string? location)
    {
        if (!PassesOwnership(offer))
            return false;
        // An offer with no locations, null or empty, is allowed everywhere; otherwise the name
        // must match one entry exactly, including case.
        if (offer.locations is { Length: > 0 } locations && !locations.Contains(location))
            return false;
        if (!string.IsNullOrEmpty(offer.imageURL) && PictureOf(offer) == null)
            return false;
        var core = Umbrella.Core;
        var stats = core?.GetUseStats();
        var id = offer.objectID;
        var shown = core?.GetInt(REPEAT_SHOWN_COUNT, 0, id) ?? 0;
        // The limit counts repeats after the first showing: with repeatCount 2, counts 0, 1 and 2
        // pass and 3 fails, so the offer shows three times. A value of -1 means no limit.
        if (offer.repeatCount != -1 && shown > offer.repeatCount)
            return false;
        var now = TimeUtils.GetEpochTimeMills();
        if (shown > 0 && core != null)
        {
            // All three cooldowns must have run out. With cooldownBoots 3 and a last showing at
            // boot 10, boot 12 is refused (2 < 3) and boot 13 passes. A first showing skips this,
            // having nothing to measure from.
            if (now - core.GetLong(REPEAT_COOLDOWN_LAST_SHOWN_TIME, 0, id) < offer.cooldownTimer ||
                (stats?.GetNumberOfBoots() ?? 0) - core.GetInt(REPEAT_COOLDOWN_BOOTS, 0, id) < offer.cooldownBoots ||
                (stats?.GetNumberOfSessions() ?? 0) - core.GetInt(REPEAT_COOLDOWN_SESSIONS, 0, id) < offer.cooldownSessions)
                return false;
        }

        return PassesTriggers(offer, now);
    }

    /// <summary>
    /// Refuses offers for something the player already has. Without a market or product manager
    /// ownership cannot be looked up, and the offer passes.
    /// </summary>
    bool PassesOwnership(ProductSpecialOffer offer)
    {
        var market = Umbrella.Market;
        if (market == null || m_productManager == null)
            return true;
        // Owning the old product settles the answer at once, without looking at the offered one: a
        // consumable old product lets the offer through, any other blocks it.
        if (!string.IsNullOrEmpty(offer.oldProductCode) && m_productManager.GetProductWithCode(offer.oldProductCode) is { } old && market.HasPurchasedProduct(old))
            return old.consumable;
        // Only an owned non-consumable blocks here; a consumable can be bought again, and an
        // unknown product code does not block.
        return !(!string.IsNullOrEmpty(offer.productCode) && m_productManager.GetProductWithCode(offer.productCode) is { consumable: false } product &&
            market.HasPurchasedProduct(product));
    }

    static bool PassesTriggers(ProductSpecialOffer offer, long now)
    {
        var triggers = offer.triggers?.Where(t => t != null).ToList();
        // An offer needs at least one trigger to show; null entries are dropped first, so a list
        // of nulls counts as empty.
        if (triggers is not { Count: > 0 })
            return false;
        var stats = Umbrella.Core?.GetUseStats();
        var passedOne = false;
        foreach (var trigger in triggers)
        {
            // Each known kind falls back to 0 when statistics are missing, so null can only mean
            // an unknown kind. Before any offer has shown, the last offer time is 0 and the time
            // since it is the whole of now, which passes ordinary thresholds.
            long? measure = trigger.conditionType switch
            {
                TRIGGER_TYPE_BOOT_COUNT => stats?.GetNumberOfBoots() ?? 0,
                TRIGGER_TYPE_SESSION_COUNT => stats?.GetNumberOfSessions() ?? 0,
                TRIGGER_TYPE_TIME_SINCE_INSTALL => stats?.GetTimeSinceInstallTime() ?? 0,
                TRIGGER_TYPE_TIME_SINCE_LAST_OFFER => now - (Umbrella.Core?.GetLong(LAST_OFFER_TIME, 0) ?? 0),
                TRIGGER_TYPE_TIME_SINCE_SESSION_START => stats?.GetTimeSinceSessionStartTime() ?? 0,
                TRIGGER_INTERSTITIALS_WATCHED => stats?.GetInterstitialsWatched() ?? 0,
                _ => null,
            };

            // A condition of an unknown kind passes after one that passed, and fails the offer when it comes first.
            if (measure == null)
            {
                if (!passedOne)
                    return false;
                continue;
            }

            // Reaching the value is enough: a boot_count trigger of 5 fails at 4 boots and passes
            // at 5. One failing trigger rejects the offer.
            if (measure < trigger.value)
                return false;
            passedOne = true;
        }

        return true;
    }
}
