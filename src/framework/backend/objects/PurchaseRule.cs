namespace ZVServer.Requests;

/// <summary>A purchase rule of a currency or item; it reads only its own keys.</summary>
public sealed class PurchaseRule : ServerObjectDocument
{
    public string? productCode;
    public int multiplier;
    public int quantity;

    protected override void AddMappings()
    {
        AddMapping("product_code", nameof(productCode), false);
        AddMapping("multiplier", nameof(multiplier), false);
        AddMapping("quantity", nameof(quantity), false);
    }
}
