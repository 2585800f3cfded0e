using System.Globalization;
using Vorlic.Standins.Ads;
using ZVMarket.Purchasing;

namespace Vorlic.Standins.Store;

/// <summary>
/// A purchase service that lives on this machine: a local price list, a dialog for every purchase that says it is
/// simulated, receipts that say they are not real. It answers its start on a later frame, so that the game's
/// listeners are in place first, takes no money and touches no network.
/// </summary>
public sealed class LocalPurchaseStore : IPurchasePlatform
{
    public const string StoreName = "LocalStandin";
    public const string TransactionCounterKey = "standin_store_transactions";

    static LocalPurchaseStore? s_current;

    LocalPurchaseStore(LocalStoreMode mode)
    {
        Mode = mode;
    }

    /// <summary>The store installed last, or null.</summary>
    public static LocalPurchaseStore? Current => Volatile.Read(ref s_current);

    public LocalStoreMode Mode { get; set; }

    /// <summary>The price list in US dollars by product identifier; products not on it are not for sale.</summary>
    public Dictionary<string, decimal> Prices { get; } = new(StringComparer.Ordinal)
    {
        ["vorlic.noads"] = 2.99m,
        ["vorlic.coins.small"] = 0.99m,
        ["vorlic.starter"] = 1.99m,
        ["vorlic.starter.full"] = 4.99m,
        ["vorlic.vip.weekly"] = 1.99m,
        ["vorlic.vip.monthly"] = 4.99m,
    };

    public int InitialiseCalls { get; private set; }

    /// <summary>The identifiers of every purchase delivered, in order.</summary>
    public List<string> Delivered { get; } = new();

    public static LocalPurchaseStore Install(LocalStoreMode mode)
    {
        var store = new LocalPurchaseStore(mode);
        Volatile.Write(ref s_current, store);
        PurchaseService.Install(store);
        return store;
    }

    /// <summary>The mode named by the configuration value "storeMode": buy, purchasefailure or startfailure.</summary>
    public static LocalStoreMode ModeFromConfiguration(string? text) => (text ?? "").Replace("_", "").Replace("-", "").ToLowerInvariant() switch
    {
        "purchasefailure" or "purchasefail" => LocalStoreMode.PurchaseFailure,
        "startfailure" or "startfail" => LocalStoreMode.StartFailure,
        _ => LocalStoreMode.Buy,
    };

    public void Initialise(IReadOnlyList<(string Id, StoreProductType Type)> products, IStoreListener listener)
    {
        InitialiseCalls++;
        var controller = new LocalStoreController(this, products, listener);

        // A real service answers later; answering inside the call would come before the game's listeners are set.
        LocalMediationRuntime.After(0f, () =>
        {
            if (Mode == LocalStoreMode.StartFailure)
                listener.OnInitializeFailed("stand-in: start failure requested");
            else
                listener.OnInitialized(controller);
        });
    }

    internal StoreProduct Listed(string id, StoreProductType type)
    {
        var product = new StoreProduct(id, type);
        if (Prices.TryGetValue(id, out var price))
        {
            product.AvailableToPurchase = true;
            product.LocalizedPrice = price;
            product.LocalizedPriceString = "$" + price.ToString("0.00", CultureInfo.CurrentCulture);
            product.IsoCurrencyCode = "USD";
        }

        return product;
    }

    /// <summary>A receipt that names the stand-in and says plainly that it is not real.</summary>
    internal static (string Transaction, string Receipt) NewReceipt(string productId)
    {
        var number = Platform.Store.GetInt(TransactionCounterKey, 0) + 1;
        Platform.Store.SetInt(TransactionCounterKey, number);
        var transaction = "standin-" + number.ToString(CultureInfo.InvariantCulture);
        var receipt = "{\"Store\":\"" + StoreName + "\",\"TransactionID\":\"" + transaction + "\",\"ProductID\":\"" + productId +
            "\",\"Payload\":\"SIMULATED PURCHASE - NOT A REAL RECEIPT\"}";
        return (transaction, receipt);
    }
}
