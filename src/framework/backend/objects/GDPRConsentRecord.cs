namespace ZVServer.Requests;

/// <summary>Every privacy-consent decision the back end holds for the player.</summary>
public sealed partial class GDPRConsentRecord : ServerObjectDocument
{
    public GDPRConsentRecord.Element[]? consents;

    protected override void AddMappings()
    {
        base.AddMappings();
        AddMapping("consents", nameof(consents), false);
    }
}
