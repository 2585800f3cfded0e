/*
 * Presents one deserialised JSON record as ImpressionData. FromJson parses the text, and the
 * properties read the raw object on each access, giving empty text where a string is null. The
 * text itself is kept as well, so GetJsonRepresentation returns what came in, including keys the
 * record class has no property for.
 */
using System.Globalization;
using System.Text.Json;

namespace Mobi.Nivora.Sdk;

/// <summary>Impression data read from the second platform's JSON record; a negative revenue means none is known.</summary>
public sealed class IOSImpressionData : ImpressionData
{
    readonly IOSImpressionDataRaw m_raw;
    readonly string m_json;

    public IOSImpressionData(IOSImpressionDataRaw raw, string json)
    {
        m_raw = raw;
        m_json = json;
    }

    /// <summary>Reads the record out of its JSON text; null when the text is no such record.</summary>
    public static IOSImpressionData? FromJson(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return null;
        try
        {
            // The JSON literal null is valid text but deserialises to a null object, so it also
            // ends as null here.
            return JsonSerializer.Deserialize<IOSImpressionDataRaw>(json) is { } raw ? new IOSImpressionData(raw, json) : null;
        }
        catch (JsonException)
        {
            // Malformed text, or a value of the wrong type for its property, ends here, so callers
            // need only a null check.
            return null;
        }
    }

    public string ImpressionId => m_raw.impressionId ?? "";

    /// <summary>
    /// The invariant culture keeps the text the same whatever the player's locale.
    /// </summary>
    public string PlacementId => m_raw.placementId.ToString(CultureInfo.InvariantCulture);

    public string PlacementName => m_raw.placementName ?? "";

    public string AdFormatId => m_raw.adFormatId ?? "";

    public string AdFormatName => m_raw.adFormatName ?? "";

    public string Currency => m_raw.currency ?? "";

    /// <summary>
    /// For example, -1 gives no value and 0.25 gives 0.25; zero passes through as 0, which is also
    /// what a record without the key yields.
    /// </summary>
    public double? PublisherRevenue => m_raw.publisherRevenue < 0 ? null : m_raw.publisherRevenue;

    public string NetworkName => m_raw.networkName ?? "";

    public string NetworkAdUnitId => m_raw.networkAdUnitId ?? "";

    public string NetworkAdUnitName => m_raw.networkAdUnitName ?? "";

    public string AppVersion => m_raw.appVersion ?? "";

    public int AdUnitPriority => m_raw.adUnitPriority;

    public string Country => m_raw.country ?? "";

    public string NetworkType => m_raw.networkType ?? "";

    public string NetworkSdkVersion => m_raw.networkSdkVersion ?? "";

    public string NivoraSdkVersion => m_raw.nivoraSdkVersion ?? "";

    public string Timestamp => m_raw.timestamp ?? "";

    public string Precision => m_raw.precision ?? "";

    public bool Lat => m_raw.lat;

    public string ABTestId => m_raw.abTestId ?? "";

    public string GetJsonRepresentation() => m_json;
}
