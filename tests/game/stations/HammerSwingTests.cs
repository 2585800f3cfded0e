using Vorlic.Content.Forge.Stations;
using ZVGameplay;

namespace Vorlic.Game.Tests.Stations;

public sealed class HammerSwingTests
{
    /// <summary>
    /// Every swing of a held hammer lands on the anvil, at a smooth frame rate and at the longest frame the clock
    /// lets through alike: a slow machine must not lose blows, and with them the joints they straighten.
    /// </summary>
    [Theory]
    [InlineData(180, 1f / 60f)]
    [InlineData(30, 0.1f)]
    public void Each_swing_of_a_held_hammer_strikes_the_anvil_whatever_the_frame_time(int frames, float step)
    {
        Vorlic.TestKit.StaticState.Reset();
        using var host = new HeadlessHost();
        new SceneObject("Cameras").AddComponent<VirtualCameraController>();
        var station = HammerStation.Build().Instantiate(Vector3.Zero, Quaternion.Identity).GetComponent<HammerMinigame>()!;
        host.Step();
        var hammer = station.Hammer!;
        hammer.StartHammering(station);

        TouchArea.SendInputEvent(TouchArea.PressType.DOWN);
        host.Step(frames, step);
        TouchArea.SendInputEvent(TouchArea.PressType.UP);

        var swings = (int)(frames * step / HammerController.SWING_TIME);
        Assert.Equal(7, swings);
        Assert.Equal(swings, hammer.Strikes);
    }
}
