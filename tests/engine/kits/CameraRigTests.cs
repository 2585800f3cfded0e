/*
 * Checks how virtual cameras, each with a priority, drive one real camera through its brain, and
 * how a camera is placed to fit a box. Most tests build a brain and one or more virtual cameras,
 * step the host and read the resulting transforms. Cuts are used wherever blending would blur the
 * result. The framing test at the end needs neither brain nor steps, as it places a camera
 * directly and projects the box's corners.
 */
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Kits.Cameras;

namespace Vorlic.Engine.Tests.Kits;

public sealed class CameraRigTests : IDisposable
{
    readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    static VirtualCamera Virtual(string name, Vector3 at, int priority)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        var camera = obj.AddComponent<VirtualCamera>();
        camera.Priority = priority;
        return camera;
    }

    /// <summary>
    /// The brain sits on the same object as the real camera, so tests read the view's position from
    /// the brain's transform and its field of view from the camera beside it.
    /// </summary>
    static CameraBrain Brain(CameraBlend blend)
    {
        var obj = new SceneObject("Main Camera");
        obj.AddComponent<Camera>();
        var brain = obj.AddComponent<CameraBrain>();
        brain.DefaultBlend = blend;
        return brain;
    }

    [Fact]
    public void The_live_camera_of_highest_priority_drives_the_view_and_a_cut_moves_at_once()
    {
        var brain = Brain(CameraBlend.Cut);
        var low = Virtual("Low", new Vector3(0, 0, 0), 5);
        var high = Virtual("High", new Vector3(10, 0, 0), 10);
        m_host.Step();
        Assert.Same(high, brain.LiveCamera);
        Assert.Equal(10f, brain.Transform.Position.X);
        Assert.True(high.IsLive);

        // 11 now beats the other camera's 10, and switching this camera off below hands the view
        // back although its priority is still the higher.
        low.Priority = 11;
        m_host.Step();
        Assert.Same(low, brain.LiveCamera);
        Assert.Equal(0f, brain.Transform.Position.X);

        low.Enabled = false;
        m_host.Step();
        Assert.Same(high, brain.LiveCamera);
    }

    [Fact]
    public void An_eased_blend_passes_between_the_cameras_over_its_seconds()
    {
        var brain = Brain(CameraBlend.EaseInOut(1f));
        var a = Virtual("A", Vector3.Zero, 10);
        a.FieldOfView = 40f;
        // A has to be live for a frame before B exists, or there would be nothing to blend from.
        m_host.Step();
        var b = Virtual("B", new Vector3(10, 0, 0), 20);
        b.FieldOfView = 60f;
        // Partway through, position and field of view should be near their middles, 5 and 50. The
        // ranges are wide so that the exact easing curve is not pinned down.
        m_host.Step(30);
        Assert.True(brain.IsBlending);
        Assert.InRange(brain.Transform.Position.X, 3f, 7f);
        Assert.InRange(brain.GetComponent<Camera>()!.FieldOfView, 46f, 54f);
        m_host.Step(32);
        Assert.False(brain.IsBlending);
        Assert.Equal(10f, brain.Transform.Position.X, 3);
        Assert.Equal(60f, brain.GetComponent<Camera>()!.FieldOfView);
    }

    [Fact]
    public void Framing_keeps_the_distance_behind_the_target_with_the_offset_and_catches_up_with_damping()
    {
        Brain(CameraBlend.Cut);
        var target = new SceneObject("Target");
        var camera = Virtual("Follow", Vector3.Zero, 10);
        camera.Follow = target.Transform;
        camera.Body = new FramingTransposer { CameraDistance = 5f, Damping = new Vector3(0.5f), TrackedObjectOffset = new Vector3(0, 1, 0) };
        m_host.Step();
        // The target is at the origin, so the camera is 5 back along z and 1 up by the offset. It
        // is there after the first frame, with no damped approach.
        Assert.Equal(new Vector3(0, 1, -5), camera.Transform.Position);

        target.Transform.Position = new Vector3(4, 0, 0);
        // After three frames the damped camera must have left 0 without reaching 4; the 60 frames
        // after that let it settle.
        m_host.Step(3);
        var partway = camera.Transform.Position.X;
        Assert.InRange(partway, 0.1f, 3.9f);
        m_host.Step(60);
        Assert.Equal(4f, camera.Transform.Position.X, 2);
    }

    [Fact]
    public void Look_at_turns_the_camera_to_its_target()
    {
        Brain(CameraBlend.Cut);
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(10, 0, 0);
        var camera = Virtual("Look", Vector3.Zero, 10);
        camera.LookAt = target.Transform;
        camera.Aim = new LookAtComposer { Damping = 0f };
        m_host.Step();
        Assert.Equal(1f, camera.Transform.Forward.X, 3);
    }

    [Fact]
    public void Noise_shakes_the_view_only_while_its_gains_are_up()
    {
        var brain = Brain(CameraBlend.Cut);
        var camera = Virtual("Shaky", Vector3.Zero, 10);
        // With both gains at zero the view must stay exactly at rest, which the equality checks
        // below rely on.
        camera.Noise = new CameraNoiseStage { AmplitudeGain = 0f, FrequencyGain = 0f };
        m_host.Step(10);
        Assert.Equal(Vector3.Zero, brain.Transform.Position);
        Assert.Equal(Quaternion.Identity, brain.Transform.Rotation);

        camera.Noise.AmplitudeGain = 1f;
        camera.Noise.FrequencyGain = 1f;
        var moved = 0;
        for (var i = 0; i < 20; i++)
        {
            m_host.Step();
            if (brain.Transform.Position != Vector3.Zero)
                moved++;
        }

        // At least 16 of the 20 frames must be off the origin, which leaves room for a few where
        // the noise passes through zero.
        Assert.True(moved > 15);
        // The shake is added to the view alone; the virtual camera's own transform must not drift
        // with it.
        Assert.Equal(Vector3.Zero, camera.Transform.Position);
    }

    [Theory]
    [InlineData(0.6f, 1.2f, 0.6f, 20f)] // a small box, looked at from above
    [InlineData(3.6f, 11f, 3.6f, 20f)] // tall: the height decides
    [InlineData(9f, 1f, 1f, 0f)] // wide: the width of a portrait view decides
    public void Every_corner_is_in_view_and_the_tighter_side_fills_the_share_asked_for(float x, float y, float z, float pitch)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // The field of view is set before the fit, which reads it back from the camera along with
        // the aspect.
        camera.FieldOfView = 50f;
        var rotation = Angles.Euler(pitch, 0f, 0f);
        var box = new Bounds(new Vector3(1f, 2f, 3f), new Vector3(1f + x, 2f + y, 3f + z));
        camera.Transform.SetPositionAndRotation(BoundsFraming.PositionToFit(box, rotation, camera.FieldOfView, camera.Aspect, 0.8f), rotation);
        var spread = 0f;
        for (var i = 0; i < 8; i++)
        {
            // The three bits of i choose the low or high end on x, y and z, so 0 to 7 visit all
            // eight corners; 5 gives high x, low y and high z.
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            var v = camera.WorldToViewportPoint(corner);
            Assert.True(v.Z > 0f, $"corner {corner} is behind the camera");
            // 0.8 of the view: inside 0.1 .. 0.9 on both axes.
            Assert.InRange(v.X, 0.099f, 0.901f);
            Assert.InRange(v.Y, 0.099f, 0.901f);
            spread = MathF.Max(spread, MathF.Max(MathF.Abs(v.X - 0.5f), MathF.Abs(v.Y - 0.5f)));
        }

        // Filling 0.8 of the view puts the furthest corner 0.4 from the middle. Requiring more
        // than 0.39 rules out a camera that keeps everything in view only by standing too far
        // back.
        Assert.True(spread > 0.39f, $"the box reaches only {spread:0.00} from the middle");
    }
}
