/*
 * Holds one cost entry of a product. GetCost and GetCostCurrency read the value and relatedCode of
 * the first entry only.
 */
namespace ZVServer.Requests;

public sealed partial class Product
{
    /// <summary>The soft price of a product.</summary>
    public sealed class Cost : ServerObjectBase
    {
        /// <summary>
        /// Starts at 0, so an unset value reads as a price of 0, not as the -1 for no entry.
        /// </summary>
        public int value;
        public string? relatedObjectType;
        public string? relatedCode;
        public string? id;

        protected override void AddMappings()
        {
            AddMapping("value", nameof(value), false);
            AddMapping("related_object_type", nameof(relatedObjectType), false);
            AddMapping("related_code", nameof(relatedCode), false);
            AddMapping("id", nameof(id), false);
        }
    }
}
