namespace ZVServer.Requests;

public sealed partial class XPromoCreative
{
    /// <summary>One timer of a house-ad stage, in ms.</summary>
    public sealed class Timer : ServerObjectDocument
    {
        public string? key;
        public int value;

        protected override void AddMappings()
        {
            base.AddMappings();
            AddMapping("key", nameof(key), false);
            AddMapping("value", nameof(value), false);
        }
    }
}
