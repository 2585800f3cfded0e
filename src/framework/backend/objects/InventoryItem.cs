/*
 * Describes a catalogue item and pairs its fields with JSON keys, after those of the base
 * document. How many a player owns is not kept here but in the balances of Inventory.
 */
namespace ZVServer.Requests;

/// <summary>One item of the inventory catalogue.</summary>
public sealed class InventoryItem : ServerObjectDocument
{
    public string? name;
    public string? description;
    public bool consumable;
    public string? clientID;
    public string? categoryID;
    public string? groupId;
    public string? imageURL;
    public string? code;
    public PurchaseRule[]? purchaseRules;
    public int maxQuantity;
    public string? itemRarityID;

    protected override void AddMappings()
    {
        base.AddMappings();
        AddMapping("name", nameof(name), false);
        AddMapping("description", nameof(description), false);
        AddMapping("consumable", nameof(consumable), false);
        AddMapping("client_id", nameof(clientID), false);
        // Category, group and rarity are held as ids, not as nested objects, and the keys here and
        // on the next line are longer than the field names suggest.
        AddMapping("item_category_id", nameof(categoryID), false);
        AddMapping("inventory_group_id", nameof(groupId), false);
        AddMapping("image_url", nameof(imageURL), false);
        AddMapping("code", nameof(code), false);
        AddMapping("purchase_rules", nameof(purchaseRules), false);
        AddMapping("max_quantity", nameof(maxQuantity), false);
        AddMapping("item_rarity_id", nameof(itemRarityID), false);
    }
}
