using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>Which analytics events each provider samples; parsed and kept, read by nothing.</summary>
public sealed partial class AnalyticsSamplingSettings : ServerObjectBase
{
    public string[]? orvixMandatoryEvents;
    public AnalyticsSamplingSettings.List[]? samplingLists;

    protected override void AddMappings()
    {
        AddMapping("orvixMandatoryEvents", nameof(orvixMandatoryEvents), false);
        AddMapping("samplingLists", nameof(samplingLists), false);
    }
}
