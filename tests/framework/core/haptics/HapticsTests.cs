/*
 * Boots the framework headlessly and counts haptic triggers in CoreStandins.Haptics, first on
 * either side of a memory threshold, then around a burst that is cut short by the switch.
 */
using Vorlic.Standins.Core;
using Vorlic.TestKit;
using ZVCore;
using ZVHaptics.Haptics;

namespace Vorlic.Framework.Tests.Core.Haptics;

public sealed class HapticsTests
{
    [Theory]
    [InlineData(1023, false)]
    [InlineData(1024, true)]
    public void Haptics_need_more_than_1023_megabytes(int memory, bool supported)
    {
        using var boot = new HeadlessBoot(services: new PlatformServices { Device = new FixedDevice { SystemMemoryMiB = memory }, RunWorkersInline = true });
        Assert.Equal(supported, Umbrella.Haptics.GetSupported());
        Zorvan.TriggerHaptics(HapticsManager.HapticType.HEAVY);
        Assert.Equal(supported ? 1 : 0, CoreStandins.Haptics.Count);
    }

    [Fact]
    public void Turning_the_switch_off_during_a_burst_silences_the_rest()
    {
        using var boot = new HeadlessBoot();
        Zorvan.TriggerHapticsBurst(15, 0.1f);
        boot.Step(3);
        var before = CoreStandins.Haptics.Count;
        Assert.InRange(before, 1, 15);
        // The range check proved that the burst had begun. The count must now stay put for 200
        // more frames, because the switch also acts on a burst already running.
        Umbrella.Haptics.SetEnabled(false);
        boot.Step(200);
        Assert.Equal(before, CoreStandins.Haptics.Count);
        Assert.False(Zorvan.GetBool("haptic_enabled", true));
    }
}
