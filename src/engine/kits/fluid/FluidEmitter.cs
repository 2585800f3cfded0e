namespace Vorlic.Engine.Kits.Fluid;

/// <summary>
/// Sends particles into a solver from a disk across its object's forward axis, at a rate while its emission speed
/// is above 0: setting the speed starts and stops the flow. New particles take the emitter's colour.
/// </summary>
public sealed class FluidEmitter : Component
{
    float m_pending;

    // The emitter as it stood when the frame's fluid steps began, for the steps that run beside the drawing.
    bool m_stepEmitting;
    Vector3 m_stepOrigin;
    Vector3 m_stepForward;
    Vector3 m_stepRight;
    Vector3 m_stepUp;
    float m_stepSpeed;
    float m_stepRate;
    float m_stepRadius;
    float m_stepLifetime;
    Colour m_stepColour;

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

    internal void BeginSteps()
    {
        m_stepEmitting = IsEmitting;
        if (!m_stepEmitting)
            return;
        var t = Transform;
        m_stepOrigin = t.Position;
        m_stepForward = t.Forward;
        m_stepRight = t.Right;
        m_stepUp = t.Up;
        m_stepSpeed = Speed;
        m_stepRate = Rate;
        m_stepRadius = Radius;
        m_stepLifetime = Lifetime;
        m_stepColour = Colour;
    }

    internal void Emit(FluidSolver solver, float step, RandomSource random)
    {
        if (!m_stepEmitting)
        {
            m_pending = 0f;
            return;
        }

        m_pending += m_stepRate * step;
        while (m_pending >= 1f)
        {
            m_pending -= 1f;
            var disk = random.InsideUnitCircle() * m_stepRadius;
            var at = m_stepOrigin + m_stepRight * disk.X + m_stepUp * disk.Y;
            if (!solver.Spawn(this, at, m_stepForward * m_stepSpeed, m_stepLifetime, m_stepColour))
            {
                m_pending = 0f;
                return;
            }
        }
    }
}
