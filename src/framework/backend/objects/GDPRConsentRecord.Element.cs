/*
 * Maps one entry of the consents array. It derives from ServerObjectBase and adds only its own
 * three keys, passing true as the last mapping argument for each of them.
 */
namespace ZVServer.Requests;

public sealed partial class GDPRConsentRecord
{
    /// <summary>One consent decision; the only keys that uploads carry.</summary>
    public sealed class Element : ServerObjectBase
    {
        public string? consentID;
        public string? status;
        public long deviceTime;

        protected override void AddMappings()
        {
            AddMapping("consent_id", nameof(consentID), true);
            AddMapping("status", nameof(status), true);
            AddMapping("device_time", nameof(deviceTime), true);
        }
    }
}
