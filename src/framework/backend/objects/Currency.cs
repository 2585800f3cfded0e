/*
 * Describes a currency and pairs its fields with JSON keys, after those of the base document.
 * Other objects can refer to a currency by a code, as Product.Cost does with relatedCode, rather
 * than hold the object.
 */
namespace ZVServer.Requests;

/// <summary>One soft currency of the game.</summary>
public sealed class Currency : ServerObjectDocument
{
    public PurchaseRule[]? purchaseRules;
    public string? name;
    public string? plural;
    public string? code;
    public int giftedAtRegistration;
    public string? imageUrl;

    protected override void AddMappings()
    {
        base.AddMappings();
        AddMapping("purchase_rules", nameof(purchaseRules), false);
        AddMapping("name", nameof(name), false);
        AddMapping("plural", nameof(plural), false);
        AddMapping("code", nameof(code), false);
        AddMapping("gifted_at_registration", nameof(giftedAtRegistration), false);
        AddMapping("image_url", nameof(imageUrl), false);
    }
}
