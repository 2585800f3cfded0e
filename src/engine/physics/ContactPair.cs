namespace Vorlic.Engine.Physics;

/// <summary>Two colliders that touch or overlap, kept from step to step to tell beginning, lasting and ending apart.</summary>
internal sealed class ContactPair
{
    public ContactPair(Collider a, Collider b, bool trigger)
    {
        ForA = new Collision(b);
        ForB = new Collision(a);
        Reset(a, b, trigger);
    }

    public Collider A { get; private set; }

    public Collider B { get; private set; }

    public bool Trigger { get; private set; }

    /// <summary>What A's side is told: B is the other.</summary>
    public Collision ForA { get; }

    public Collision ForB { get; }

    public int SeenStep { get; set; }

    public bool Entered { get; set; }

    /// <summary>Makes a pair of the pool stand for two other colliders.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(A), nameof(B))]
    public void Reset(Collider a, Collider b, bool trigger)
    {
        A = a;
        B = b;
        Trigger = trigger;
        ForA.Collider = b;
        ForB.Collider = a;
        SeenStep = 0;
        Entered = false;
    }

    public static long Key(Collider a, Collider b) =>
        a.m_id < b.m_id ? ((long)a.m_id << 32) | (uint)b.m_id : ((long)b.m_id << 32) | (uint)a.m_id;

    public void Set(Vector3 point, Vector3 normalTowardA, float separation)
    {
        ForA.SetContact(new ContactPoint(point, normalTowardA, separation));
        ForB.SetContact(new ContactPoint(point, -normalTowardA, separation));
        var va = A.AttachedRigidbody?.Velocity ?? Vector3.Zero;
        var vb = B.AttachedRigidbody?.Velocity ?? Vector3.Zero;
        ForA.RelativeVelocity = vb - va;
        ForB.RelativeVelocity = va - vb;
    }
}
