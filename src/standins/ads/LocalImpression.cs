/*
 * Holds the impression data of one loaded ad as getters that the bridge calls by name.
 * LocalFullScreenAd makes one on each successful load and hands the same object to the listeners
 * at load and again at show, so both events carry one identifier. The constructor works out the
 * values once, and the getters then return them unchanged.
 */
using System.Globalization;
using Vorlic.Standins.Sdk;

namespace Vorlic.Standins.Ads;

/// <summary>
/// The native impression object of one stand-in ad: a fresh identifier, the format's name, and no revenue, since a
/// stand-in earns nothing.
/// </summary>
public sealed class LocalImpression : NativeTarget
{
    public LocalImpression(LocalAdFormat format, string placement, long createdMillis)
        : base("mobi.nivora.sdk.publisher.ImpressionData")
    {
        ImpressionId = FreshId();
        var formatName = LocalAdFormats.FormatName(format);
        var timestamp = createdMillis.ToString(CultureInfo.InvariantCulture);
        // Doubled braces give literal ones. The identifier, placement and format repeat the
        // getters' values, so the two forms agree.
        var json = $"{{\"impressionId\":\"{ImpressionId}\",\"placementName\":\"{placement}\",\"adFormatName\":\"{formatName}\",\"networkName\":\"{LocalMediationSdk.NetworkName}\",\"standIn\":true}}";
        Text("getImpressionId", ImpressionId);
        Text("getPlacementId", placement);
        Text("getPlacementName", placement);
        Text("getAdFormatId", LocalAdFormats.FormatId(format));
        Text("getAdFormatName", formatName);
        Text("getCurrency", "");
        // Null rather than 0, matching LocalAdToDisplayInfo.
        On("getPublisherRevenue", _ => null);
        Text("getNetworkName", LocalMediationSdk.NetworkName);
        Text("getNetworkAdUnitId", placement);
        Text("getNetworkAdUnitName", placement);
        // Read from the device now, not when the getter is called.
        Text("getAppVersion", Platform.Device.ApplicationVersion);
        On("getAdUnitPriority", _ => 0);
        Text("getCountry", Platform.Device.Country);
        Text("getNetworkType", "stand-in");
        Text("getNetworkSdkVersion", LocalMediationSdk.Version);
        Text("getNivoraSdkVersion", LocalMediationSdk.Version);
        Text("getTimestamp", timestamp);
        Text("getPrecision", "undisclosed");
        On("getLat", _ => false);
        Text("getAbTestId", "");
        Text("getJsonRepresentation", json);
    }

    public string ImpressionId { get; }

    void Text(string getter, string value) => On(getter, _ => value);

    /// <summary>
    /// Fills the 16 bytes a Guid takes from the shared random source, so each impression uses up
    /// sixteen of its draws.
    /// </summary>
    static string FreshId()
    {
        Span<byte> bytes = stackalloc byte[16];
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)RandomSource.Shared.Range(0, 256);
        return new Guid(bytes).ToString();
    }
}
