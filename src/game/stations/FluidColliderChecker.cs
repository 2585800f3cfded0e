/// <summary>On the fluid solver: turns the fluid's contacts with checker spheres into checker hits.</summary>
public sealed class FluidColliderChecker : Component
{
    FluidSolver? m_solver;

    /// <summary>
    /// Looked up once; if it finds no solver, enabling and disabling do nothing.
    /// </summary>
    protected override void OnCreate() => m_solver = GetComponent<FluidSolver>();

    protected override void OnEnable()
    {
        if (m_solver != null)
            m_solver.Collided += Solver_OnCollision;
    }

    /// <summary>
    /// Mirrors the subscription made on enabling; without it a disabled checker would still be
    /// called, and each re-enabling would add another call per collision.
    /// </summary>
    protected override void OnDisable()
    {
        if (m_solver != null)
            m_solver.Collided -= Solver_OnCollision;
    }

    void Solver_OnCollision(FluidSolver solver, IReadOnlyList<FluidContact> contacts)
    {
        var fluid = FluidModule.CurrentOrNull;
        if (fluid == null)
            return;
        for (var i = 0; i < contacts.Count; i++)
        {
            var contact = contacts[i];
            // Near misses are dropped: a distance of 0.0005 or below zero passes, 0.001 itself
            // does not.
            if (contact.Distance >= 0.001f)
                continue;
            var collider = fluid.GetCollider(contact.ColliderIndex);
            // A sphere met by several contacts in one call is triggered once for each.
            if (collider != null && collider.IsAlive)
                collider.GetComponent<SphereChecker>()?.Trigger();
        }
    }
}
