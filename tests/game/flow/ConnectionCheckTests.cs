/*
 * Boots the whole game on a device whose reachability the tests switch. GoOffline turns the check
 * on and cuts the connection, a test then triggers a step that needs it, and ComeBack restores the
 * connection and waits for the popup to close. The forge's state and index show whether the step
 * waited and then went on.
 */
using Vorlic.TestKit;
using ZVCore.UI;
using ZVGameSettings.GameSettings;

namespace Vorlic.Game.Tests.Flow;

/// <summary>
/// The connection check refuses play while the device is offline: the step that asked waits behind its popup and goes
/// on, once, when the connection is back and the popup closes.
/// </summary>
public sealed class ConnectionCheckTests : IDisposable
{
    /// <summary>
    /// Starts reachable so that the boot gets to the main scene; the game keeps reading this
    /// object, so later changes take effect.
    /// </summary>
    readonly FixedDevice m_device = new() { Reachability = Reachability.ViaLocalAreaNetwork };
    readonly HeadlessBoot m_boot;

    public ConnectionCheckTests()
    {
        m_boot = new HeadlessBoot(seed: 3, services: new PlatformServices { Device = m_device, RunWorkersInline = true });
        Assert.True(m_boot.RunToMainScene());
    }

    public void Dispose() => m_boot.Dispose();

    void GoOffline()
    {
        Zorvan.GetGameSettings().forceConnectionSettings = new ForceConnectionSettings { enabled = true };
        m_device.Reachability = Reachability.NotReachable;
    }

    void ComeBack()
    {
        // Without this check, a popup that never appeared would pass the wait below at once.
        Assert.NotNull(Component.FindFirst<PopUpForceConnection>());
        m_device.Reachability = Reachability.ViaLocalAreaNetwork;
        Assert.True(m_boot.RunUntil(() => Component.FindFirst<PopUpForceConnection>() == null, 300), "the popup never closed");
    }

    [Fact]
    public void Smelting_that_has_its_quota_waits_offline_and_moves_on_once_when_the_connection_is_back()
    {
        ForgeSteps.ReachSmelting(m_boot);
        var station = Component.FindFirst<MetalSmeltingMinigame>()!;
        m_boot.Step(90);
        GoOffline();
        for (var i = 0; i < station.Quota; i++)
        {
            GameplayEvents.SendMetalSelectedEvent("metal_copper");
            m_boot.Step(30);
        }

        Assert.True(m_boot.RunUntil(() => station.Landed == station.Quota && Component.FindFirst<PopUpForceConnection>() != null, 600), "no popup came");
        // Further frames with the quota already landed show that the station is held back and not
        // merely slow.
        m_boot.Step(120);
        Assert.Equal(ForgeController.GameState.METAL_SMELTING, ForgeController.Instance.GetState());
        var index = ForgeController.Instance.CurrentStateIndex;
        ComeBack();
        Assert.True(m_boot.RunUntil(() => ForgeController.Instance.GetState() == ForgeController.GameState.METAL_POURING, 600), "smelting never moved on");
        // Leaves time for a wrongly repeated hand-over, which would raise the index by two.
        m_boot.Step(60);
        Assert.Equal(index + 1, ForgeController.Instance.CurrentStateIndex);
    }

    [Fact]
    public void A_rematch_asked_offline_begins_when_the_connection_is_back()
    {
        ForgeSteps.ReachSmelting(m_boot);
        GoOffline();
        GameManager.Instance.Rematch();
        m_boot.Step(30);
        // The rematch has gone back to index 0 and stays there until the connection returns.
        Assert.Equal(0, ForgeController.Instance.CurrentStateIndex);
        ComeBack();
        Assert.True(m_boot.RunUntil(() => ForgeController.Instance.GetState() == ForgeController.GameState.METAL_SMELTING, 600), "the rematch never began");
        Assert.Equal(1, ForgeController.Instance.CurrentStateIndex);
    }
}
