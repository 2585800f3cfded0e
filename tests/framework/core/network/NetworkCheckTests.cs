/*
 * Checks when Zorvan.CheckCanPlay refuses play and how the connection popup behaves afterwards.
 * The device's reachability is set before the boot, and the settings are replaced after the main
 * scene is reached. A refusal shows PopUpForceConnection, which closes by itself once the
 * connection returns and then calls the callback.
 */
using Vorlic.TestKit;
using ZVCore.UI;
using ZVGameSettings.GameSettings;

namespace Vorlic.Framework.Tests.Core.Network;

public sealed class NetworkCheckTests
{
    [Theory]
    [InlineData(Reachability.ViaLocalAreaNetwork, true, 0, true)]
    [InlineData(Reachability.ViaCarrierDataNetwork, true, 0, true)]
    [InlineData(Reachability.NotReachable, false, 0, true)]
    [InlineData(Reachability.NotReachable, true, 3, true)]
    [InlineData(Reachability.NotReachable, true, 0, false)]
    public void Play_is_blocked_only_offline_with_the_check_on_and_every_threshold_reached(Reachability reach, bool enabled, int games, bool canPlay)
    {
        var device = new FixedDevice { Reachability = reach };
        using var boot = new HeadlessBoot(services: new PlatformServices { Device = device, RunWorkersInline = true });
        Assert.True(boot.RunToMainScene());
        Zorvan.GetGameSettings().forceConnectionSettings = new ForceConnectionSettings { enabled = enabled, showAfterXGames = games };
        var closed = 0;
        Assert.Equal(canPlay, Zorvan.CheckCanPlay(() => closed++));
        boot.Step(2);
        var popup = Component.FindFirst<PopUpForceConnection>();
        // The popup must exist exactly when play was refused, so the allowed cases end here.
        Assert.Equal(canPlay, popup == null);
        if (popup == null)
            return;
        // The same device object is still in use by the boot, so this change is seen while the
        // popup is open.
        device.Reachability = Reachability.ViaLocalAreaNetwork;
        boot.Step(70);
        Assert.Equal(1, closed);
        Assert.False(popup.IsAlive);
    }
}
