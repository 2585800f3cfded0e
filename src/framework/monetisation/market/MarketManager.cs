/*
 * Creates the store's managers, wires them together and gives the rest of the game one entry point
 * to them. Initialise has to run first; until then forwarded queries answer with null, zero,
 * false, an empty text or an empty list, and commands do nothing. Many calls pass straight
 * through, but some answers are put together here: a balance adds the change log's pending sum to
 * the bank's amount, and affordability builds on that balance. The no-ads checks combine the
 * configured id, the catalogue and the inventory.
 */
using ZVCore;
using ZVServer.Requests;

namespace ZVMarket.Market;

/// <summary>
/// The in-app store: products and purchases, the bank, the inventory, the offline change log, special offers and
/// subscription offers. It works with or without a connection: balances and ownership are the server's last known
/// state plus the changes recorded here since.
/// </summary>
public sealed class MarketManager
{
    ProductManager? m_productManager;
    BankManager? m_bankManager;
    InventoryItemManager? m_inventoryItemManager;
    MutationHistoryManager? m_mutationHistoryManager;
    SpecialOfferManager? m_specialOfferManager;
    SubscriptionManager? m_subscriptionManager;
    IDelegate? m_delegate;

    /// <summary>The templates and the switch the store takes from its configuration.</summary>
    public interface IDelegate
    {
        Template? GetSpecialOfferPrefab();

        Template? GetSubscriptionFullScreenPrefab();

        bool GetSubscriptionsClientSwitchEnabled();
    }

    public ProductManager? Products => m_productManager;

    public MutationHistoryManager? ChangeLog => m_mutationHistoryManager;

    public SpecialOfferManager? SpecialOffers => m_specialOfferManager;

    public SubscriptionManager? Subscriptions => m_subscriptionManager;

    public InventoryItemManager? Inventory => m_inventoryItemManager;

    public void Initialise(IDelegate? del)
    {
        m_delegate = del;
        // All managers are created before any is initialised, because some are handed to others:
        // the offers need the products and the products need the offers.
        m_productManager = new ProductManager();
        m_bankManager = new BankManager();
        m_inventoryItemManager = new InventoryItemManager();
        m_mutationHistoryManager = new MutationHistoryManager();
        m_specialOfferManager = new SpecialOfferManager();
        m_subscriptionManager = new SubscriptionManager();
        m_mutationHistoryManager.Initialise();
        m_bankManager.Initialise();
        m_inventoryItemManager.Initialise(m_mutationHistoryManager);
        m_specialOfferManager.Initialise(m_productManager, del);
        // Runs after the inventory and the offers are initialised, since it requests the
        // catalogue, whose arrival hands offers to one and repeated grants to the other.
        m_productManager.Initialise(m_inventoryItemManager, m_specialOfferManager);
        m_subscriptionManager.Initialise(del);
    }

    public int GetBalanceForCurrency(string? currencyCode)
    {
        if (currencyCode == null)
            return 0;
        // A bank amount of 100 with pending changes of -30 gives 70; a manager that is not there
        // yet counts as zero.
        var balance = (m_bankManager?.GetCurrencyBalance(currencyCode) ?? 0) + (m_mutationHistoryManager?.GetBankMutation(currencyCode) ?? 0);
        // Pending spends can exceed the last known bank amount: 20 with -50 pending is reported as
        // 0, not -30.
        return Math.Max(0, balance);
    }

    public bool CanAffordProduct(Product? product)
    {
        if (product == null)
            return false;
        var currency = product.GetCostCurrency();
        // A product without a cost currency is never affordable, even at a cost of zero.
        return currency.Length > 0 && GetBalanceForCurrency(currency) >= product.GetCost();
    }

    /// <summary>
    /// The amount is signed: negative spends, positive gains. Affordability is not checked on this
    /// path, so a caller that spends asks CanAffordProduct first. A zero amount or null currency
    /// records nothing.
    /// </summary>
    public void DoCurrencyTransaction(string? currencyCode, int amount, string? description) =>
        m_mutationHistoryManager?.DoBankTransaction(currencyCode, amount, description);

    /// <summary>
    /// An empty id is turned into null, so callers have a single "not configured" case to test.
    /// </summary>
    static string? NoAdsClientID() =>
        Umbrella.GameSettings?.GetGameSettings()?.marketSettings?.noAdsClientID is { Length: > 0 } id ? id : null;

    public bool HasPurchasedNoAds() => NoAdsClientID() is { } id && HasPurchasedProductWithClientID(id);

