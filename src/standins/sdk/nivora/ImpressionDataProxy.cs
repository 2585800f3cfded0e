/*
 * Takes a snapshot of one native impression object: the constructor calls every getter by name,
 * stores the results and releases the handle. Later reads touch only the stored values, so they
 * cannot fail on a released handle and do not follow changes on the native side.
 */
using Vorlic.Standins.Sdk;

namespace Mobi.Nivora.Sdk;

/// <summary>Impression data read once, value by value, out of the SDK's native impression object.</summary>
public sealed class ImpressionDataProxy : ImpressionData
{
    /// <summary>
    /// Read along with the other values, since the handle is gone by the time GetJsonRepresentation
    /// is called.
    /// </summary>
    readonly string jsonRepresentation;

    public ImpressionDataProxy(NativeObject native)
    {
        // Takes ownership of the handle and releases it even if a getter throws, in which case no
        // snapshot is made. The caller must not use the handle afterwards.
        using (native)
        {
            // A string getter that gives null leaves null in the property, because NativeValues.As
            // lets null through for reference types.
            ImpressionId = native.Call<string>("getImpressionId");
            PlacementId = native.Call<string>("getPlacementId");
            PlacementName = native.Call<string>("getPlacementName");
            AdFormatId = native.Call<string>("getAdFormatId");
            AdFormatName = native.Call<string>("getAdFormatName");
            Currency = native.Call<string>("getCurrency");
            PublisherRevenue = Utils.parseDouble(native, "getPublisherRevenue");
            NetworkName = native.Call<string>("getNetworkName");
            NetworkAdUnitId = native.Call<string>("getNetworkAdUnitId");
            NetworkAdUnitName = native.Call<string>("getNetworkAdUnitName");
            AppVersion = native.Call<string>("getAppVersion");
            // Must come back as a boxed int; null or another number type throws and ends the whole
            // read. The same strictness holds for the bool below.
            AdUnitPriority = native.Call<int>("getAdUnitPriority");
            Country = native.Call<string>("getCountry");
            NetworkType = native.Call<string>("getNetworkType");
            NetworkSdkVersion = native.Call<string>("getNetworkSdkVersion");
            NivoraSdkVersion = native.Call<string>("getNivoraSdkVersion");
            Timestamp = native.Call<string>("getTimestamp");
            Precision = native.Call<string>("getPrecision");
            Lat = native.Call<bool>("getLat");
            ABTestId = native.Call<string>("getAbTestId");
            jsonRepresentation = native.Call<string>("getJsonRepresentation");
        }
    }

    public string ImpressionId { get; }

    public string PlacementId { get; }

    public string PlacementName { get; }

    public string AdFormatId { get; }

    public string AdFormatName { get; }

    public string Currency { get; }

    /// <summary>
    /// Nullable, so code that adds up revenue has to decide what a missing value means.
    /// </summary>
    public double? PublisherRevenue { get; }

    public string NetworkName { get; }

    public string NetworkAdUnitId { get; }

    public string NetworkAdUnitName { get; }

    public string AppVersion { get; }

    public int AdUnitPriority { get; }

    public string Country { get; }

    public string NetworkType { get; }

    public string NetworkSdkVersion { get; }

    public string NivoraSdkVersion { get; }

    public string Timestamp { get; }

    public string Precision { get; }

    public bool Lat { get; }

    public string ABTestId { get; }

    public string GetJsonRepresentation() => jsonRepresentation;
}
