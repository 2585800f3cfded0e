namespace ZVServer.Requests;

/// <summary>A category of inventory items, by whose code the game asks for items.</summary>
public sealed class InventoryCategory : ServerObjectDocument
{
    public string? name;
    public string? code;

    protected override void AddMappings()
    {
        base.AddMappings();
        AddMapping("name", nameof(name), false);
        AddMapping("code", nameof(code), false);
    }
}
