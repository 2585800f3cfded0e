/*
 * Holds one static delegate list per kind of store change and runs it on demand. Subscribers go
 * through the event accessors, which pass the field by reference to EventHub; ProductManager and
 * MutationHistoryManager call the matching Send method after updating their own state. Handlers
 * take no arguments, so a listener reads the new state back from the store itself. Because the
 * fields are static, a subscribed object stays reachable until it unsubscribes.
 */
using ZVAds.Ads;

using ZVCore.Events;

namespace ZVMarket.Events;

/// <summary>Tells listeners that the store's products, inventory, bank or currencies changed.</summary>
public static class MarketEvents
{
    static Action? s_productsFetched;
    static Action? s_productPurchased;
    static Action? s_inventoryItemsFetched;
    static Action? s_inventoryFetched;
    static Action? s_bankFetched;
    static Action? s_currencyUpdated;

    public static event Action ProductsFetched { add => EventHub.Add(ref s_productsFetched, value); remove => EventHub.Remove(ref s_productsFetched, value); }

    public static event Action ProductPurchased { add => EventHub.Add(ref s_productPurchased, value); remove => EventHub.Remove(ref s_productPurchased, value); }

    public static event Action InventoryItemsFetched { add => EventHub.Add(ref s_inventoryItemsFetched, value); remove => EventHub.Remove(ref s_inventoryItemsFetched, value); }

    public static event Action InventoryFetched { add => EventHub.Add(ref s_inventoryFetched, value); remove => EventHub.Remove(ref s_inventoryFetched, value); }

    public static event Action BankFetched { add => EventHub.Add(ref s_bankFetched, value); remove => EventHub.Remove(ref s_bankFetched, value); }

    public static event Action CurrencyUpdated { add => EventHub.Add(ref s_currencyUpdated, value); remove => EventHub.Remove(ref s_currencyUpdated, value); }

    /// <summary>
    /// The field is read once, so the null check and the call use the same immutable list. Handlers
    /// run synchronously, and one that throws stops those after it.
    /// </summary>
    public static void SendProductsFetchedEvent() => Volatile.Read(ref s_productsFetched)?.Invoke();

    public static void SendProductPurchasedEvent() => Volatile.Read(ref s_productPurchased)?.Invoke();

    public static void SendInventoryItemsFetchedEvent() => Volatile.Read(ref s_inventoryItemsFetched)?.Invoke();

    public static void SendInventoryFetchedEvent() => Volatile.Read(ref s_inventoryFetched)?.Invoke();

    public static void SendBankFetchedEvent() => Volatile.Read(ref s_bankFetched)?.Invoke();

    public static void SendEventCurrencyUpdate() => Volatile.Read(ref s_currencyUpdated)?.Invoke();
}
