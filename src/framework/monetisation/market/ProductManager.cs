/*
 * Fills the catalogue from the back end's answer and runs purchases against it. GetProductsSuccess
 * replaces the categories, offers and products, asks the platform store about products that need a
 * receipt, and grants the pending store purchases again. BuyProduct splits by
 * requiresStoreReceipt: the store route is completed by the store's callbacks, the soft-currency
 * route within the call. A finished purchase goes through FinishedPurchaseRoutine, which frees
 * m_purchaseInProgress and calls the held callback. Initialise comes first, since it supplies the
 * other managers and starts the first request.
 */
using ZVAnalytics.Analytics;
using ZVCore;
using ZVServer.Events;
using ZVServer.Requests;
using ZVServer.Server;

namespace ZVMarket.Market;

/// <summary>
/// The store's product catalogue as the back end delivers it, and every purchase: store products through the platform
/// store, the others with soft currency through the offline change log. At most one purchase runs at a time.
/// </summary>
public sealed partial class ProductManager : ProductServer.IDelegate
{
    AppStore m_appStore = new();
    RestoreProductsData? m_productsToRestore;
    Action<Product?, PurchaseResult>? m_finishedCallback;
    ProductServer? m_productServer;
    /// <summary>
    /// Catalogue products the platform store has reported as available, rebuilt whenever it
    /// answers. A store product whose code is missing here cannot be bought.
    /// </summary>
    readonly List<Product> m_storeVerifiedProducts = new();
    readonly List<Product> m_orvixProducts = new();
    readonly Dictionary<string, ProductCategory> m_productCategories = new();
    /// <summary>
    /// Null when no purchase runs; while set, it blocks further purchases and restores.
    /// </summary>
    Product? m_purchaseInProgress;
    InventoryItemManager? m_inventoryItemManager;
    SpecialOfferManager? m_specialOfferManager;

    /// <summary>The outcome handed to a purchase callback.</summary>
    public enum PurchaseResult
    {
        NONE = 0,
        SUCCESS = 1,
        SUCCESS_APP_STORE = 2,
        CANNOT_AFFORD = 3,
        ERROR = 4,
    }

    public Product? PurchaseInProgress => m_purchaseInProgress;

    public IReadOnlyList<Product> Products => m_orvixProducts;

    public void Initialise(InventoryItemManager inventoryItemManager, SpecialOfferManager specialOfferManager)
    {
        m_inventoryItemManager = inventoryItemManager;
        m_specialOfferManager = specialOfferManager;
        // Loaded before the catalogue is requested, because the answer ends by granting these
        // records.
        LoadRestoreData();
        m_productServer = new ProductServer(this);
        m_appStore = new AppStore();
        m_appStore.Initialise(this);
        m_productServer.GetProducts(0);
        // Each call subscribes again, so Initialise is meant to run once per instance.
        ServerEvents.NewPlayer += HandleNewPlayer;
    }

    void HandleNewPlayer(Player player) => m_productServer?.GetProducts(0);

    public void GetServerProducts(int time) => m_productServer?.GetProducts(time);

    public bool HasProducts() => m_orvixProducts.Count > 0;

    public void GetProductsSuccess(ResponseObjectHandler? handler)
    {
        if (handler == null)
            return;
        LoadCategories(handler);
        TryFetchProducts(handler);
    }

    public void GetProductsCacheSuccess(ResponseObjectHandler handler) => GetProductsSuccess(handler);

    /// <summary>
    /// The catalogue is cleared only when an answer arrives, so a failed request leaves the loaded
    /// products in place.
    /// </summary>
    public void GetProductsFail()
    {
    }

    void LoadCategories(ResponseObjectHandler handler)
    {
        m_productCategories.Clear();
        foreach (var category in handler.GetHelperObjects<ProductCategory>())
        {
            // A repeated category id keeps the first.
            if (category?.objectID is { } id)
                m_productCategories.TryAdd(id, category);
        }
    }

