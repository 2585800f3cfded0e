namespace Vorlic.Engine.Kits.Fluid;

/// <summary>
/// Sends particles into a solver from a disk across its object's forward axis, at a rate while its emission speed
/// is above 0: setting the speed starts and stops the flow. New particles take the emitter's colour.
/// </summary>
public sealed class FluidEmitter : Component
{
    float m_pending;

    /// <summary>The solver that moves this emitter's particles; set through <see cref="FluidSolver.AddEmitter"/>.</summary>
    public FluidSolver? Solver { get; internal set; }

    /// <summary>Metres a second along the object's forward axis; 0 emits nothing.</summary>
    public float Speed { get; set; }

    /// <summary>Particles a second while emitting.</summary>
    public float Rate { get; set; } = 120f;

    /// <summary>The radius of the disk that particles leave from.</summary>
    public float Radius { get; set; } = 0.08f;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; set; } = 10f;

    public Colour Colour { get; set; } = new(1f, 0.55f, 0.15f);

    public bool IsEmitting => Speed > 0f && IsActiveAndEnabled;

    /// <summary>Sets the remaining life of every particle of this emitter to 0, so the solver removes them.</summary>
    public void KillParticles() => Solver?.Kill(this);

    internal void Emit(FluidSolver solver, float step, RandomSource random)
    {
        if (!IsEmitting)
        {
            m_pending = 0f;
            return;
        }

        m_pending += Rate * step;
        var t = Transform;
        var forward = t.Forward;
        var right = t.Right;
        var up = t.Up;
        var origin = t.Position;
        while (m_pending >= 1f)
        {
            m_pending -= 1f;
            var disk = random.InsideUnitCircle() * Radius;
            var at = origin + right * disk.X + up * disk.Y;
            if (!solver.Spawn(this, at, forward * Speed, Lifetime, Colour))
            {
                m_pending = 0f;
                return;
            }
        }
    }
}
