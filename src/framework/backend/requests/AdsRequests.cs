using ZVServer.Server;

namespace ZVServer.Requests;

/// <summary>Builds the impression-level ad revenue report.</summary>
public static class AdsRequests
{
    public static string MopubILRD(MopubILDROptions options, Action<JsonTable>? error, Action<ResponseObjectHandler?>? success)
    {
        var request = RequestBuilding.Make("POST", "mopub-impressions", options);
        return RequestBuilding.Queue(request, options, error, success, null);
    }

    /// <summary>One impression record with the vendor id and the device's time.</summary>
    public sealed class MopubILDROptions : BaseOptions
    {
        readonly string m_vendorID;
        readonly string m_impressionData;
        readonly string m_adUniqueID;
        readonly long m_deviceTime;

        public MopubILDROptions(string vendorID, string impressionData, string adUniqueID, long deviceTime)
        {
            m_vendorID = vendorID;
            m_impressionData = impressionData;
            m_adUniqueID = adUniqueID;
            m_deviceTime = deviceTime;
        }

        public override void UpdateArgs(JsonTable args)
        {
            base.UpdateArgs(args);
            args["vendor_id"] = m_vendorID;
            args["ildr_response"] = m_impressionData;
            args["device_time_ms"] = m_deviceTime;
            args["client_unique_id"] = m_adUniqueID;
        }
    }
}

/// <summary>Sends impression reports; their answers are not used.</summary>
public sealed class AdsServer : BaseServer
{
    public void SendMopubILRD(string jsonRepresentation, string uniqueID, string vendorID)
    {
        var options = new AdsRequests.MopubILDROptions(vendorID, jsonRepresentation, uniqueID, ZVCore.Utils.TimeUtils.GetEpochTimeMills());
        AdsRequests.MopubILRD(options, _ => { }, _ => { });
    }
}
