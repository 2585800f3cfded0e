namespace ZVServer.Requests;

public sealed partial class ProductSpecialOffer
{
    /// <summary>One condition of a special offer: the least value of a measure.</summary>
    public sealed class Trigger : ServerObjectBase
    {
        public string? conditionType;
        public long value;

        protected override void AddMappings()
        {
            AddMapping("condition_type", nameof(conditionType), false);
            AddMapping("value", nameof(value), false);
        }
    }
}
