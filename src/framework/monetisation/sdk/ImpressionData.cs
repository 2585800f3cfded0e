/*
 * Read-only record that travels from the SDK's notices through the pending-data wrapper to the
 * analytics senders.
 */
namespace Mobi.Nivora.Sdk;

/// <summary>Impression-level data of one ad, as the SDK reports it.</summary>
public interface ImpressionData
{
    /// <summary>
    /// Passed along as the unique ID when the full-screen providers send their impression events.
    /// </summary>
    string ImpressionId { get; }

    string PlacementId { get; }

    string PlacementName { get; }

    string AdFormatId { get; }

    string AdFormatName { get; }

    string Currency { get; }

    /// <summary>
    /// Null means no revenue was given, which is not the same as zero.
    /// </summary>
    double? PublisherRevenue { get; }

    string NetworkName { get; }

    string NetworkAdUnitId { get; }

    string NetworkAdUnitName { get; }

    string AppVersion { get; }

    int AdUnitPriority { get; }

    string Country { get; }

    string NetworkType { get; }

    string NetworkSdkVersion { get; }

    string NivoraSdkVersion { get; }

    string Timestamp { get; }

    string Precision { get; }

    bool Lat { get; }

    string ABTestId { get; }

    string GetJsonRepresentation();
}
