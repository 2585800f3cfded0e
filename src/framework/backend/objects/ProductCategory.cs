namespace ZVServer.Requests;

/// <summary>A category of store products, by whose code a shop lists them.</summary>
public sealed class ProductCategory : ServerObjectDocument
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
