using System.Text.Json;
using ZVAnalytics.Analytics;
using ZVCore;
using ZVMarket.Events;
using ZVMarket.Purchasing;
using ZVServer.Requests;

namespace ZVMarket.Market;

/// <summary>
/// The platform-store half of the product manager: the store's product list, completed and failed purchases,
/// restores, and the pending-purchase list "products_restore" that grants non-consumable purchases again at every start.
/// </summary>
public sealed partial class ProductManager : AppStore.IDelegate
{
    public const string RESTORE_KEY = "products_restore";
    public const string UPGRADE_RESTORE_REQUIRED = "upgrade_restore_required";

    static readonly JsonSerializerOptions s_record = new() { IncludeFields = true };

    /// <summary>Whether the held callback is a restore's, which every delivery reaches; a purchase's is its own.</summary>
    bool m_callbackIsRestore;

    /// <summary>The pending store purchases, as stored under "products_restore".</summary>
    public sealed class RestoreProductsData
    {
        public List<ProductData> products = new();
    }

#pragma warning disable IDE1006 // The member names are the stored record's keys.
    /// <summary>One store purchase as it was delivered.</summary>
    public sealed class ProductData
    {
        public string? productDefID;
        public string? receipt;
        public bool restore;
        public string? localisedPrice;
        public string? currencyCode;
        public bool subscription;
        public string? transactionID;
    }
#pragma warning restore IDE1006

    public RestoreProductsData? ProductsToRestore => m_productsToRestore;

    void LoadRestoreData()
    {
        if (!Platform.Store.HasKey(RESTORE_KEY))
            return;
        try
        {
            m_productsToRestore = JsonSerializer.Deserialize<RestoreProductsData>(Platform.Store.GetString(RESTORE_KEY), s_record);
            m_productsToRestore?.products?.RemoveAll(p => p == null);
            if (m_productsToRestore is { products: null })
                m_productsToRestore = null;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            // An unreadable list counts as none; the boot goes on.
            Log.Warning("Store: the pending purchases could not be read and are ignored");
            m_productsToRestore = null;
        }
    }

    void WriteRestoreData()
    {
        Platform.Store.SetString(RESTORE_KEY, JsonSerializer.Serialize(m_productsToRestore, s_record));
        Platform.Store.Save();
    }

    void BuyIAPProductInternal(Product product)
    {
        if (GetStoreVerifiedProduct(product.code) == null)
        {
            // Nothing is bought and nothing calls back; the callback must not answer a later delivery either.
            m_finishedCallback = null;
            return;
        }

        m_purchaseInProgress = product;
        m_appStore.BuyProductID(product.code!);
    }

    public void RestorePurchases(Action<Product?, PurchaseResult>? finishedCallback)
    {
        if (m_purchaseInProgress != null)
            return;
        m_finishedCallback = finishedCallback;
        m_callbackIsRestore = finishedCallback != null;
        m_appStore.RestorePurchases();
    }

    public void AddAllRestoreDataToClientInventory()
    {
        if (m_productsToRestore?.products is not { Count: > 0 } records || m_inventoryItemManager == null)
            return;
        foreach (var record in records)
        {
            if (GetProductWithCode(record.productDefID) is { } product)
                m_inventoryItemManager.AddProductSideEffectsToPlayerInventory(product);
        }
    }

    public void OnFetchedAppStoreProducts(IReadOnlyList<StoreProduct> products)
    {
        if (Umbrella.Core?.GetBool(UPGRADE_RESTORE_REQUIRED, false) == true)
            RestorePurchases(null);
        m_storeVerifiedProducts.Clear();
        foreach (var storeProduct in products)
        {
            if (storeProduct is not { AvailableToPurchase: true } || GetProductWithCode(storeProduct.Id) is not { } product)
                continue;
            product.localizedPrice = storeProduct.LocalizedPriceString;
            product.currencyCode = storeProduct.IsoCurrencyCode;
            product.price = storeProduct.LocalizedPrice;
            if (!m_storeVerifiedProducts.Contains(product))
                m_storeVerifiedProducts.Add(product);
            m_orvixProducts.Remove(product);
            m_orvixProducts.Add(product);
        }

        MarketEvents.SendProductsFetchedEvent();
    }

    public void OnAppStorePurchasedComplete(StoreProduct purchased)
    {
        if (Umbrella.Core?.GetBool(UPGRADE_RESTORE_REQUIRED, false) == true)
            Umbrella.Core.SetBool(UPGRADE_RESTORE_REQUIRED, false);
        var running = m_purchaseInProgress;
        var own = running != null && running.code == purchased.Id;
        var product = GetProductWithCode(purchased.Id);
        Record(purchased, restore: !own);
        if (product == null)
        {
            // Paid for, but the catalogue has changed meanwhile: kept for a later catalogue to grant, and the running
            // purchase of it ends, so that buying is not blocked for the rest of the run.
            if (own)
                FinishedPurchaseRoutine(PurchaseResult.ERROR);
            return;
        }

        m_inventoryItemManager?.AddProductSideEffectsToPlayerInventory(product);
        // A purchase of this run is a sale; one the store hands back unasked is a restore.
        Umbrella.Analytics?.AddEvent(new IAPCompleteSchema(product.code, own, product.currencyCode, (float)product.price));
        if (own)
            FinishedPurchaseRoutine(PurchaseResult.SUCCESS);
        else if (running == null && m_callbackIsRestore)
            m_finishedCallback?.Invoke(product, PurchaseResult.SUCCESS);
        MarketEvents.SendProductPurchasedEvent();
    }

    void Record(StoreProduct purchased, bool restore)
    {
        m_productsToRestore ??= new RestoreProductsData();
        m_productsToRestore.products.Add(new ProductData
        {
            productDefID = purchased.Id,
            receipt = purchased.Receipt,
            restore = restore,
            localisedPrice = purchased.LocalizedPrice.ToString(CultureInfo.CurrentCulture),
            currencyCode = purchased.IsoCurrencyCode,
            subscription = purchased.Type == StoreProductType.Subscription,
            transactionID = purchased.TransactionId,
        });
        WriteRestoreData();
    }

    public void OnAppStorePurchasedFailed(string failureReason)
    {
        if (m_purchaseInProgress is not { } product)
            return;
        FinishedPurchaseRoutine(PurchaseResult.ERROR);
        Umbrella.Analytics?.AddEvent(new IAPFailedSchema(product.code, failureReason, product.currencyCode, (float)product.price));
    }
}