    void TryFetchProducts(ResponseObjectHandler handler)
    {
        m_orvixProducts.Clear();
        if (m_specialOfferManager != null)
            m_specialOfferManager.SetSpecialOffers(handler.GetHelperObjects<ProductSpecialOffer>().Where(o => o != null).ToList());
        var nonConsumable = new List<string>();
        var consumable = new List<string>();
        var subscription = new List<string>();
        for (var i = 0; i < handler.GetNumHits(); i++)
        {
            if (handler.GetHitFromIndex<Product>(i) is not { } product)
                continue;
            if (product.requiresStoreReceipt)
            {
                if (!string.IsNullOrEmpty(product.code))
                {
                    // Subscription is tested first, so a subscription also marked consumable is
                    // still requested as a subscription.
                    var list = MarketProducts.IsSubscription(product) ? subscription : product.consumable ? consumable : nonConsumable;
                    if (!list.Contains(product.code))
                        list.Add(product.code);
                }

                // The dash stands until OnFetchedAppStoreProducts writes the store's own price
                // text. A price of exactly 0.01 gets it even if a text was delivered.
                if (string.IsNullOrEmpty(product.localizedPrice) || product.price == 0.01m)
                    product.localizedPrice = "-";
            }

            m_orvixProducts.Add(product);
        }

        // Needs the filled product list, because the store's answer is matched to it by code; the
        // grants on the next line look products up the same way.
        m_appStore.FetchProducts(nonConsumable, consumable, subscription);
        AddAllRestoreDataToClientInventory();
    }

    public Product? GetProductWithClientID(string? clientID) =>
        clientID == null ? null : m_orvixProducts.FirstOrDefault(p => p.clientID == clientID);

    public Product? GetProductWithCode(string? code) => code == null ? null : m_orvixProducts.FirstOrDefault(p => p.code == code);

    public Product? GetStoreVerifiedProduct(string? productCode) =>
        productCode == null ? null : m_storeVerifiedProducts.FirstOrDefault(p => p.code == productCode);

    /// <summary>
    /// A product holds its category's id while the caller passes the category's code, so the id is
    /// translated first: "c7" finds the category whose code might be "coins". Products with an
    /// unknown category are left out here but not by the overload below.
    /// </summary>
    public List<Product> GetAllShopProducts(string? category, bool includeInactive) =>
        m_orvixProducts.Where(p => p.showInShop && (includeInactive || p.active) && p.category != null &&
            m_productCategories.TryGetValue(p.category, out var c) && c.code == category).ToList();

    public List<Product> GetAllShopProducts(bool includeInactive) =>
        m_orvixProducts.Where(p => p.showInShop && (includeInactive || p.active)).ToList();

    public void BuyProduct(Product? product, Action<Product?, PurchaseResult>? finishedCallback)
    {
        if (product == null)
            return;
        m_finishedCallback = finishedCallback;
        m_callbackIsRestore = false;
        if (m_purchaseInProgress != null)
            return;
        if (product.requiresStoreReceipt)
            BuyIAPProductInternal(product);
        else
            BuySoftCurrencyProductInternal(product);
    }

    void BuySoftCurrencyProductInternal(Product product)
    {
        var market = Umbrella.Market;
        if (market == null || !market.CanAffordProduct(product))
        {
            // No purchase has been marked as running yet, so the callback receives a null product
            // with this result.
            FinishedPurchaseRoutine(PurchaseResult.CANNOT_AFFORD);
            return;
        }

        // Set before the grant and the charge: the charge raises the currency event, and a
        // listener must not start a second purchase from it.
        m_purchaseInProgress = product;
        m_inventoryItemManager?.PurchaseInventoryItemsFromProduct(product);
        var cost = product.GetCost();
        market.DoCurrencyTransaction(product.GetCostCurrency(), -cost, product.name);
        // Read after the charge, so analytics gets what is left: 120 at a cost of 50 reports -50
        // and 70.
        var balance = product.currencyCode == null ? 0 : market.GetBalanceForCurrency(product.currencyCode);
        Umbrella.Analytics?.AddEvent(new CurrencyTransactionSchema(CurrencyTransactionSchema.CurrencyType.SOFT, product.currencyCode, -cost, balance,
            "purchase_with_soft_currency"));
        FinishedPurchaseRoutine(PurchaseResult.SUCCESS);
    }

    /// <summary>Ends the purchase in progress and hands its product and the result to the held callback, which is dropped.</summary>
    public void FinishedPurchaseRoutine(PurchaseResult result)
    {
        var product = m_purchaseInProgress;
        m_purchaseInProgress = null;
        // NONE frees the running purchase but leaves the callback held and uncalled.
        if (result == PurchaseResult.NONE)
            return;
        // The callback is copied and the fields cleared before the call, so it can start another
        // purchase without being blocked or having its new callback wiped.
        var callback = m_finishedCallback;
        m_finishedCallback = null;
        m_callbackIsRestore = false;
        callback?.Invoke(product, result);
    }

    public void SendSoftCurrencyPurchaseEvent(string productID, string currencyType, int ammount)
    {
    }
}
