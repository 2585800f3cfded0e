namespace Vorlic.Engine.Kits.Fluid;

/// <summary>
/// The fluid kit of the running engine: the registry of fluid colliders by index, and the solvers it steps. The
/// engine's fixed steps tell how many fluid steps a frame owes; they run together at the end of the frame, on a
/// thread of their own while the frame is drawn, from what the colliders and emitters were at that moment, and
/// anything that reads or changes the fluid first waits for them. Their contacts reach listeners when the next frame
/// begins. A frame that comes late owes several steps; it runs at most <see cref="MaxStepsPerFrame"/> of them and
/// leaves the rest to the next frames, so that one slow frame does not make the next one slower still, while over
/// any few frames the fluid keeps real time.
/// </summary>
public sealed class FluidModule : EngineModule
{
    readonly List<FluidCollider?> m_colliders = new();
    readonly List<FluidSolver> m_solvers = new();
    readonly List<FluidSolver> m_batch = new();
    readonly List<FluidCollider?> m_stepColliders = new();
    FluidWorkers? m_workers;
    FluidStepThread? m_stepThread;
    Action? m_runSteps;
    Exception? m_failure;
    int m_threads = Math.Clamp(Environment.ProcessorCount - 1, 0, 3);
    int m_owed;
    int m_stepsToRun;
    float m_stepSeconds;
    bool m_running;
    bool m_contactsDue;

    /// <summary>The most fluid steps one frame runs: enough for real time at three fixed steps a frame.</summary>
    public const int MaxStepsPerFrame = 3;

    /// <summary>The most steps the fluid owes at once, as many as the engine runs in one frame; more are dropped.</summary>
    public const int MaxStepsOwed = 5;

    /// <summary>Fixed steps that the fluid has yet to run.</summary>
    public int StepsOwed => m_owed;

    /// <summary>
    /// Threads beside the engine's own that share the fluid's loops; 0 runs them all, and the steps themselves, on
    /// the engine's thread. The fluid moves and looks the same whatever the number.
    /// </summary>
    public int Threads
    {
        get => m_threads;
        set
        {
            value = Math.Max(0, value);
            if (value == m_threads)
                return;
            Wait();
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

    public override void JoinBackgroundWork() => Wait();

    /// <summary>The contacts of the steps run over the last frame's drawing, to their listeners.</summary>
    public override void BeginFrame()
    {
        Wait();
        if (m_failure is { } failure)
        {
            m_failure = null;
            m_contactsDue = false;
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
        }

        if (!m_contactsDue)
            return;
        m_contactsDue = false;
        foreach (var s in m_batch)
            s.RaiseContacts();
    }

    public override void FixedStep(float step) => m_owed = Math.Min(m_owed + 1, MaxStepsOwed);

    /// <summary>Starts the steps that this frame owes; time that stands still runs none.</summary>
    public override void EndFrame()
    {
        if (Time.DeltaTime <= 0f)
            return;
        Wait();
        if (m_solvers.Count == 0)
        {
            // Nothing flows, so nothing is owed: a fluid switched on later starts from its own first step.
            m_owed = 0;
            return;
        }

        m_stepsToRun = Math.Min(m_owed, MaxStepsPerFrame);
        if (m_stepsToRun == 0)
            return;
        m_owed -= m_stepsToRun;
        m_stepSeconds = Time.FixedDeltaTime;
        m_batch.Clear();
        foreach (var s in m_solvers)
        {
            if (s.IsActiveAndEnabled)
                m_batch.Add(s);
        }

        // What the steps meet is taken now, on the engine's thread: each collider as it stands (null for one that
        // is off, so that a contact's index still names its collider), and each emitter's place and flow.
        m_stepColliders.Clear();
        foreach (var c in m_colliders)
        {
            var live = c != null && c.IsActiveAndEnabled;
            if (live)
            {
                c!.BeginStep();
                c.StepIsSensor = c.IsSensor;
            }
            m_stepColliders.Add(live ? c : null);
        }

        foreach (var s in m_batch)
            s.BeginSteps();
        // The loops' threads are made here, on the engine's thread.
        _ = Workers;
        m_contactsDue = true;
        if (m_threads == 0)
        {
            RunSteps();
            return;
        }

        m_running = true;
        (m_stepThread ??= new FluidStepThread()).Start(m_runSteps ??= RunSteps);
    }

    /// <summary>
    /// Waits for the steps that run over the frame's drawing, if any: whatever reads or changes a solver, a
    /// collider's registration or the threads calls it first. Their failure, if they had one, is thrown when the
    /// next frame begins.
    /// </summary>
    internal void Wait()
    {
        if (!m_running || m_stepThread == null || m_stepThread.IsCurrent)
            return;
        m_failure ??= m_stepThread.Wait();
        m_running = false;
    }

    void RunSteps()
    {
        for (var k = 0; k < m_stepsToRun; k++)
        {
            foreach (var s in m_batch)
                s.Step(m_stepSeconds, m_stepColliders, Workers);
        }
    }

    public override void Shutdown()
    {
        Wait();
        m_failure = null;
        m_stepThread?.Dispose();
        m_stepThread = null;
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
        Wait();
        if (c.Index >= 0 && c.Index < m_colliders.Count && m_colliders[c.Index] == c)
            m_colliders[c.Index] = null;
        c.Index = -1;
    }

    internal void Add(FluidSolver s)
    {
        Wait();
        if (!m_solvers.Contains(s))
            m_solvers.Add(s);
    }

    internal void Remove(FluidSolver s)
    {
        Wait();
        m_solvers.Remove(s);
    }
}
