using Vorlic.Engine.Graphics;
using Vorlic.Engine.Kits.Fluid;
using Vorlic.Engine.Maths;
using Vorlic.Playtest;

namespace Vorlic.Journeys.Tests.Playtest;

/// <summary>
/// The window report's look at the liquid: a skin as built passes; one triangle joining far points does not, nor a
/// skin of short edges standing away from the liquid, as a sheet thrown over the view would.
/// </summary>
public sealed class FluidCheckTests
{
    [Fact]
    public void A_frame_whose_liquid_joins_far_apart_points_is_a_fault()
    {
        using var host = new HeadlessHost();
        var render = host.Engine.AddModule(new RenderModule());
        var solverObject = new SceneObject("Solver");
        var solver = solverObject.AddComponent<FluidSolver>();
        solver.ParticleRadius = 0.06f;
        var renderer = solverObject.AddComponent<FluidRenderer>();
        renderer.Solver = solver;
        var emitter = new SceneObject("Emitter").AddComponent<FluidEmitter>();
        emitter.Transform.Rotation = Angles.Euler(90, 0, 0);
        emitter.Transform.Position = new Vector3(0, 1f, 0);
        emitter.Speed = 1f;
        solver.AddEmitter(emitter);
        host.Step(40);
        emitter.Speed = 0f;
        host.Step();

        var frame = render.LastFrame;
        var skin = renderer.Surface;
        Assert.True(skin.IndexCount > 30);
        Assert.Null(FluidCheck.Look(frame));

        // The first triangle stretched to the vertex farthest from its first corner.
        var first = skin.Vertices[skin.Indices[0]];
        var far = Enumerable.Range(0, skin.VertexCount).MaxBy(v => Vector3.Distance(first, skin.Vertices[v]));
        Assert.True(Vector3.Distance(first, skin.Vertices[far]) > 2f * skin.CellWidth);
        var kept = skin.Indices[1];
        skin.Indices[1] = far;
        Assert.Contains("edge runs from", FluidCheck.Look(frame));
        skin.Indices[1] = kept;
        Assert.Null(FluidCheck.Look(frame));

        // The whole skin lifted a hand's breadth over the liquid: every edge as short as before.
        for (var v = 0; v < skin.VertexCount; v++)
            skin.Vertices[v] += new Vector3(0, 0.5f, 0);
        Assert.Contains("beyond the reach", FluidCheck.Look(frame));
    }
}
