/*
 * Holds the values that JsonSerializer fills in for IOSImpressionData.FromJson, which passes no
 * options, so keys must match these property names by exact case and a renamed property stays at
 * its default without an error.
 */
namespace Mobi.Nivora.Sdk;

/// <summary>Impression data as the second platform's native library sends it, one JSON record.</summary>
public sealed class IOSImpressionDataRaw
{
    public string? impressionId { get; set; }

    /// <summary>
    /// A missing key leaves 0 here and null in the string properties, which IOSImpressionData then
    /// turns into empty text.
    /// </summary>
    public int placementId { get; set; }

    public string? placementName { get; set; }

    public string? adFormatId { get; set; }

    public string? adFormatName { get; set; }

    public string? currency { get; set; }

    public double publisherRevenue { get; set; }

    public string? networkName { get; set; }

    public string? networkAdUnitId { get; set; }

    public string? networkAdUnitName { get; set; }

    public string? appVersion { get; set; }

    public int adUnitPriority { get; set; }

    public string? country { get; set; }

    public string? networkType { get; set; }

    public string? networkSdkVersion { get; set; }

    public string? nivoraSdkVersion { get; set; }

    public string? precision { get; set; }

    public string? timestamp { get; set; }

    public bool lat { get; set; }

    public string? abTestId { get; set; }
}
