/*
 * Initialise sets the delegate that receives products and purchase outcomes, so it belongs before
 * FetchProducts. FetchProducts starts the purchase service, which answers through OnInitialized;
 * that stores the controller and passes the products on. Until then GetProduct returns null, and
 * BuyProductID and RestorePurchases return without doing anything. Purchase outcomes come back
 * later through ProcessPurchase and OnPurchaseFailed.
 */
using ZVMarket.Purchasing;

namespace ZVMarket.Market;

/// <summary>
/// The adapter between the store and the platform's purchase service: starts it for the catalogue's store products,
/// buys, restores, and passes the service's answers on to the product manager.
/// </summary>
public sealed class AppStore : IStoreListener
{
    /// <summary>Restoring is a service of the Apple platforms only; this build runs on none of them.</summary>
    public static bool RunsOnApplePlatform => false;

    /// <summary>
    /// Static, so once the service has started, IsInitialized is true for every instance; the
    /// delegate belongs to one instance.
    /// </summary>
    static IStoreController? m_StoreController;
    static IStoreController? m_StoreExtensionProvider;

    public IDelegate? m_delegate;

    /// <summary>What the adapter tells the product manager.</summary>
    public interface IDelegate
    {
        void OnFetchedAppStoreProducts(IReadOnlyList<StoreProduct> products);

        void OnAppStorePurchasedComplete(StoreProduct product);

        void OnAppStorePurchasedFailed(string failureReason);
    }

    public void Initialise(IDelegate iDelegate) => m_delegate = iDelegate;

    public static bool IsInitialized() => m_StoreController != null && m_StoreExtensionProvider != null;

    public void FetchProducts(List<string> productIDs, List<string> consumableProductIDs, List<string> subscriptionProductIDs)
    {
        if (IsInitialized())
        {
            // A repeated fetch is answered at once, before this method returns, from the running
            // service; the id lists are not read.
            m_delegate?.OnFetchedAppStoreProducts(m_StoreController!.Products);
            return;
        }

        var products = new List<(string, StoreProductType)>();
        // The list an id comes from sets its type: "a" in productIDs and "b" in
        // consumableProductIDs give (a, NonConsumable) and (b, Consumable).
        products.AddRange(productIDs.Select(id => (id, StoreProductType.NonConsumable)));
        products.AddRange(consumableProductIDs.Select(id => (id, StoreProductType.Consumable)));
        products.AddRange(subscriptionProductIDs.Select(id => (id, StoreProductType.Subscription)));
        PurchaseService.Initialise(products, this);
    }

    public StoreProduct? GetProduct(string productID) => m_StoreController?.Products.FirstOrDefault(p => p.Id == productID);

    public void BuyProductID(string productId)
    {
        if (!IsInitialized())
            return;
        // An unknown id gives null and fails the pattern just as an unavailable product does; the
        // delegate hears of neither.
        if (GetProduct(productId) is { AvailableToPurchase: true } product)
            m_StoreController!.InitiatePurchase(product);
    }

    public void RestorePurchases()
    {
        if (!IsInitialized() || !RunsOnApplePlatform)
            return;
        m_StoreExtensionProvider!.RestoreTransactions(success =>
        {
            if (!success)
                m_delegate?.OnAppStorePurchasedFailed("restore purchase");
        });
    }

    public void OnInitialized(IStoreController controller)
    {
        m_StoreController = controller;
        m_StoreExtensionProvider = controller;
        m_delegate?.OnFetchedAppStoreProducts(controller.Products);
    }

    /// <summary>
    /// The controller stays unset, so a later FetchProducts tries to start the service again.
    /// </summary>
    public void OnInitializeFailed(string reason) => Log.Info("Store: the purchase service did not start: " + reason);

    public void ProcessPurchase(StoreProduct product) => m_delegate?.OnAppStorePurchasedComplete(product);

    public void OnPurchaseFailed(StoreProduct product, string reason) => m_delegate?.OnAppStorePurchasedFailed(reason);
}
