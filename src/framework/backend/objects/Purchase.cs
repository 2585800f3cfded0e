namespace ZVServer.Requests;

/// <summary>The back end's record of one purchase.</summary>
public sealed class Purchase : ServerObjectDocument
{
    public string? productCode;
    public bool isRestore;

    protected override void AddMappings()
    {
        base.AddMappings();
        AddMapping("product_code", nameof(productCode), false);
        AddMapping("is_restore", nameof(isRestore), false);
    }
}
