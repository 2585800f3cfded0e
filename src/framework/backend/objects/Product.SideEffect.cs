namespace ZVServer.Requests;

public sealed partial class Product
{
    /// <summary>What a product grants: a quantity of an item or currency.</summary>
    public sealed class SideEffect : ServerObjectBase
    {
        public int quantity;
        public string? relatedObjectType;
        public string? relatedCode;
        public string? relatedObjectID;

        protected override void AddMappings()
        {
            AddMapping("quantity", nameof(quantity), false);
            AddMapping("related_object_type", nameof(relatedObjectType), false);
            AddMapping("related_code", nameof(relatedCode), false);
            AddMapping("related_object_id", nameof(relatedObjectID), false);
        }
    }
}
