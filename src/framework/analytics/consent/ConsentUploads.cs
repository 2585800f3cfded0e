namespace ZVGDPR.GDPR;

/// <summary>
/// Uploads one consent decision to the back end's consent record. The back-end client implements the hook with its
/// consent sender; without it nothing is uploaded and the decision stays on the device.
/// </summary>
public static partial class ConsentUploads
{
    static partial void Send(string consentID, bool agreed, long deviceTime);

    public static void UpdateGDPRAgreed(string consentID, bool agreed, long deviceTime) => Send(consentID, agreed, deviceTime);
}
