using Vorlic.Engine.Kits.Fluid;
using Vorlic.Engine.Physics;

namespace Vorlic.Engine.Tests.Kits;

/// <summary>The skin of a pour whose stream a hurried hand sweeps back and forth across a mould and off it.</summary>
public sealed class FluidSweepTests : IDisposable
{
    const float Radius = 0.06f;

    readonly HeadlessHost m_host = new();
    readonly FluidSolver m_solver;
    readonly FluidRenderer m_renderer;
    readonly FluidEmitter m_emitter;

    public FluidSweepTests()
    {
        m_host.Engine.AddModule(new Vorlic.Engine.Graphics.RenderModule());
        // A casting table whose top is at 0, and on it a mould block with a blade's narrow cavity along z.
        FluidStage.Table(new Vector3(0, -0.65f, 0), new Vector3(6.4f, 1.3f, 7.8f));
        var outline = new[] { new Vector2(-0.25f, -2f), new Vector2(0.25f, -2f), new Vector2(0.3f, 1.6f), new Vector2(0f, 2.1f), new Vector2(-0.3f, 1.6f) };
        FluidStage.Mould(outline, new Vector2(0.8f, 2.6f), top: 0.9f, checkerY: 0.74f, fromZ: -1.8f, toZ: 1.8f, step: 0.22f);

        var solverObject = new SceneObject("Solver");
        m_solver = solverObject.AddComponent<FluidSolver>();
        m_solver.MaxParticles = 1400;
        m_solver.ParticleRadius = Radius;
        m_renderer = solverObject.AddComponent<FluidRenderer>();
        m_renderer.Solver = m_solver;
        var emitterObject = new SceneObject("Emitter");
        emitterObject.Transform.Rotation = Angles.Euler(90, 0, 0);
        m_emitter = emitterObject.AddComponent<FluidEmitter>();
        m_emitter.Rate = 160f;
        m_emitter.Radius = 0.09f;
        m_emitter.Lifetime = 12f;
        m_solver.AddEmitter(m_emitter);
    }

    public void Dispose() => m_host.Dispose();

    // A triangle wave between -1 and 1 of the given period.
    static float Sweep(float t, float period)
    {
        var phase = t / period % 1f;
        return phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase;
    }

    [Theory]
    [InlineData(2.3f, 0, 60, 2.6f)] // a person's pace, about 200 pixels a second across the pouring view
    [InlineData(17f, 3, 60, 2.6f)] // a flick at 1,500 pixels a second
    [InlineData(17f, 3, 10, 2.6f)] // and on a slow machine's frames
    [InlineData(2.3f, 3, 60, 3.6f)] // past the table's edges, so that the liquid on it and the drops falling off it are one wide spread
    public void A_stream_swept_across_the_mould_and_past_it_keeps_a_skin_of_short_edges_over_the_particles(float speed, int threads, int framesPerSecond, float across)
    {
        FluidModule.Current.Threads = threads;
        // Across the block and past both its sides, and slowly along it, pouring at the jug's speed, then let go for
        // the liquid to settle.
        var period = 4f * across / speed;
        m_emitter.Speed = 5f;
        var frame = 0;
        var checkedFrames = 0;
        // The skin is looked at once it is drawn and before the frame's fluid steps move the particles on.
        string? fault = null;
        int mostBricks = 0, dropped = 0;
        m_renderer.AddComponent<EndOfFrameProbe>().Probe = () =>
        {
            fault ??= SkinFault(frame);
            mostBricks = Math.Max(mostBricks, m_renderer.Surface.Bricks);
            dropped = Math.Max(dropped, m_renderer.Surface.Dropped);
            checkedFrames++;
        };
        var frames = 10 * framesPerSecond;
        for (; frame < frames; frame++)
        {
            var t = frame / (float)framesPerSecond;
            if (t >= 7f)
                m_emitter.Speed = 0f;
            m_emitter.Transform.Position = new Vector3(across * Sweep(t, period), 3f, 1.8f * Sweep(t, 7f));
            m_host.Step(1, 1f / framesPerSecond);
        }

        Assert.Null(fault);
        // The grid's room is kept small for memory's sake, yet a whole pour, swept as it may be, fits in it.
        Assert.True(dropped == 0, $"{dropped} particles left out of the skin, {mostBricks} bricks at most");
        Assert.True(checkedFrames >= frames - 1, $"{checkedFrames} frames looked at");
        Assert.True(m_solver.Count > 300, $"{m_solver.Count} particles");
    }

    // Liquid leaves the spout downwards and only falls, spreads and settles after: a push out of the table or the
    // mould must never send it flying up past the spout, where its skin is a sheet over the whole view.
    [Theory]
    [InlineData(2.3f, 2.6f)]
    [InlineData(17f, 2.6f)]
    [InlineData(2.3f, 3.6f)]
    [InlineData(17f, 3.6f)]
    public void A_swept_stream_never_throws_liquid_above_its_spout(float speed, float across)
    {
        FluidModule.Current.Threads = 0;
        var period = 4f * across / speed;
        m_emitter.Speed = 5f;
        var highest = float.MinValue;
        var when = 0;
        for (var frame = 0; frame < 600; frame++)
        {
            var t = frame / 60f;
            m_emitter.Transform.Position = new Vector3(across * Sweep(t, period), 3f, 1.8f * Sweep(t, 7f));
            m_host.Step(1, 1f / 60f);
            foreach (var p in m_solver.Positions)
            {
                if (p.Y > highest)
                    (highest, when) = (p.Y, frame);
            }
        }

        Assert.True(highest < 3f + Radius, $"liquid reached {highest} at frame {when}, above the spout at 3");
    }

    sealed class EndOfFrameProbe : Component
    {
        public Action? Probe;

        protected override void OnStart() => StartRoutine(Watch());

        System.Collections.IEnumerator Watch()
        {
            while (true)
            {
                yield return Wait.EndOfFrame;
                Probe?.Invoke();
            }
        }
    }

    // Every edge of the skin spans less than two of the cells the skin is meant to have, and every vertex lies where
    // some particle's bump reaches: a build that laid the liquid on coarser cells shows as slabs and spikes.
    string? SkinFault(int frame)
    {
        var skin = m_renderer.Surface;
        if (m_solver.Count == 0)
            return null;
        return FluidSkinCheck.FirstFault(skin, skin.Vertices, skin.Indices, skin.IndexCount, Radius) is { } fault
            ? $"frame {frame}: {fault}"
            : null;
    }
}
