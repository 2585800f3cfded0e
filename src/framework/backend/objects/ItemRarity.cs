/*
 * Describes one rarity and pairs its fields with JSON keys, after the base document's.
 */
namespace ZVServer.Requests;

/// <summary>A rarity of inventory items.</summary>
public sealed class ItemRarity : ServerObjectDocument
{
    public string? name;
    public string? description;
    public string? code;
    public float weight;
    public int payback;

    protected override void AddMappings()
    {
        base.AddMappings();
        AddMapping("name", nameof(name), false);
        AddMapping("description", nameof(description), false);
        AddMapping("code", nameof(code), false);
        // The decoder gives an int for 1 and a float for 0.5, so either can arrive for this field.
        AddMapping("weight", nameof(weight), false);
        AddMapping("payback", nameof(payback), false);
    }
}
