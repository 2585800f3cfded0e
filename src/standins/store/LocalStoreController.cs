/*
 * Runs the local store's purchases one at a time. InitiatePurchase opens a dialog, whose result
 * comes back to Answer; that reports a refusal to the listener, or puts a receipt on the product,
 * records the delivery and calls ProcessPurchase.
 */
using Vorlic.Standins.Ads;
using ZVMarket.Purchasing;

namespace Vorlic.Standins.Store;

/// <summary>The local store once started: its listed products, and purchases through the simulated-purchase dialog.</summary>
sealed class LocalStoreController : IStoreController
{
    readonly LocalPurchaseStore m_store;
    readonly IStoreListener m_listener;
    readonly List<StoreProduct> m_products;
    StandinPurchaseDialog? m_dialog;

    public LocalStoreController(LocalPurchaseStore store, IReadOnlyList<(string Id, StoreProductType Type)> products, IStoreListener listener)
    {
        m_store = store;
        m_listener = listener;
        // ToList lists the products once, so later changes to the store's Prices do not reach
        // them.
        m_products = products.Select(p => store.Listed(p.Id, p.Type)).ToList();
    }

    public IReadOnlyList<StoreProduct> Products => m_products;

    public void InitiatePurchase(StoreProduct product)
    {
        if (m_dialog is { IsAlive: true })
        {
            // The refusal is deferred, so the listener is not called from inside the caller's own
            // InitiatePurchase.
            LocalMediationRuntime.After(0f, () => m_listener.OnPurchaseFailed(product, "ExistingPurchasePending"));
            return;
        }

        m_dialog = StandinPurchaseDialog.Open(product, confirmed => Answer(product, confirmed));
    }

    void Answer(StoreProduct product, bool confirmed)
    {
        // Cleared before the listener hears anything, so a listener that starts another purchase
        // from its callback is not refused as pending.
        m_dialog = null;
        if (!confirmed)
        {
            m_listener.OnPurchaseFailed(product, "UserCancelled");
            return;
        }

        // The mode is read when the dialog is answered, so a change made while it is open takes
        // effect.
        if (m_store.Mode == LocalStoreMode.PurchaseFailure)
        {
            m_listener.OnPurchaseFailed(product, "PaymentDeclined");
            return;
        }

        (product.TransactionId, product.Receipt) = LocalPurchaseStore.NewReceipt(product.Id);
        // The transaction and receipt are already on the product, which is all that
        // ProcessPurchase receives.
        m_store.Delivered.Add(product.Id);
        m_listener.ProcessPurchase(product);
    }

    /// <summary>Every purchase was completed when it was made, so there is nothing left to deliver again.</summary>
    public void RestoreTransactions(Action<bool> finished) => LocalMediationRuntime.After(0f, () => finished(true));
}
