/*
 * Checks that spreading the fluid's work over threads changes nothing in its result. Pour builds a
 * whole scene in a host of its own, runs it for 300 frames and returns the final positions with
 * the contacts gathered on the way. The test calls it once with no threads and once with three,
 * and compares the two runs without any tolerance.
 */
using Vorlic.Engine.Kits.Fluid;
using Vorlic.Engine.Physics;

namespace Vorlic.Engine.Tests.Kits;

public sealed class FluidThreadsTests
{
    // A jug's stream swept along a mould with checkers on a table: where every particle ends, and every contact of
    // every step in the order the listeners got them.
    static (Vector3[] Positions, List<FluidContact> Contacts) Pour(int threads)
    {
        using var host = new HeadlessHost();
        FluidModule.Current.Threads = threads;
        FluidStage.Table(new Vector3(0, -0.5f, 0), new Vector3(4f, 1f, 6f));
        var outline = new[] { new Vector2(-0.3f, -1.5f), new Vector2(0.3f, -1.5f), new Vector2(0.2f, 1.5f), new Vector2(-0.2f, 1.5f) };
        FluidStage.Mould(outline, new Vector2(0.8f, 2f), top: 0.4f, checkerY: 0.26f, fromZ: -1.3f, toZ: 1.4f, step: 0.25f);

        var solver = new SceneObject("Solver").AddComponent<FluidSolver>();
        solver.MaxParticles = 1400;
        solver.ParticleRadius = 0.06f;
        var contacts = new List<FluidContact>();
        solver.Collided += (_, list) => contacts.AddRange(list);
        var emitter = new SceneObject("Emitter");
        emitter.Transform.Rotation = Angles.Euler(90, 0, 0);
        var stream = emitter.AddComponent<FluidEmitter>();
        stream.Rate = 160f;
        stream.Radius = 0.09f;
        stream.Speed = 1f;
        solver.AddEmitter(stream);
        for (var frame = 0; frame < 300; frame++)
        {
            // The place depends on the frame number alone, so both runs pour along the same path,
            // from z = -1.4 to about 1.29.
            emitter.Transform.Position = new Vector3(0.1f, 1.5f, -1.4f + frame * 0.009f);
            host.Step();
        }

        return (solver.Positions.ToArray(), contacts);
    }

    [Fact]
    public void A_pour_shared_among_the_fluids_threads_ends_exactly_as_on_the_engine_thread_alone()
    {
        var alone = Pour(threads: 0);
        var shared = Pour(threads: 3);
        // Two runs that poured nothing would be equal too, so the first must hold plenty of
        // particles and a touching contact.
        Assert.True(alone.Positions.Length > 600, $"{alone.Positions.Length} particles");
        Assert.Contains(alone.Contacts, c => c.Distance < 0.001f && c.ColliderIndex > 1);
        Assert.Equal(alone.Positions, shared.Positions);
        Assert.Equal(alone.Contacts, shared.Contacts);
    }
}
