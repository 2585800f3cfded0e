using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Duel;

/// <summary>The arena's own camera, pushed in at each of the player's swings and popped back when the swing lands.</summary>
public sealed class DuelCameraTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 3);

    public void Dispose() => m_boot.Dispose();

    [Fact]
    public void A_swing_pushes_the_arena_camera_in_from_where_it_stands_and_the_hit_brings_it_back_there()
    {
        Assert.True(m_boot.RunToMainScene());
        var judging = (JudgingArea)ForgeController.Instance.m_judgingArea!;
        var camera = judging.m_microgameCamera!.Transform;
        var rest = camera.Position;
        var forward = camera.Forward;

        // Twice, as a duel of several swings does: the second push starts from the same place as the first.
        for (var swing = 0; swing < 2; swing++)
        {
            judging.ZoomCameraIn();
            m_boot.Step(75);
            AssertNear(rest + forward * JudgingArea.CAMERA_SLICE_POP_DISTANCE, camera.Position, "pushed in");
            GameplayEvents.SendCharacterHitSliceable(JudgingArea.Slicer.PLAYER);
            m_boot.Step(45);
            AssertNear(rest, camera.Position, "popped back");
        }
    }

    static void AssertNear(Vector3 expected, Vector3 actual, string what) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{what}: the camera is at {actual}, not {expected}");
}
