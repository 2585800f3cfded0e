namespace Vorlic.Engine.Kits.Fluid;

/// <summary>
/// The fluid kit of the running engine: the registry of fluid colliders by index, and the solvers it steps each
/// fixed step after physics.
/// </summary>
public sealed class FluidModule : EngineModule
{
    readonly List<FluidCollider?> m_colliders = new();
    readonly List<FluidSolver> m_solvers = new();
    readonly List<FluidSolver> m_batch = new();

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

    public override void FixedStep(float step)
    {
        m_batch.Clear();
        m_batch.AddRange(m_solvers);
        foreach (var s in m_batch)
        {
            if (s.IsActiveAndEnabled)
                s.Step(step, m_colliders);
        }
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