    /// <summary>
    /// Ownership is looked up through the catalogue, so the answer is false while no product with
    /// this id is loaded, whatever the player owns.
    /// </summary>
    public bool HasPurchasedProductWithClientID(string? clientID) =>
        GetProductWithClientID(clientID) is { } product && HasPurchasedProduct(product);

    public bool HasPurchasedProduct(Product? product) => m_inventoryItemManager?.HasPurchasedProduct(product) ?? false;

    public Product? GetProductWithClientID(string? clientID) => m_productManager?.GetProductWithClientID(clientID);

    public Product? GetProductWithCode(string? code) => m_productManager?.GetProductWithCode(code);

    /// <summary>
    /// Returns an empty list rather than null before Initialise, so callers can loop over the
    /// result unchecked.
    /// </summary>
    public List<Product> GetAllShopProducts(string? category, bool includeInactive) =>
        m_productManager?.GetAllShopProducts(category, includeInactive) ?? new List<Product>();

    public void BuyProduct(Product? product, Action<Product?, ProductManager.PurchaseResult>? finishedCallback) =>
        m_productManager?.BuyProduct(product, finishedCallback);

    /// <summary>Buys the no-ads product; false, and no callback ever, when there is none to buy.</summary>
    public bool BuyNoAds(Action<Product?, ProductManager.PurchaseResult>? finishedCallback)
    {
        if (NoAdsClientID() is not { } id || GetProductWithClientID(id) is not { } product)
            return false;
        // The true that follows says only that the request was passed on; whether the purchase
        // succeeded arrives through the callback.
        BuyProduct(product, finishedCallback);
        return true;
    }

    /// <summary>
    /// The callback may run once for each delivered purchase, or not at all. The request is ignored
    /// while a purchase is in progress.
    /// </summary>
    public void RestorePurchases(Action<Product?, ProductManager.PurchaseResult>? finishedCallback) =>
        m_productManager?.RestorePurchases(finishedCallback);

    public bool ShowIAPS() => true;

    public InventoryItem? GetInventoryItemWithClientID(string? clientID) => m_inventoryItemManager?.GetInventoryItemWithClientID(clientID);

    public InventoryItem? GetInventoryItemWithCode(string? code) => m_inventoryItemManager?.GetInventoryItem(code);

    public InventoryGroup? GetInventoryItemGroupWithGroupID(string? groupID) => m_inventoryItemManager?.GetInventoryItemGroupWithGroupID(groupID);

    public ItemRarity? GetInventoryItemRarietyWithClientID(string? clientID) => m_inventoryItemManager?.GetInventoryItemRarietyWithClientID(clientID);

    public ItemRarity? GetInventoryItemRarietyWithID(string? id) => m_inventoryItemManager?.GetInventoryItemRarietyWithID(id);

    public List<InventoryItem> GetInventoryItemsByRarity(string? rarity) =>
        m_inventoryItemManager?.GetInventoryItemsByRarity(rarity) ?? new List<InventoryItem>();

    public List<InventoryItem> GetInventoryItemsByCategory(string? category) =>
        m_inventoryItemManager?.GetInventoryItemsByCategory(category) ?? new List<InventoryItem>();

    public string GetInventoryCategoryCode(string? categoryID) => m_inventoryItemManager?.GetCategoryCode(categoryID) ?? "";

    public bool PlayerOwnsInventoryItem(InventoryItem? invItem) => m_inventoryItemManager?.GetPlayerOwnsInventoryItem(invItem) ?? false;

    public int GetPlayerInventoryQuantityOfInventoryItem(InventoryItem? item) =>
        m_inventoryItemManager?.GetPlayerInventoryQuantityOfInventoryItem(item) ?? 0;

    public void DoInventoryTransaction(InventoryItem? inventoryItem, int count)
    {
        // The change log is keyed by item code, so an item without one cannot be recorded and is
        // skipped.
        if (inventoryItem?.code != null)
            m_mutationHistoryManager?.DoInventoryTransaction(inventoryItem.code, count);
    }

    public bool TryToShowSpecialOfferAtLocation(string? location, bool allowOverOtherPopups) =>
        m_specialOfferManager?.TryShowSpecialOfferAtLocation(location, allowOverOtherPopups) ?? false;

    public bool TryShowGameSubscriptionPopUp() => m_subscriptionManager?.TryShowGamesPlayedPopUp() ?? false;

    public bool ShowUserRequestedSubscriptionFullScreenPopUp() => m_subscriptionManager?.ShowUserRequestedSubscriptionFullScreenPopUp() ?? false;

    public bool GetSubscriptionsEnabled() => m_subscriptionManager?.GetSubscriptionsEnabled() ?? false;
}
