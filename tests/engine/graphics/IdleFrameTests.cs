/*
 * Checks that building a frame allocates no managed memory once the scene has settled. The scene
 * mixes lights, solid and transparent meshes, particles and a line, so that the different ways of
 * collecting items are all run.
 */
using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.Tests.Graphics;

public class IdleFrameTests
{
    [Fact]
    public void Collecting_a_steady_scene_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var render = host.Engine.AddModule(new RenderModule());
        var camera = new SceneObject("Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 2, -8);
        new SceneObject("Key").AddComponent<Light>();
        new SceneObject("Fill").AddComponent<AmbientLight>();
        var stone = new Material("Stone", Colour.White);
        var glass = new Material("Glass", Colour.White) { Transparent = true };
        for (var i = 0; i < 20; i++)
        {
            var r = new SceneObject("Prop").AddComponent<MeshRenderer>();
            r.Mesh = Shapes.RoundedBox(1, 1, 1);
            r.Material = i % 4 == 0 ? glass : stone;
            r.Transform.Position = new Vector3(i - 10, 0, 4);
        }

        var sparks = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        sparks.Material = glass;
        sparks.RateOverTime = 60;
        var rope = new SceneObject("Rope").AddComponent<LineRenderer>();
        rope.Material = stone;
        rope.SetPositions(new[] { Vector3.Zero, Vector3.UnitY, new Vector3(1, 2, 0) });
        // Two seconds of warm-up, so that whatever is allocated on first use or while buffers grow
        // comes before the count.
        host.Step(120);

        // Counts this thread only, and BuildFrame is called directly, so the work of a full step
        // stays out of the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
            render.BuildFrame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // An empty frame would allocate nothing too, so this shows that there was something to
        // draw.
        Assert.True(render.LastFrame.Cameras[0].Opaque.Count > 0);
    }
}
