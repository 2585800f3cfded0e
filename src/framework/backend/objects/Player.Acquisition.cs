/*
 * Holds one entry of the player's acquisition array. As a nested part and not a document, it
 * derives from ServerObjectBase and lists its complete set of keys without calling a base mapping.
 * Source and campaign each come with a separate hash text.
 */
namespace ZVServer.Requests;

public sealed partial class Player
{
    /// <summary>Where the player came from: the source and campaign of the install.</summary>
    public sealed class Acquisition : ServerObjectBase
    {
        public string? status;
        public string? source;
        public string? sourceHash;
        public string? campaign;
        public string? campaignHash;

        protected override void AddMappings()
        {
            AddMapping("status", nameof(status), false);
            AddMapping("source", nameof(source), false);
            AddMapping("source_hash", nameof(sourceHash), false);
            AddMapping("campaign", nameof(campaign), false);
            AddMapping("campaign_hash", nameof(campaignHash), false);
        }
    }
}
