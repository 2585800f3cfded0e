/*
 * Initialise comes first: it supplies the change log, creates the server and requests both the
 * catalogue and the inventory; a new player triggers the same two requests. SetInventoryItems
 * replaces the catalogue and its lookups, while inventory replies only replace the response
 * handler, so the two may arrive in either order. Ownership and quantities are not stored but
 * worked out on each query from that handler, the change log and, for ownership only, the codes
 * granted on this device.
 */
using ZVAnalytics.Analytics;
using ZVCore;
using ZVMarket.Events;
using ZVServer.Events;
using ZVServer.Requests;
using ZVServer.Server;

namespace ZVMarket.Market;

/// <summary>
/// The inventory: the item catalogue with its groups, categories and rarities, and what the player owns, from the back
/// end's last inventory, the offline change log and the items granted here by non-consumable store purchases.
/// </summary>
public sealed class InventoryItemManager : InventoryServer.IDelegate
{
    InventoryServer? m_inventoryServer;
    /// <summary>
    /// Null until the first catalogue arrives, while the lookups below start empty. It also holds
    /// items without a code, which m_inventoryItemsByCode leaves out.
    /// </summary>
    List<InventoryItem>? m_inventoryItems;
    Dictionary<string, InventoryItem> m_inventoryItemsByCode = new();
    Dictionary<string, InventoryGroup> m_inventoryGroups = new();
    Dictionary<string, InventoryCategory> m_inventoryCategories = new();
    List<ItemRarity> m_itemRarities = new();
    ResponseObjectHandler? m_responseObjectHandler;
    /// <summary>
    /// Item codes granted by AddProductSideEffectsToPlayerInventory. Being a set, it does not
    /// change when the same product is granted twice.
    /// </summary>
    readonly HashSet<string> m_clientNonConsumablePurchases = new();
    MutationHistoryManager? m_mutationHistoryManager;

    public void Initialise(MutationHistoryManager mutationHistoryManager)
    {
        m_mutationHistoryManager = mutationHistoryManager;
        m_inventoryServer = new InventoryServer(this);
        m_inventoryServer.GetInventoryItems(0);
        m_inventoryServer.GetInventory(0);
        ServerEvents.NewPlayer += HandleNewPlayer;
    }

    void HandleNewPlayer(Player player)
    {
        m_inventoryServer?.GetInventoryItems(0);
        m_inventoryServer?.GetInventory(0);
    }

    /// <summary>
    /// True once an inventory answer, cached or fresh, has been stored; it says nothing about the
    /// item catalogue.
    /// </summary>
    public bool HasInventory() => m_responseObjectHandler != null;

    public Inventory? GetInventoryObjectFromCache()
    {
        if (m_responseObjectHandler == null)
            return null;
        // The hit at index 0 wins and the helper object is the fallback. The result can still be
        // null, so callers test it.
        return m_responseObjectHandler.GetHitFromIndex<Inventory>(0) ?? m_responseObjectHandler.GetHelperObject<Inventory>();
    }

    public void InventoryCacheSuccess(ResponseObjectHandler handler) => m_responseObjectHandler = handler;

    public void InventorySuccess(ResponseObjectHandler? handler)
    {
        // A null handler keeps the earlier inventory, yet the event still goes out;
        // InventoryCacheSuccess sends none.
        if (handler != null)
            m_responseObjectHandler = handler;
        MarketEvents.SendInventoryFetchedEvent();
    }

    public void FailedInventory()
    {
    }

    public void FailedInventoryItems()
    {
    }

    public void SetInventoryItems(List<InventoryItem?> inventoryitems, List<InventoryGroup> inventoryGroups, List<InventoryCategory> inventoryCategories,
        List<ItemRarity> itemRarities)
    {
        // Null entries are passed over; a repeated code or id keeps its first entry.
        var items = new List<InventoryItem>();
        // The collections are built in locals and assigned after the loops, so an exception while
        // looping leaves the previous catalogue in place.
        var byCode = new Dictionary<string, InventoryItem>();
        foreach (var item in inventoryitems)
        {
            if (item == null)
                continue;
            if (item.code == null)
            {
                // Without a code the item cannot be looked up by code, but it stays in the list,
                // where the client id, category and rarity queries can find it. Duplicates among
                // such items are kept.
                items.Add(item);
                continue;
            }

            // TryAdd also guards the list, so the two agree: codes x, x, y leave the first x and y
            // in both.
            if (byCode.TryAdd(item.code, item))
                items.Add(item);
        }

        var groups = new Dictionary<string, InventoryGroup>();
        foreach (var group in inventoryGroups)
        {
            if (group?.objectID is { } id)
                groups.TryAdd(id, group);
        }

        var categories = new Dictionary<string, InventoryCategory>();
        foreach (var category in inventoryCategories)
        {
            // Keyed by code, because GetInventoryItemsByCategory receives a code. Items refer to
            // their category by objectID, so that method uses this lookup to get from one to the
            // other.
            if (category?.code is { } code)
                categories.TryAdd(code, category);
        }

        m_inventoryItems = items;
        m_inventoryItemsByCode = byCode;
        m_inventoryGroups = groups;
        m_inventoryCategories = categories;
        m_itemRarities = itemRarities.Where(r => r != null).ToList();
        // Sent last, so that a handler that queries the catalogue sees the new one.
        MarketEvents.SendInventoryItemsFetchedEvent();
    }

