/*
 * Keeps one memory threshold per mobile platform and pairs both with same-named keys.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>The memory below which a device counts as low-end.</summary>
public sealed class PerformanceSettings : ServerObjectBase
{
    /// <summary>
    /// The defaults differ by platform: a memory figure of 4000 is above this one but below
    /// Android's 6500.
    /// </summary>
    public int memoryThresholdIOS = 3500;
    public int memoryThresholdAndroid = 6500;

    protected override void AddMappings()
    {
        AddMapping("memoryThresholdIOS", nameof(memoryThresholdIOS), false);
        AddMapping("memoryThresholdAndroid", nameof(memoryThresholdAndroid), false);
    }
}
