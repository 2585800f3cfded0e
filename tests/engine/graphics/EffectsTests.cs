/*
 * Checks the renderers that build their meshes as they run: particles, lines and skinned meshes.
 * Each test fixes the settings that would otherwise vary, steps the host by 1/60 s a frame, and
 * compares counts, positions or bounds with values worked out by hand. Where the drawn geometry
 * matters, a RenderModule and a camera are added and the mesh is taken from LastFrame. Particle
 * settings are made before the first step, since a system may start playing by itself.
 */
using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.Tests.Graphics;

public class EffectsTests
{
    [Fact]
    public void Particles_burst_fall_fade_and_die_and_draw_as_one_mesh()
    {
        using var host = new HeadlessHost();
        var render = host.Engine.AddModule(new RenderModule());
        new SceneObject("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
        var ps = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        ps.Material = new Material("Spark", Colour.White) { Unlit = true, Transparent = true };
        // Leaves Emit as the only source of particles, so the count is exactly 50.
        ps.PlayOnStart = false;
        // Equal minimum and maximum take the chance out of lifetime, and of speed below.
        ps.LifetimeMin = ps.LifetimeMax = 1f;
        ps.SpeedMin = ps.SpeedMax = 0f;
        ps.GravityModifier = 1f;
        ps.StartColour = Colour.White;
        ps.EndColour = Colour.White.WithAlpha(0f);
        host.Step();
        ps.Emit(50);
        host.Step(30);

        Assert.Equal(50, ps.ParticleCount);
        var item = Assert.Single(render.LastFrame.Items);
        // Each particle is a quad of two triangles, so six indices.
        Assert.Equal(50 * 6, item.Mesh.DrawIndexCount);
        // Half a second of free fall drops about 1.2 units; the colour is half way to clear.
        Assert.InRange(ps.WorldBounds.Center.Y, -1.5f, -1f);
        Assert.InRange(item.Mesh.Colours[0].A, 0.4f, 0.6f);

        // 70 steps are about 1.17 s, past the lifetime of 1 s. With no particles left, the system
        // must also stop giving the frame an item.
        host.Step(40);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsRunning);
        Assert.Empty(render.LastFrame.Items);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(360f)]
    public void Spinning_particles_turn_their_quads_about_the_line_of_sight_and_keep_their_size(float spin)
    {
        using var host = new HeadlessHost();
        var render = host.Engine.AddModule(new RenderModule());
        new SceneObject("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
        var ps = new SceneObject("Shavings").AddComponent<ParticleSystem>();
        ps.Material = new Material("Shaving", Colour.White);
        ps.PlayOnStart = false;
        // Nothing dies during the test, so quad i is the same particle in every frame that is
        // compared.
        ps.LifetimeMin = ps.LifetimeMax = 10f;
        ps.SpeedMin = ps.SpeedMax = 0f;
        ps.SizeMin = ps.SizeMax = 1f;
        // Keeps the size at 1 throughout life, which the edge length below depends on.
        ps.EndSizeMultiplier = 1f;
        ps.SpinMax = spin;
        host.Step();
        ps.Emit(20);

        // The angle of each quad's first edge against the view's right, over a few frames.
        var turns = new List<float[]>();
        for (var frame = 0; frame < 3; frame++)
        {
            host.Step();
            var mesh = Assert.Single(render.LastFrame.Items).Mesh;
            turns.Add(Enumerable.Range(0, 20).Select(i =>
            {
                // Quads take four vertices each. The camera looks straight along Z, so an edge
                // that faces it has no Z part and its angle can be read from X and Y.
                var edge = mesh.Vertices[i * 4 + 1] - mesh.Vertices[i * 4];
                Assert.Equal(1f, edge.Length(), 3);
                Assert.Equal(0f, edge.Z, 3);
                // ToArray runs the measuring now, while the mesh still holds this frame.
                return MathF.Atan2(edge.Y, edge.X);
            }).ToArray());
        }

        if (spin == 0f)
        {
            Assert.All(turns.SelectMany(t => t), a => Assert.Equal(0f, a, 3));
            return;
        }

        // Each starts at a turn of its own and keeps turning.
        Assert.True(turns[0].Distinct().Count() > 15);
        // Asks for more than 15 of the 20, not all, because a random spin can come out too close
        // to zero to show within two frames.
        Assert.True(Enumerable.Range(0, 20).Count(i => MathF.Abs(turns[2][i] - turns[0][i]) > 1e-3f) > 15);
    }

    [Fact]
    public void Emission_follows_its_rate_and_stops_after_a_cycle_that_does_not_loop()
    {
        using var host = new HeadlessHost();
        var ps = new SceneObject("Smoke").AddComponent<ParticleSystem>();
        ps.Material = new Material("Smoke", Colour.Grey);
        ps.RateOverTime = 30f;
        // Far longer than the test, so the count of live particles is also the count emitted.
        ps.LifetimeMin = ps.LifetimeMax = 10f;
        ps.Looping = false;
        ps.Duration = 1f;
        // Started on the second frame: 54 steps of 1/60 s are 0.9 s of emission.
        host.Step(55);
        // 0.9 s at 30 a second is 27, with one either way for rounding.
        Assert.InRange(ps.ParticleCount, 26, 28);
        host.Step(60);
        // The cycle ended at 1 s with about 30 emitted. IsPlaying is false although those
        // particles are still alive.
        Assert.False(ps.IsPlaying);
        Assert.InRange(ps.ParticleCount, 29, 30);
    }

    [Fact]
    public void A_line_is_a_ribbon_of_two_vertices_a_point_with_its_width_curve()
    {
        using var host = new HeadlessHost();
        var render = host.Engine.AddModule(new RenderModule());
        new SceneObject("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
        var line = new SceneObject("Rope").AddComponent<LineRenderer>();
        line.Material = new Material("Rope", Colour.White);
        line.SetPositions(new[] { new Vector3(-1, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0) });
        line.Width = 0.2f;
        line.WidthCurve = t => 1f - t;
        host.Step();

        var mesh = Assert.Single(render.LastFrame.Items).Mesh;
        // Three points make two segments, each of two triangles: 2 * 6 = 12 indices.
        Assert.Equal(12, mesh.DrawIndexCount);
        // The curve gives 1 at the start and 0 at the end, so the first pair of vertices is 0.2
        // apart and the last pair meets in a point.
        Assert.Equal(0.2f, Vector3.Distance(mesh.Vertices[0], mesh.Vertices[1]), 3);
        Assert.Equal(0f, Vector3.Distance(mesh.Vertices[4], mesh.Vertices[5]), 3);
        Assert.Equal(0, MeshChecks.MisturnedTriangles(new Mesh { Vertices = mesh.Vertices, Normals = mesh.Normals, Indices = mesh.Indices[..8] }));
    }

    [Fact]
    public void A_skin_follows_its_bones_and_bakes_the_bent_shape()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Blade");
        var bone = new SceneObject("Tip bone");
        bone.Transform.SetParent(root.Transform, keepWorld: false);
        bone.Transform.LocalPosition = new Vector3(0, 1, 0);
        var mesh = Shapes.Box(0.2f, 2f, 0.1f);
        // The four bone indices come first, then their weights. Vertices above the middle follow
        // only the tip bone, the rest only the root.
        mesh.BoneWeights = mesh.Vertices.Select(v => v.Y > 0 ? new BoneWeights(1, 0, 0, 0, 1, 0, 0, 0) : new BoneWeights(0, 0, 0, 0, 1, 0, 0, 0)).ToArray();
        // Each bind pose undoes its bone's resting place. The tip bone rests at (0, 1, 0), so its
        // pose moves by -1 in Y, and the two cancel until the bone moves.
        mesh.BindPoses = new[] { Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0) };
        var skin = root.AddComponent<SkinnedMeshRenderer>();
        skin.Mesh = mesh;
        skin.Material = new Material("Steel", Colour.White);
        skin.Bones = new[] { root.Transform, bone.Transform };
        var render = host.Engine.AddModule(new RenderModule());
        new SceneObject("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 1, -6);
        host.Step();

        var baked = new Mesh();
        skin.Bake(baked);
        Assert.Equal(mesh.Bounds, baked.Bounds);

        // A pose that stays is not bent again, so the drawn mesh keeps its version and is not sent again.
        var drawn = render.LastFrame.Items.Single().Mesh;
        var version = drawn.Version;
        host.Step(3);
        Assert.Equal(version, drawn.Version);

        bone.Transform.LocalPosition = new Vector3(0.5f, 1, 0);
        host.Step();
        skin.Bake(baked);
        // The box reaches 0.1 to each side. Its top moves by 0.5 to end at 0.6, while its bottom
        // stays and keeps the minimum at -0.1.
        Assert.Equal(0.6f, baked.Bounds.Max.X, 4);
        Assert.Equal(-0.1f, baked.Bounds.Min.X, 4);
        Assert.Equal(0.6f, skin.WorldBounds.Max.X, 4);

        // Back where it was bound, the skin is straight again.
        bone.Transform.LocalPosition = new Vector3(0, 1, 0);
        host.Step();
        skin.Bake(baked);
        Assert.Equal(mesh.Bounds, baked.Bounds);
    }
}
