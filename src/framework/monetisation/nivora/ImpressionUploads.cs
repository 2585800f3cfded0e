namespace ZVAds.Ads;

/// <summary>
/// Uploads the impression-level data of a mediation ad to the back end. The back-end client implements the hook with
/// its ads sender; without it nothing is uploaded.
/// </summary>
public static partial class ImpressionUploads
{
    static partial void Send(string json, string? adUniqueId);

    public static void SendMopubILRD(string json, string? adUniqueId) => Send(json, adUniqueId);
}
