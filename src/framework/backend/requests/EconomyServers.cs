/*
 * Three request senders stand between the economy and product managers and the request builders. A
 * call supplies cache criteria, in some cases a cache age and the group id from BaseServer, and
 * three callbacks; the answer comes back later through the delegate given to the constructor.
 * Bank, inventory and product answers pass through as raw handlers, with fetched and cached ones
 * on separate delegate methods. Currencies and inventory items are first unpacked into typed
 * lists, and there both kinds of answer take the same route.
 */
using ZVServer.Server;

namespace ZVServer.Requests;

/// <summary>Sends the bank and currency requests of the bank manager.</summary>
public sealed class BankServer : BaseServer
{
    readonly IDelegate m_delegate;

    public BankServer(IDelegate del) => m_delegate = del;

    /// <summary>What the bank manager is told.</summary>
    public interface IDelegate
    {
        void GetBankSuccess(ResponseObjectHandler? handler);

        void GetBankCacheSuccess(ResponseObjectHandler handler);

        void GetBankFail();

        void GetCurrenciesSuccess(List<Currency?> currencies);

        void GetCurrenciesFail();
    }

    /// <summary>
    /// Bank serves both as the hit criteria and as the helper criteria. The error table is dropped,
    /// so the delegate learns that the request failed but not why.
    /// </summary>
    public void GetBank(int cacheTime) =>
        Economy.GetBank(new BaseOptions { cacheTimeOut = cacheTime, requestGroupId = m_requestGroupId }, new CacheSearchCriteria(typeof(Bank)),
            [new CacheSearchCriteria(typeof(Bank))], _ => m_delegate.GetBankFail(), m_delegate.GetBankSuccess, m_delegate.GetBankCacheSuccess);

    /// <summary>
    /// Plain BaseOptions are used, so neither a cache age nor this sender's group id is set.
    /// Currencies is passed for both the fetched and the cached answer, so the delegate can't tell
    /// which one it receives.
    /// </summary>
    public void GetCurrencies() =>
        Economy.GetCurrencies(new BaseOptions(), new CacheSearchCriteria(typeof(Currency)), _ => m_delegate.GetCurrenciesFail(), Currencies, Currencies);

    void Currencies(ResponseObjectHandler? handler)
    {
        // A null handler counts as zero hits and delivers an empty list rather than a failure. A
        // hit that reads as null is still added, so list positions match hit indexes and receivers
        // must expect null entries.
        var list = new List<Currency?>();
        for (var i = 0; i < (handler?.GetNumHits() ?? 0); i++)
            list.Add(handler!.GetHitFromIndex<Currency>(i));
        m_delegate.GetCurrenciesSuccess(list);
    }
}

/// <summary>Sends the inventory and catalogue requests of the inventory manager.</summary>
public sealed class InventoryServer : BaseServer
{
    readonly IDelegate m_delegate;

    public InventoryServer(IDelegate del) => m_delegate = del;

    /// <summary>What the inventory manager is told.</summary>
    public interface IDelegate
    {
        void InventorySuccess(ResponseObjectHandler? handler);

        void InventoryCacheSuccess(ResponseObjectHandler handler);

        void FailedInventory();

        void SetInventoryItems(List<InventoryItem?> inventoryitems, List<InventoryGroup> inventoryGroups, List<InventoryCategory> inventoryCategories,
            List<ItemRarity> itemRarities);

        void FailedInventoryItems();
    }

    public void GetInventory(int cacheTime) =>
        Economy.GetInventory(new BaseOptions { cacheTimeOut = cacheTime, requestGroupId = m_requestGroupId }, new CacheSearchCriteria(typeof(Inventory)),
            [new CacheSearchCriteria(typeof(Inventory))], _ => m_delegate.FailedInventory(), m_delegate.InventorySuccess, m_delegate.InventoryCacheSuccess);

    /// <summary>
    /// The items are the hits, while groups, categories and rarities travel as helper objects of
    /// the same answer. Items reads them back by these types, so the two lists of types must stay
    /// in step.
    /// </summary>
    public void GetInventoryItems(int cacheTime) =>
        Economy.GetInventoryItems(new BaseOptions { cacheTimeOut = cacheTime, requestGroupId = m_requestGroupId },
            new CacheSearchCriteria(typeof(InventoryItem)),
            [new CacheSearchCriteria(typeof(InventoryGroup)), new CacheSearchCriteria(typeof(InventoryCategory)), new CacheSearchCriteria(typeof(ItemRarity))],
            _ => m_delegate.FailedInventoryItems(), Items, Items);

    void Items(ResponseObjectHandler? handler)
    {
        var items = new List<InventoryItem?>();
        for (var i = 0; i < (handler?.GetNumHits() ?? 0); i++)
            items.Add(handler!.GetHitFromIndex<InventoryItem>(i));
        // Missing helper objects become empty lists, so the delegate gets non-null lists even when
        // the handler is null.
        m_delegate.SetInventoryItems(items, handler?.GetHelperObjects<InventoryGroup>() ?? [], handler?.GetHelperObjects<InventoryCategory>() ?? [],
            handler?.GetHelperObjects<ItemRarity>() ?? []);
    }
}

/// <summary>Sends the product catalogue request of the product manager.</summary>
public sealed class ProductServer : BaseServer
{
    readonly IDelegate m_delegate;

    public ProductServer(IDelegate del) => m_delegate = del;

    /// <summary>What the product manager is told.</summary>
    public interface IDelegate
    {
        void GetProductsCacheSuccess(ResponseObjectHandler handler);

        void GetProductsSuccess(ResponseObjectHandler? handler);

        void GetProductsFail();
    }

    /// <summary>
    /// The hits are products and the categories come as helpers; unlike Items above, nothing is
    /// unpacked here, so the receiver reads both from the handler.
    /// </summary>
    public void GetProducts(int cacheTime) =>
        ProductRequests.GetProducts(new ProductRequests.GetProductsOptions { cacheTimeOut = cacheTime, requestGroupId = m_requestGroupId },
            new CacheSearchCriteria(typeof(Product)), [new CacheSearchCriteria(typeof(ProductCategory))],
            _ => m_delegate.GetProductsFail(), m_delegate.GetProductsSuccess, m_delegate.GetProductsCacheSuccess);
}