    /// <summary>
    /// Any one of the three sources is enough, so a local change or grant can make an item owned
    /// before the first inventory answer arrives.
    /// </summary>
    bool IsOwned(string code) =>
        (GetInventoryObjectFromCache() is { } inventory && inventory.GetInventoryItemBalance(code) != 0) ||
        (m_mutationHistoryManager?.GetInventoryMutation(code) ?? 0) != 0 ||
        m_clientNonConsumablePurchases.Contains(code);

    public bool GetPlayerOwnsInventoryItem(InventoryItem? invItem) => invItem?.code != null && IsOwned(invItem.code);

    public bool HasPurchasedProduct(Product? product)
    {
        if (product == null)
            return false;
        var codes = MarketProducts.ItemCodes(product);
        // The count test is needed because All is true for an empty list: a product without item
        // codes would otherwise pass as purchased. With codes a and b, owning only a gives false.
        return codes.Count > 0 && codes.All(IsOwned);
    }

    public int GetPlayerInventoryQuantityOfInventoryItem(InventoryItem? invItem)
    {
        if (invItem?.code is not { } code)
            return 0;
        var held = GetInventoryObjectFromCache()?.GetInventoryItemBalance(code) ?? 0;
        // The logged change is added to the back end's balance: 3 held and a change of -1 give 2.
        // Codes granted on this device add nothing here.
        return held + (m_mutationHistoryManager?.GetInventoryMutation(code) ?? 0);
    }

    public List<InventoryItem>? GetInventoryItems() => m_inventoryItems;

    public InventoryItem? GetInventoryItem(string? code) => code != null && m_inventoryItemsByCode.TryGetValue(code, out var item) ? item : null;

    public InventoryItem? GetInventoryItemWithClientID(string? clientID) => m_inventoryItems?.FirstOrDefault(i => i.clientID == clientID);

    public List<InventoryItem> GetInventoryItemsByCategory(string? categoryCode)
    {
        // A missing catalogue, a null code and an unknown category all give a new empty list,
        // never null.
        if (m_inventoryItems == null || categoryCode == null || !m_inventoryCategories.TryGetValue(categoryCode, out var category))
            return new List<InventoryItem>();
        return m_inventoryItems.Where(i => i.categoryID == category.objectID).ToList();
    }

    public List<InventoryItem> GetInventoryItemsByRarity(string? rarity)
    {
        // When rarities share a code the last one wins, while GetInventoryItemRarietyWithID takes
        // the first match for an id.
        var match = m_itemRarities.LastOrDefault(r => r.code == rarity);
        if (m_inventoryItems == null || match == null)
            return new List<InventoryItem>();
        return m_inventoryItems.Where(i => i.itemRarityID == match.objectID).ToList();
    }

    /// <summary>
    /// The lookup is keyed by code, so finding a category by its id means scanning the values; an
    /// unknown id gives an empty string.
    /// </summary>
    public string GetCategoryCode(string? categoryID) =>
        m_inventoryCategories.Values.FirstOrDefault(c => c.objectID == categoryID)?.code ?? "";

    public InventoryGroup? GetInventoryItemGroupWithGroupID(string? groupID) =>
        groupID != null && m_inventoryGroups.TryGetValue(groupID, out var group) ? group : null;

    public ItemRarity? GetInventoryItemRarietyWithID(string? id) => m_itemRarities.FirstOrDefault(r => r.objectID == id);

    public ItemRarity? GetInventoryItemRarietyWithClientID(string? clientID)
    {
        // Items may share a client id. The search goes on past one whose rarity is unknown and
        // returns the first that resolves.
        foreach (var item in m_inventoryItems?.Where(i => i.clientID == clientID) ?? [])
        {
            if (GetInventoryItemRarietyWithID(item.itemRarityID) is { } rarity)
                return rarity;
        }

        return null;
    }

    /// <summary>A soft-currency purchase: one inventory change per contents entry, each with its "game_item" event.</summary>
    public void PurchaseInventoryItemsFromProduct(Product product)
    {
        // No currency is taken here; the method only hands out the contents. A product without
        // side effects changes nothing.
        foreach (var effect in product.sideEffects ?? [])
        {
            if (effect?.relatedCode == null)
                continue;
            m_mutationHistoryManager?.DoInventoryTransaction(effect.relatedCode, effect.quantity);
            Umbrella.Analytics?.AddEvent(new GameItemSchema(effect.relatedCode, effect.quantity, "purchase from product " + product.code));
        }
    }

    /// <summary>A store purchase: the contents of a non-consumable product count as owned on this device.</summary>
    public void AddProductSideEffectsToPlayerInventory(Product? product)
    {
        // Consumables are left out because the set records only that a code is owned, not how many
        // are held.
        if (product == null || product.consumable)
            return;
        foreach (var code in MarketProducts.ItemCodes(product))
            m_clientNonConsumablePurchases.Add(code);
    }
}
