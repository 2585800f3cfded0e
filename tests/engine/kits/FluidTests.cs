using Vorlic.Engine.Kits.Fluid;
using Vorlic.Engine.Physics;

namespace Vorlic.Engine.Tests.Kits;

public sealed class FluidTests : IDisposable
{
    readonly HeadlessHost m_host = new();
    readonly HashSet<string> m_reached = new();
    MouldCavity m_mould = null!;
    FluidSolver m_solver = null!;
    FluidEmitter m_emitter = null!;

    public FluidTests()
    {
        // A block with a long, narrow cavity along z, and a checker sphere at each end and in the middle.
        var block = new SceneObject("Mould");
        m_mould = block.AddComponent<MouldCavity>();
        m_mould.SetOutline(new[] { new Vector2(-0.3f, -2f), new Vector2(0.3f, -2f), new Vector2(0.3f, 2f), new Vector2(-0.3f, 2f) });
        m_mould.BlockHalfExtents = new Vector2(2f, 2.5f);
        m_mould.Depth = 0.2f;
        foreach (var (name, z) in new[] { ("Near", -1.7f), ("Middle", 0f), ("Far", 1.7f) })
        {
            var checker = new SceneObject(name);
            checker.Transform.SetParent(block.Transform);
            checker.Transform.LocalPosition = new Vector3(0, -0.12f, z);
            var sphere = checker.AddComponent<SphereCollider>();
            sphere.Radius = 0.1f;
            sphere.IsTrigger = true;
            checker.AddComponent<FluidShapeCollider>();
        }

        var solverObject = new SceneObject("Solver");
        m_solver = solverObject.AddComponent<FluidSolver>();
        m_solver.Collided += (_, contacts) =>
        {
            foreach (var c in contacts)
            {
                if (c.Distance < 0.001f && FluidModule.Current.GetCollider(c.ColliderIndex) is { } collider && collider.Owner.Name != "Mould")
                    m_reached.Add(collider.Owner.Name);
            }
        };
        var emitterObject = new SceneObject("Emitter");
        emitterObject.Transform.Rotation = Angles.Euler(90, 0, 0);
        m_emitter = emitterObject.AddComponent<FluidEmitter>();
        m_solver.AddEmitter(m_emitter);
    }

    public void Dispose() => m_host.Dispose();

    void Pour(Vector3 at, float seconds)
    {
        m_emitter.Transform.Position = at;
        m_emitter.Speed = 1f;
        m_host.Step((int)(seconds * 60));
        m_emitter.Speed = 0f;
        m_host.Step(120);
    }

    [Fact]
    public void Pouring_on_one_spot_fills_around_it_and_not_the_whole_cavity()
    {
        Pour(new Vector3(0, 0.6f, -1.7f), 2f);
        Assert.Contains("Near", m_reached);
        Assert.DoesNotContain("Far", m_reached);
        Assert.True(m_solver.Count > 100);

        // What stays is in the cavity, on or above its floor.
        var inside = 0;
        foreach (var p in m_solver.Positions)
        {
            if (m_mould.InCavity(new Vector2(p.X, p.Z)) && p.Y >= -0.2f && p.Y < 0.2f)
                inside++;
        }

        Assert.True(inside > 0.9f * m_solver.Count, $"{inside} of {m_solver.Count} in the cavity");
    }

    [Fact]
    public void A_long_pour_on_one_spot_at_the_jugs_rate_stays_mostly_in_the_cavity_and_never_reaches_its_far_end()
    {
        // The jug's stream, held over the near end for nine seconds, until the pool of particles is used up.
        m_solver.MaxParticles = 1400;
        m_solver.ParticleRadius = 0.06f;
        m_emitter.Rate = 160f;
        m_emitter.Radius = 0.09f;
        m_emitter.Lifetime = 12f;
        Pour(new Vector3(0, 2f, -1.7f), 9f);
        Assert.DoesNotContain("Far", m_reached);
        var positions = m_solver.Positions.ToArray();
        var onTop = positions.Count(p => !m_mould.InCavity(new Vector2(p.X, p.Z)) && MathF.Abs(p.X) < 2f && MathF.Abs(p.Z) < 2.5f && p.Y > -0.05f);
        var heaped = positions.Count(p => p.Y > 0.3f);
        Assert.True(onTop < positions.Length / 5, $"{onTop} of {positions.Length} spilled onto the block's top");
        Assert.True(heaped < positions.Length / 10, $"{heaped} of {positions.Length} heaped up over the block");
    }

    [Fact]
    public void The_fluid_spreads_along_the_cavity_as_more_is_poured_where_the_player_moves()
    {
        Pour(new Vector3(0, 0.6f, -1.7f), 1f);
        Pour(new Vector3(0, 0.6f, 0f), 1f);
        Pour(new Vector3(0, 0.6f, 1.7f), 1f);
        Assert.Equal(new[] { "Far", "Middle", "Near" }, m_reached.Order());
        var zs = m_solver.Positions.ToArray().Select(p => p.Z).ToArray();
        Assert.True(zs.Max() - zs.Min() > 3f);
    }

