/*
 * Gives the game one way into the store through two wrappers around the same MarketManager:
 * MarketAccess for balances, products and purchases, and LegacyAccess, reached through Deprecated,
 * for inventory queries. Neither keeps state beyond that reference, so answers come from the
 * manager at the time of the call. The manager may be null: operations then do nothing, and
 * queries return a fixed default such as 0, null or an empty list.
 */
using ZVMarket.Market;
using ZVServer.Requests;

namespace ZVCore;

public sealed partial class Umbrella
{
    /// <summary>The store as the game asks for it; every operation forwards to the store manager.</summary>
    public sealed class MarketAccess
    {
        /// <summary>
        /// Fixed at construction. InitialiseMarketUmbrella keeps the first MarketAccess it makes,
        /// so a manager passed to it later is not picked up.
        /// </summary>
        readonly MarketManager? m_marketManager;

        public MarketAccess(MarketManager? marketManager)
        {
            m_marketManager = marketManager;
            // Both wrappers get the same reference, so they cannot end up on different managers.
            Deprecated = new LegacyAccess(marketManager);
        }

        public LegacyAccess Deprecated { get; }

        public MarketManager? Manager => m_marketManager;

        /// <summary>
        /// A 0 can mean an empty balance or a missing manager; test Manager for null where the
        /// difference matters.
        /// </summary>
        public int GetBalanceForCurrency(string currencyCode) => m_marketManager?.GetBalanceForCurrency(currencyCode) ?? 0;

        public bool CanAffordProduct(Product? product) => m_marketManager?.CanAffordProduct(product) ?? false;

        public void DoCurrencyTransaction(string currencyCode, int amount, string? description) =>
            m_marketManager?.DoCurrencyTransaction(currencyCode, amount, description);

        public bool HasPurchasedNoAds() => m_marketManager?.HasPurchasedNoAds() ?? false;

        public bool HasPurchasedProduct(Product? product) => m_marketManager?.HasPurchasedProduct(product) ?? false;

        public bool HasPurchasedProductWithClientID(string? clientID) => m_marketManager?.HasPurchasedProductWithClientID(clientID) ?? false;

        /// <summary>
        /// The default is true, unlike the other yes-or-no questions here, so a missing manager
        /// does not by itself hide the purchases.
        /// </summary>
        public bool ShowIAPS() => m_marketManager?.ShowIAPS() ?? true;

        public Product? GetProductWithClientID(string? clientID) => m_marketManager?.GetProductWithClientID(clientID);

        public Product? GetProductWithCode(string? code) => m_marketManager?.GetProductWithCode(code);

        /// <summary>False, and no callback ever, when there is no no-ads product to buy.</summary>
        public bool BuyNoAds(Action<Product?, ProductManager.PurchaseResult>? finishedCallback) => m_marketManager?.BuyNoAds(finishedCallback) ?? false;

        /// <summary>
        /// Nothing is returned, so without a manager the caller gets neither a result nor a
        /// callback. Code that waits for finishedCallback can test Manager first; RestorePurchases
        /// behaves the same way.
        /// </summary>
        public void BuyProduct(Product? product, Action<Product?, ProductManager.PurchaseResult>? finishedCallback) =>
            m_marketManager?.BuyProduct(product, finishedCallback);

        public void RestorePurchases(Action<Product?, ProductManager.PurchaseResult>? finishedCallback) => m_marketManager?.RestorePurchases(finishedCallback);

        public bool TryToShowSpecialOfferAtLocation(string? location, bool allowOverOtherPopups) =>
            m_marketManager?.TryToShowSpecialOfferAtLocation(location, allowOverOtherPopups) ?? false;

        public bool TryShowGameSubscriptionPopUp() => m_marketManager?.TryShowGameSubscriptionPopUp() ?? false;

        public bool ShowUserRequestedSubscriptionFullScreenPopUp() => m_marketManager?.ShowUserRequestedSubscriptionFullScreenPopUp() ?? false;

        public bool GetSubscriptionsEnabled() => m_marketManager?.GetSubscriptionsEnabled() ?? false;
    }

    /// <summary>The store's inventory queries under their older names.</summary>
    public sealed class LegacyAccess
    {
        readonly MarketManager? m_marketManager;

        public LegacyAccess(MarketManager? marketManager) => m_marketManager = marketManager;

        public InventoryItem? GetInventoryItemWithClientID(string? clientID) => m_marketManager?.GetInventoryItemWithClientID(clientID);

        public void DoInventoryTransaction(InventoryItem? item, int count) => m_marketManager?.DoInventoryTransaction(item, count);

        public bool PlayerOwnsInventoryItem(InventoryItem? item) => m_marketManager?.PlayerOwnsInventoryItem(item) ?? false;

        /// <summary>
        /// The fallback covers a missing manager and a null answer alike, so callers can enumerate
        /// the result without a null test. The other list queries below do the same.
        /// </summary>
        public List<InventoryItem> GetInventoryItemsByCategory(string? category) => m_marketManager?.GetInventoryItemsByCategory(category) ?? [];

        public InventoryItem? GetInventoryItemWithCode(string? code) => m_marketManager?.GetInventoryItemWithCode(code);

        public InventoryGroup? GetInventoryItemGroupWithGroupID(string? groupID) => m_marketManager?.GetInventoryItemGroupWithGroupID(groupID);

        public ItemRarity? GetInventoryItemRarietyWithClientID(string? clientID) => m_marketManager?.GetInventoryItemRarietyWithClientID(clientID);

        public ItemRarity? GetInventoryItemRarietyWithID(string? id) => m_marketManager?.GetInventoryItemRarietyWithID(id);

        public List<InventoryItem> GetInventoryItemsByRarity(string? rarity) => m_marketManager?.GetInventoryItemsByRarity(rarity) ?? [];

        public string GetInventoryCategoryCode(string? categoryID) => m_marketManager?.GetInventoryCategoryCode(categoryID) ?? "";

        public List<Product> GetAllShopProducts(string? category, bool includeInactive) => m_marketManager?.GetAllShopProducts(category, includeInactive) ?? [];

        /// <summary>
        /// Zero also stands for a missing manager, so on its own it does not prove that the player
        /// holds none.
        /// </summary>
        public int GetPlayerInventoryQuantityOfInventoryItem(InventoryItem? item) => m_marketManager?.GetPlayerInventoryQuantityOfInventoryItem(item) ?? 0;
    }
}
