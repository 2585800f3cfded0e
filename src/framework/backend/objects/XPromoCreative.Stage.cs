namespace ZVServer.Requests;

public sealed partial class XPromoCreative
{
    /// <summary>One screen of a house ad: its asset and timers.</summary>
    public sealed class Stage : ServerObjectDocument
    {
        public string? url;
        public string? assetType;
        public XPromoCreative.Timer[]? timers;

        protected override void AddMappings()
        {
            base.AddMappings();
            AddMapping("url", nameof(url), false);
            AddMapping("asset_type", nameof(assetType), false);
            AddMapping("timers", nameof(timers), false);
        }
    }
}