    [Fact]
    public void A_late_frame_runs_a_few_fluid_steps_and_the_next_frame_the_rest_so_that_none_is_lost_or_run_twice()
    {
        // Two particles each fixed step, high over everything, so that the count tells the steps run.
        m_emitter.Rate = 100f;
        m_emitter.Transform.Position = new Vector3(0, 5f, 0);
        m_emitter.Speed = 1f;
        m_host.Step(1, 0.09f);
        Assert.Equal(2 * FluidModule.MaxStepsPerFrame, m_solver.Count);
        Assert.Equal(4 - FluidModule.MaxStepsPerFrame, FluidModule.Current.StepsOwed);

        // A quick frame with no fixed step of its own runs what was owed; then the fluid goes on with the engine.
        m_host.Step(1, 0.001f);
        Assert.Equal(8, m_solver.Count);
        Assert.Equal(0, FluidModule.Current.StepsOwed);
        m_host.Step(1, 0.019f);
        Assert.Equal(10, m_solver.Count);
    }

    [Fact]
    public void A_frames_steps_take_the_emitter_where_it_stood_at_the_frames_end_and_tell_contacts_on_the_engines_thread()
    {
        var engineThread = Environment.CurrentManagedThreadId;
        var listenedOn = new HashSet<int>();
        m_solver.Collided += (_, _) => listenedOn.Add(Environment.CurrentManagedThreadId);
        m_emitter.Rate = 100f;
        m_emitter.Transform.Position = new Vector3(0, 5f, 0);
        m_emitter.Speed = 1f;
        m_host.Step(1, 0.02f);
        // Moved while the frame's step may still be running: that step spawns where the frame left the emitter.
        m_emitter.Transform.Position = new Vector3(3f, 5f, 0);
        Assert.Equal(2, m_solver.Count);
        Assert.All(m_solver.Positions.ToArray(), p => Assert.True(p.X < 1f, $"a particle at {p}"));

        m_emitter.Transform.Position = new Vector3(1.2f, 0.6f, 0f);
        m_host.Step(60);
        Assert.Equal(new[] { engineThread }, listenedOn);
    }

    [Fact]
    public void Pouring_beside_the_cavity_reaches_no_checker()
    {
        Pour(new Vector3(1.2f, 0.6f, 0f), 2f);
        Assert.Empty(m_reached);
        // The pool stays where it was poured; at most its edge runs over the cavity's rim.
        var positions = m_solver.Positions.ToArray();
        Assert.True(positions.Average(p => p.X) > 0.8f);
        Assert.True(positions.Count(p => m_mould.InCavity(new Vector2(p.X, p.Z))) < positions.Length / 10);
    }

    [Fact]
    public void Particles_never_end_up_inside_a_solid_collider_of_any_shape()
    {
        var log = new SceneObject("Log");
        log.Transform.Position = new Vector3(6, 0, 0);
        var capsule = log.AddComponent<CapsuleCollider>();
        capsule.Direction = 2;
        capsule.Radius = 0.3f;
        capsule.Height = 2f;
        log.AddComponent<FluidShapeCollider>();
        var touched = 0;
        m_solver.Collided += (_, contacts) =>
        {
            foreach (var c in contacts)
            {
                if (FluidModule.Current.GetCollider(c.ColliderIndex)?.Owner == log)
                    touched++;
            }
        };

        m_emitter.Transform.Position = new Vector3(6, 1, 0);
        m_emitter.Speed = 1f;
        for (var frame = 0; frame < 90; frame++)
        {
            m_host.Step();
            foreach (var p in m_solver.Positions)
            {
                var axis = new Vector3(6, 0, Math.Clamp(p.Z, -0.7f, 0.7f));
                Assert.True(Vector3.Distance(p, axis) > 0.3f, $"a particle at {p} is inside the log");
            }
        }

        Assert.True(touched > 0);
    }

    [Fact]
    public void A_particle_pushed_out_of_one_collider_meets_those_after_it_where_the_push_took_it()
    {
        // A lone particle, born in the second block, is pushed out of it into the first. In the last pass the
        // first pushes it down beyond the box round the fluid, onto a sensor that nowhere reaches where the
        // particle began that pass: the sensor comes later in the registry, so it must still be met there.
        void Block(string name, Vector3 from, Vector3 to, bool sensor)
        {
            var o = new SceneObject(name);
            o.Transform.Position = new Vector3(10f, 0f, 0f) + (from + to) / 2f;
            var box = o.AddComponent<BoxCollider>();
            box.Size = to - from;
            box.IsTrigger = sensor;
            o.AddComponent<FluidShapeCollider>();
        }

        Block("Lid", new Vector3(-0.3f, 0.96f, -1f), new Vector3(0f, 1.3f, 1f), sensor: false);
        Block("Wall", new Vector3(0f, 0f, -1f), new Vector3(1f, 2f, 1f), sensor: false);
        Block("Sensor", new Vector3(-0.3f, 0.5f, -1f), new Vector3(0f, 0.88f, 1f), sensor: true);
        var steps = new List<bool>();
        m_solver.Collided += (_, contacts) =>
            steps.Add(contacts.Any(c => FluidModule.Current.GetCollider(c.ColliderIndex)?.Owner.Name == "Sensor"));

        m_solver.SurfaceFriction = 0f;
        m_emitter.Transform.Position = new Vector3(10.1f, 1f, 0f);
        m_emitter.Radius = 0f;
        m_emitter.Rate = 60f;
        m_emitter.Speed = 0.1f;
        m_host.Step(3);

        Assert.NotEmpty(steps);
        Assert.True(steps[0]);
    }

    [Fact]
    public void Killing_an_emitters_particles_removes_them_at_the_next_step()
    {
        Pour(new Vector3(0, 0.6f, 0f), 0.5f);
        Assert.True(m_solver.Count > 0);
        m_emitter.KillParticles();
        m_host.Step(2);
        Assert.Equal(0, m_solver.Count);
    }
}
