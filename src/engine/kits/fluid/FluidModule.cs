namespace Vorlic.Engine.Kits.Fluid;

/// <summary>
/// The fluid kit of the running engine: the registry of fluid colliders by index, and the solvers it steps each
/// fixed step after physics. A frame that comes late owes several steps at once; the fluid runs at most
/// <see cref="MaxStepsPerFrame"/> of them in that frame and the rest at the start of the next ones, so that one
/// slow frame does not make the next one slower still, while over any few frames the fluid keeps real time.
/// </summary>
public sealed class FluidModule : EngineModule
{
    readonly List<FluidCollider?> m_colliders = new();
    readonly List<FluidSolver> m_solvers = new();
    readonly List<FluidSolver> m_batch = new();
    FluidWorkers? m_workers;
    int m_threads = Math.Clamp(Environment.ProcessorCount - 1, 0, 3);
    int m_owed;
    int m_runThisFrame;

    /// <summary>The most fluid steps one frame runs: enough for real time at three fixed steps a frame.</summary>
    public const int MaxStepsPerFrame = 3;

    /// <summary>The most steps the fluid owes at once, as many as the engine runs in one frame; more are dropped.</summary>
    public const int MaxStepsOwed = 5;

    /// <summary>Fixed steps that the fluid has yet to run.</summary>
    public int StepsOwed => m_owed;

    /// <summary>
    /// Threads beside the engine's own that share the fluid's loops; 0 runs them all on the engine's thread. The
    /// fluid moves and looks the same whatever the number.
    /// </summary>
    public int Threads
    {
        get => m_threads;
        set
        {
            value = Math.Max(0, value);
            if (value == m_threads)
                return;
            m_threads = value;
            m_workers?.Dispose();
            m_workers = null;
        }
    }

    /// <summary>The threads, made on first need.</summary>
    internal FluidWorkers Workers => m_workers ??= new FluidWorkers(m_threads);

    public static FluidModule Current
    {
        get
        {
            var engine = EngineCore.Current;
            return engine.GetModule<FluidModule>() ?? engine.AddModule(new FluidModule());
        }
    }

    public static FluidModule? CurrentOrNull => EngineCore.CurrentOrNull?.GetModule<FluidModule>();

    /// <summary>The collider of a contact's index, or null when it has gone.</summary>
    public FluidCollider? GetCollider(int index) => index >= 0 && index < m_colliders.Count ? m_colliders[index] : null;

    public override void BeginFrame()
    {
        m_runThisFrame = 0;
        // Steps left over from a late frame, run where this frame's own fixed steps begin; time that stands
        // still runs none.
        if (m_owed > 0 && Time.DeltaTime > 0f)
        {
            Time.InFixedStep = true;
            RunOwed();
            Time.InFixedStep = false;
        }
    }

    public override void FixedStep(float step)
    {
        m_owed = Math.Min(m_owed + 1, MaxStepsOwed);
        RunOwed();
    }

    void RunOwed()
    {
        if (m_solvers.Count == 0)
        {
            // Nothing flows, so nothing is owed: a fluid switched on later starts from its own first step.
            m_owed = 0;
            return;
        }

        while (m_owed > 0 && m_runThisFrame < MaxStepsPerFrame)
        {
            m_owed--;
            m_runThisFrame++;
            StepSolvers(Time.FixedDeltaTime);
        }
    }

    void StepSolvers(float step)
    {
        m_batch.Clear();
        m_batch.AddRange(m_solvers);
        foreach (var s in m_batch)
        {
            if (s.IsActiveAndEnabled)
                s.Step(step, m_colliders, Workers);
        }
    }

    public override void Shutdown()
    {
        m_workers?.Dispose();
        m_workers = null;
    }

    internal void Register(FluidCollider c)
    {
        if (c.Index >= 0)
            return;
        // Indices are not reused, so a late contact never names the wrong collider.
        c.Index = m_colliders.Count;
        m_colliders.Add(c);
    }

    internal void Unregister(FluidCollider c)
    {
        if (c.Index >= 0 && c.Index < m_colliders.Count && m_colliders[c.Index] == c)
            m_colliders[c.Index] = null;
        c.Index = -1;
    }

    internal void Add(FluidSolver s)
    {
        if (!m_solvers.Contains(s))
            m_solvers.Add(s);
    }

    internal void Remove(FluidSolver s) => m_solvers.Remove(s);
}
