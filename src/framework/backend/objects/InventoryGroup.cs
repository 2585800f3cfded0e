/*
 * Describes an item group and maps its name, description, code and image address to JSON keys,
 * after the base document's own mappings have been added.
 */
namespace ZVServer.Requests;

/// <summary>A group of inventory items.</summary>
public sealed class InventoryGroup : ServerObjectDocument
{
    public string? name;
    public string? description;
    public string? code;
    public string? imageURL;
    public bool consumable;

    protected override void AddMappings()
    {
        base.AddMappings();
        AddMapping("name", nameof(name), false);
        AddMapping("description", nameof(description), false);
        AddMapping("code", nameof(code), false);
        AddMapping("image_url", nameof(imageURL), false);
    }
}
