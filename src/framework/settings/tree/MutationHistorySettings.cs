using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>Limits of the offline change log of bank and inventory.</summary>
public sealed class MutationHistorySettings : ServerObjectBase
{
    public int defaultTimeOut = 10;
    public int defaultPositiveMutationsCount = 10;

    protected override void AddMappings()
    {
        AddMapping("defaultTimeOut", nameof(defaultTimeOut), false);
        AddMapping("defaultPositiveMutationsCount", nameof(defaultPositiveMutationsCount), false);
    }
}
