using ZVServer.Server;

namespace ZVServer.Requests;

/// <summary>Builds the upload of consent decisions; it stays in the cache file until sent and is sent while frozen.</summary>
public static class GDPR
{
    public static string Update(GDPROptions options, Action<JsonTable>? errorCallback, Action<ResponseObjectHandler?>? successCallback,
        Action<ResponseObjectHandler>? cacheCallback)
    {
        var request = RequestBuilding.Make("PUT", "gdpr", options, action: "consent");
        request.retryRequestFromDisk = true;
        request.ignoreFrozenRequestsFlag = true;
        return RequestBuilding.Queue(request, options, errorCallback, successCallback, cacheCallback, groupId: "");
    }

    /// <summary>The decisions to upload.</summary>
    public sealed class GDPROptions : BaseOptions
    {
        public GDPRConsentRecord.Element[] m_consentList;

        public GDPROptions(GDPRConsentRecord.Element[] consentList) => m_consentList = consentList;

        public override void UpdateArgs(JsonTable args)
        {
            base.UpdateArgs(args);
            args["consent_list"] = m_consentList.Select(e => (object?)e.GenerateHashTable(true)).ToList();
        }
    }
}

/// <summary>Sends one consent decision; delivery rests on the request surviving restarts until it is sent.</summary>
public sealed class GDPRServer : BaseServer
{
    public const string CONSENTED = "consented";
    public const string REFUSED = "refused";

    public void UpdateGDPRAgreed(string version, bool agreed, long time) => SendUpdatedGDPRAgreed(version, agreed, time);

    public void UpdatePrivacyPolicyAgreed(string version, bool agreed, long time) => SendUpdatedGDPRAgreed(version, agreed, time);

    public void SendUpdatedGDPRAgreed(string version, bool agreed, long time)
    {
        var element = new GDPRConsentRecord.Element { consentID = version, status = agreed ? CONSENTED : REFUSED, deviceTime = time };
        GDPR.Update(new GDPR.GDPROptions([element]), _ => { }, _ => { }, null);
    }
}
