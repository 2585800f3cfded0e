/*
 * Checks that a scene with falling balls, an animation, a looping sound, a shaking camera and
 * fluid allocates no managed memory once it is warm. The test builds the scene and steps it 360
 * frames to settle. AllocatedOver then reads the thread's allocation counter before and after 60
 * more, which must add exactly zero bytes.
 */
using Vorlic.Engine.Animation;
using Vorlic.Engine.Audio;
using Vorlic.Engine.Kits.Cameras;
using Vorlic.Engine.Kits.Fluid;
using Vorlic.Engine.Physics;

namespace Vorlic.Engine.Tests.Kits;

public sealed class IdleFrameTests : IDisposable
{
    readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    long AllocatedOver(int frames)
    {
        // This counter covers the calling thread alone and never goes down, so a collection in
        // between can't hide an allocation, but work on other threads isn't counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        m_host.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_scene_that_moves_sounds_and_pours_allocates_nothing_once_it_runs()
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20, 1, 20);
        floor.AddComponent<FluidShapeCollider>();
        for (var i = 0; i < 20; i++)
        {
            var ball = new SceneObject("Ball");
            // Whole-number division stacks the balls in four layers of five: ball 7 stands at x =
            // 2, y = 1.5.
            ball.Transform.Position = new Vector3(i % 5, 0.5f + i / 5, 0);
            ball.AddComponent<SphereCollider>();
            ball.AddComponent<Rigidbody>();
        }

        var zone = new SceneObject("Zone");
        zone.AddComponent<BoxCollider>().IsTrigger = true;

        var spinner = new SceneObject("Spinner").AddComponent<Animator>();
        spinner.Controller = AnimatorController.OfClips(new AnimationClip("Spin", loop: true).Track("", AnimatedProperty.Rotation,
            AnimationCurve.Constant(0, 1, 0), AnimationCurve.Linear(0, 0, 1, 360), AnimationCurve.Constant(0, 1, 0)));

        var speaker = new SceneObject("Speaker").AddComponent<AudioSource>();
        speaker.Clip = AudioClip.Synthesise("hum", 1f, t => MathF.Sin(t * 600f));
        speaker.Loop = true;
        speaker.Play();

        var brain = new SceneObject("Camera").AddComponent<CameraBrain>();
        brain.DefaultBlend = CameraBlend.Cut;
        var shaky = new SceneObject("Shaky").AddComponent<VirtualCamera>();
        shaky.Noise = new CameraNoiseStage();
        shaky.Follow = floor.Transform;
        shaky.Body = new FramingTransposer();

        var solver = new SceneObject("Solver").AddComponent<FluidSolver>();
        var emitter = new SceneObject("Emitter").AddComponent<FluidEmitter>();
        emitter.Transform.Position = new Vector3(3, 2, 3);
        emitter.Transform.Rotation = Angles.Euler(90, 0, 0);
        solver.AddEmitter(emitter);
        emitter.Speed = 1f;
        m_host.Step(120);
        emitter.Speed = 0f;

        // The emitter has stopped, so the measured frames move particles already born; the check
        // on their number makes sure that there is still fluid to simulate.
        m_host.Step(240);
        Assert.True(solver.Count > 50);
        Assert.Equal(0, AllocatedOver(60));
    }
}
