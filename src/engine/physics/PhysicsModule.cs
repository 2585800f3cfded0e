using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vorlic.Engine.Physics;

/// <summary>
/// The physics world of the running engine. Each fixed step it takes the scene's poses into the bodies, steps
/// the world, writes the moving bodies back, and tells listeners which colliders began, went on and stopped
/// touching. Colliders moved by their transforms are swept from where they stood at the last step.
/// </summary>
public sealed class PhysicsModule : EngineModule, INarrowPhaseFilter
{
    World? m_world;
    Vector3 m_gravity = new(0f, -9.81f, 0f);
    readonly Dictionary<RigidBodyShape, Collider> m_shapes = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<ulong, OverlapAnswer> m_overlaps = new();
    readonly List<BodyLink> m_links = new();
    readonly Stack<BodyLink> m_spareLinks = new();
    readonly List<Collider> m_rehomed = new();
    readonly List<Collider> m_colliders = new();
    readonly List<HangingJoint> m_joints = new();
    readonly Dictionary<long, ContactPair> m_pairs = new();
    readonly List<long> m_ended = new();
    readonly Stack<ContactPair> m_spare = new();
    readonly List<(RigidBodyShape A, RigidBodyShape B, JVector Point, JVector Normal, float Penetration)> m_stepContacts = new();
    readonly List<IDynamicTreeProxy> m_hits = new();
    readonly List<ContactPair> m_dispatch = new();
    int m_nextId = 1;
    int m_step;
    bool m_dirty = true;

    public PhysicsModule()
    {
        Queries = new PhysicsQueries(this);
    }

    /// <summary>The module of the running engine, added on first need.</summary>
    public static PhysicsModule Current
    {
        get
        {
            var engine = EngineCore.Current;
            return engine.GetModule<PhysicsModule>() ?? engine.AddModule(new PhysicsModule());
        }
    }

    public Vector3 Gravity
    {
        get => m_gravity;
        set
        {
            m_gravity = value;
            if (m_world != null)
                m_world.Gravity = value.ToJ();
        }
    }

    /// <summary>Whether queries hit triggers unless told otherwise.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>The library's world, made on first need: most boots of tests never simulate anything.</summary>
    internal World World => m_world ??= CreateWorld();

    internal FlatTriggers Flat { get; } = new();

    internal PhysicsQueries Queries { get; }

    internal Collider? ColliderOf(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape s && m_shapes.TryGetValue(s, out var c) ? c : null;

    public override void FixedStep(float step)
    {
        if (m_links.Count == 0 && m_pairs.Count == 0)
        {
            Flat.Step();
            return;
        }

        Prepare();
        m_step++;
        foreach (var j in m_joints)
            j.EnsureBuilt(this);

        foreach (var link in m_links)
            BeforeStep(link, step);

        m_stepContacts.Clear();
        World.Step(step, false);

        foreach (var link in m_links)
            AfterStep(link);

        CollectSolverContacts();
        CollectQueriedContacts();
        Dispatch();
        Flat.Step();
    }

    /// <summary>Brings shapes and poses up to date before a query between steps.</summary>
    internal void Prepare()
    {
        if (!m_dirty)
        {
            foreach (var link in m_links)
            {
                if (link.ShapesDirty)
                {
                    m_dirty = true;
                    break;
                }
            }
        }

        if (m_dirty)
        {
            m_dirty = false;
            m_overlaps.Clear();
            foreach (var link in m_links)
            {
                if (link.ShapesDirty)
                    link.RebuildShapes(m_shapes);
            }
        }

    }

    /// <summary>Brings shapes and poses up to date for a query between steps.</summary>
    internal void PrepareQuery()
    {
        Prepare();
        // A collider that its transform moved between steps is found where it now is; the next step still
        // sweeps it from where it stood.
        foreach (var link in m_links)
        {
            if (link.SyncedVersion == link.Root.Version || link.IsDynamic)
                continue;
            link.SweepFrom ??= (link.RootPositionOfBody, link.Body.Orientation.ToNumerics());
            link.Teleport(keepVersion: true);
        }
    }

    public override void Shutdown() => m_world?.Dispose();

    World CreateWorld()
    {
        var world = new World
        {
            Gravity = m_gravity.ToJ(),
            // Contacts must be seen every step to tell staying from leaving, so bodies never sleep.
            AllowDeactivation = false,
            NarrowPhaseFilter = this,
            SubstepCount = 1,
        };
        return world;
    }

    bool INarrowPhaseFilter.Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (!m_shapes.TryGetValue(shapeA, out var a) || !m_shapes.TryGetValue(shapeB, out var b))
            return true;
        // Triggers take no part in the solver; their overlaps are found by queries after the step.
        if (a.IsTrigger || b.IsTrigger)
            return false;
        if (penetration > -0.005f)
            m_stepContacts.Add((shapeA, shapeB, (pointA + pointB) * 0.5f, normal, penetration));
        return true;
    }

    internal void Register(Collider c)
    {
        if (c.m_id == 0)
            c.m_id = m_nextId++;
        if (!m_colliders.Contains(c))
            m_colliders.Add(c);
        Home(c);
    }

    internal void Unregister(Collider c)
    {
        m_colliders.Remove(c);
        var link = c.m_link;
        if (link == null)
            return;
        link.Remove(c);
        if (link.Owner == null)
            DropLink(link);
        m_dirty = true;
    }

    internal void Register(Rigidbody rb)
    {
        if (rb.m_link != null)
            return;
        BodyLink link;
        if (m_spareLinks.TryPop(out var spare))
        {
            spare.Bind(rb.Transform, rb);
            link = spare;
        }
        else
        {
            link = new BodyLink(World, rb.Transform, rb);
        }

        rb.Configure(link);
        m_links.Add(link);
        m_dirty = true;
        ReHome(rb.Transform);
    }

    internal void Unregister(Rigidbody rb)
    {
        var link = rb.m_link;
        if (link == null)
            return;
        rb.Release();
        var colliders = m_rehomed;
        colliders.Clear();
        colliders.AddRange(link.Colliders);
        foreach (var c in colliders)
            link.Remove(c);
        DropLink(link);
        // A collider of an object on its way out leaves the world in a moment; a body of its own meanwhile would
        // be made only to be thrown away, which costs much where hundreds of pieces go in one frame.
        foreach (var c in colliders)
        {
            if (!c.Owner.IsDestroyed)
                Home(c);
        }
        colliders.Clear();
        foreach (var j in m_joints)
            j.OnBodyGone(rb);
    }

    /// <summary>
    /// Makes bodies ahead, until at least <paramref name="count"/> wait for rigidbodies to come: a rigidbody that
    /// joins the world takes a waiting one and makes no garbage, which matters where many join mid-game. Bodies let
    /// go by rigidbodies wait as well.
    /// </summary>
    public void ReserveBodies(int count)
    {
        if (m_spareLinks.Count >= count)
            return;
        var more = count - m_spareLinks.Count;
        // The lists that bodies and their colliders join grow now as well, rather than while they join.
        m_links.EnsureCapacity(m_links.Count + more);
        m_colliders.EnsureCapacity(m_colliders.Count + more);
        m_shapes.EnsureCapacity(m_shapes.Count + more);
        while (m_spareLinks.Count < count)
            m_spareLinks.Push(new BodyLink(World));
    }

    /// <summary>Bodies made ahead or let go, waiting for rigidbodies.</summary>
    public int WaitingBodies => m_spareLinks.Count;

    internal void Register(HangingJoint joint)
    {
        if (!m_joints.Contains(joint))
            m_joints.Add(joint);
    }

    internal void Unregister(HangingJoint joint)
    {
        m_joints.Remove(joint);
        joint.Drop();
    }

    /// <summary>Puts a collider into the body of its nearest enabled rigidbody, or into a body of its own.</summary>
    void Home(Collider c)
    {
        var rb = NearestBody(c.Transform);
        var target = rb?.m_link;
        if (target != null && c.m_link == target)
            return;
        var old = c.m_link;
        if (old != null)
        {
            old.Remove(c);
            if (old.Owner == null)
                DropLink(old);
        }

        if (target == null)
        {
            target = new BodyLink(World, c.Transform, null);
            m_links.Add(target);
        }

        target.Add(c);
        m_dirty = true;
    }

    void ReHome(Transform root)
    {
        foreach (var c in m_colliders)
        {
            if (c.Transform.IsChildOf(root))
                Home(c);
        }
    }

    static Rigidbody? NearestBody(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            var rb = p.Owner.GetComponent<Rigidbody>();
            if (rb != null && rb.IsActiveAndEnabled && rb.m_link != null)
                return rb;
        }

        return null;
    }

    void DropLink(BodyLink link)
    {
        m_links.Remove(link);
        var keep = link.CanBeReused;
        link.Destroy(m_shapes, keep);
        if (keep)
            m_spareLinks.Push(link);
    }

    void BeforeStep(BodyLink link, float step)
    {
        link.Moved = false;
        var body = link.Body;
        var rb = link.Owner;
        var from = link.SweepFrom ?? (link.RootPositionOfBody, body.Orientation.ToNumerics());
        if (link.SweepFrom != null && !link.IsDynamic)
        {
            // A query put the body ahead to its transform; the step moves it there again, pushing what is in the way.
            body.Orientation = from.Rotation.ToJ();
            body.Position = (from.Position + Vector3.Transform(link.CenterOffset, from.Rotation)).ToJ();
        }

        link.SweepFrom = null;
        link.LastPosition = from.Position;
        link.LastRotation = from.Rotation;

        if (rb != null && body.MotionType == MotionType.Dynamic)
        {
            if (link.SyncedVersion != link.Root.Version)
                link.Teleport();
            return;
        }

        // Kinematic bodies and lone colliders go where their move calls or their transforms put them, with the
        // velocity that gets them there in one step, so that the solver pushes what they meet.
        var targetPosition = rb?.m_movePosition;
        var targetRotation = rb?.m_moveRotation;
        if (rb != null)
        {
            rb.m_movePosition = null;
            rb.m_moveRotation = null;
        }

        if (targetPosition == null && targetRotation == null && link.SyncedVersion != link.Root.Version)
        {
            targetPosition = link.Root.Position;
            targetRotation = link.Root.Rotation;
        }

        if (targetPosition == null && targetRotation == null)
        {
            Resettle(rb, body);
            return;
        }

        var position = targetPosition ?? link.RootPositionOfBody;
        var rotation = targetRotation ?? body.Orientation.ToNumerics();
        var delta = position - link.RootPositionOfBody;
        var turn = Quaternion.Normalize(rotation * Quaternion.Inverse(body.Orientation.ToNumerics()));
        if (delta.LengthSquared() < 1e-14f && MathF.Abs(turn.W) > 0.9999999f && Vector3.DistanceSquared(from.Position, position) < 1e-14f)
        {
            link.SyncedVersion = link.Root.Version;
            Resettle(rb, body);
            return;
        }

        if (body.MotionType == MotionType.Static)
        {
            body.MotionType = MotionType.Kinematic;
            body.SetActivationState(true);
        }
        link.Moved = true;
        body.Velocity = (delta / step).ToJ();
        body.AngularVelocity = (AngularVelocity(turn) / step).ToJ();
        link.PendingPosition = position;
        link.PendingRotation = rotation;
    }

    void AfterStep(BodyLink link)
    {
        var body = link.Body;
        if (link.Owner != null && body.MotionType == MotionType.Dynamic)
        {
            var rotation = body.Orientation.ToNumerics();
            link.Root.SetPositionAndRotation(link.RootPositionOfBody, rotation);
            link.SyncedVersion = link.Root.Version;
            return;
        }

        if (!link.Moved)
            return;
        // Exactly where it was sent, and still again until the next move.
        if (link.Owner == null || link.Owner.m_link != null)
        {
            var rotation = link.PendingRotation;
            body.Orientation = rotation.ToJ();
            body.Position = (link.PendingPosition + Vector3.Transform(link.CenterOffset, rotation)).ToJ();
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            if (link.Owner != null)
                link.Root.SetPositionAndRotation(link.PendingPosition, rotation);
        }

        link.SyncedVersion = link.Root.Version;
    }

    /// <summary>
    /// A settled body that its transform carried, made kinematic for the move, stands still again; and one that
    /// stands alone in its island is put to sleep, which takes it out of the narrow phase: hundreds of settled
    /// pieces touching one another cost most of a step otherwise. Nothing that still moves sleeps with it.
    /// </summary>
    void Resettle(Rigidbody? rb, RigidBody body)
    {
        if (rb is not { IsSettled: true })
            return;
        if (body.MotionType != MotionType.Static)
            body.MotionType = MotionType.Static;
        if (body.IsActive && body.Island is { Bodies.Count: 1 } island)
            World.ForceSleepIsland(island);
    }

    static Vector3 AngularVelocity(Quaternion turn)
    {
        if (turn.W < 0f)
            turn = -turn;
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - turn.W * turn.W));
        if (sin < 1e-6f)
            return Vector3.Zero;
        var angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        return new Vector3(turn.X, turn.Y, turn.Z) / sin * angle;
    }

    void CollectSolverContacts()
    {
        foreach (var (sa, sb, point, normal, penetration) in m_stepContacts)
        {
            if (!m_shapes.TryGetValue(sa, out var a) || !m_shapes.TryGetValue(sb, out var b))
                continue;
            // The library pushes B along the normal, so the normal points from A toward B.
            Touch(a, b, false, point.ToNumerics(), -normal.ToNumerics(), -penetration);
        }
    }

    void CollectQueriedContacts()
    {
        foreach (var link in m_links)
        {
            var sweeping = link.Moved && !link.IsDynamic;
            foreach (var c in link.Colliders)
            {
                if (c.m_shape == null || !(c.IsTrigger || sweeping))
                    continue;
                Query(link, c, sweeping);
            }
        }
    }

    void Query(BodyLink link, Collider c, bool sweeping)
    {
        var shape = c.m_shape!;
        var body = link.Body;
        var box = shape.WorldBoundingBox;
        var endPosition = body.Position.ToNumerics();
        var endRotation = body.Orientation.ToNumerics();
        var startRotation = sweeping ? link.LastRotation : endRotation;
        var startPosition = sweeping ? link.LastPosition + Vector3.Transform(link.CenterOffset, startRotation) : endPosition;
        var shift = startPosition - endPosition;
        var min = Vector3.Min(box.Min.ToNumerics(), box.Min.ToNumerics() + shift);
        var max = Vector3.Max(box.Max.ToNumerics(), box.Max.ToNumerics() + shift);
        m_hits.Clear();
        World.DynamicTree.Query(m_hits, new JBoundingBox(min.ToJ(), max.ToJ()));

        var travel = -shift;
        var endJ = endPosition.ToJ();
        var endRotationJ = endRotation.ToJ();
        var startJ = startPosition.ToJ();
        var sweep = travel.ToJ();
        foreach (var proxy in m_hits)
        {
            if (proxy is not RigidBodyShape other || other == shape || !m_shapes.TryGetValue(other, out var d))
                continue;
            var otherLink = d.m_link;
            if (otherLink == null || otherLink == link)
                continue;
            // Two colliders that never moved do not meet; a trigger needs one side that moves.
            if (link.IsStill && otherLink.IsStill)
                continue;
            // A pair already met this step (by the solver, or by the other side's own query) is told once; a
            // second look could change nothing.
            if (m_pairs.TryGetValue(ContactPair.Key(c, d), out var seen) && seen.SeenStep == m_step)
                continue;
            // A trigger that stands still is found by the moving side's own query.
            if (d.IsTrigger && !c.IsTrigger && !sweeping)
                continue;
            var otherBody = otherLink.Body;
            var otherOrientation = otherBody.Orientation;
            var otherPosition = otherBody.Position;
            var trigger = c.IsTrigger || d.IsTrigger;
            if (Overlaps(shape, other, endRotationJ, otherOrientation, endJ, otherPosition))
            {
                // Trigger listeners are told only the other collider, so an overlap needs no contact point.
                if (trigger && (seen == null || seen.Trigger))
                {
                    Touch(c, d, trigger, default, default, 0f);
                    continue;
                }

                NarrowPhase.Collision(shape, other, endRotationJ, otherOrientation, endJ, otherPosition, out var pA, out var pB, out var normal, out var penetration);
                Touch(c, d, trigger, ((pA + pB) * 0.5f).ToNumerics(), -normal.ToNumerics(), -penetration);
                continue;
            }

            // The path since the last step, so that a collider that jumped clean over another still meets it.
            if (!sweeping || travel.LengthSquared() < 1e-12f)
                continue;
            var still = JVector.Zero;
            if (NarrowPhase.Sweep(shape, other, endRotationJ, otherOrientation, startJ, otherPosition, sweep, still, out var hitA, out _, out var hitNormal, out var lambda) && lambda <= 1f)
                Touch(c, d, trigger, (hitA + sweep * lambda).ToNumerics(), -hitNormal.ToNumerics(), 0f);
        }
    }

    /// <summary>
    /// The narrow phase's overlap test, answered from the last time the same two shapes were asked at the same poses:
    /// triggers that stand still (the checkers laid in a mould) ask their neighbours the same question every step,
    /// and the same question always has the same answer. The answers go when any shape is rebuilt.
    /// </summary>
    bool Overlaps(RigidBodyShape a, RigidBodyShape b, in JQuaternion rotationA, in JQuaternion rotationB, in JVector positionA, in JVector positionB)
    {
        // One number for the ordered pair, cheap to look up; the answer keeps both shapes' ids to rule out a clash.
        ref var known = ref CollectionsMarshal.GetValueRefOrAddDefault(m_overlaps, a.ShapeId * 0x9E3779B97F4A7C15UL ^ b.ShapeId, out var asked);
        if (asked && known.A == a.ShapeId && known.B == b.ShapeId && Same(known.RotationA, rotationA) && Same(known.RotationB, rotationB) &&
            Same(known.PositionA, positionA) && Same(known.PositionB, positionB))
            return known.Overlap;
        known = new OverlapAnswer(a.ShapeId, b.ShapeId, rotationA, rotationB, positionA, positionB, NarrowPhase.Overlap(a, b, rotationA, rotationB, positionA, positionB));
        return known.Overlap;
    }

    // Bit for bit, so that a pose counts as the same only where the test would see exactly the same numbers.
    static bool Same(in JVector a, in JVector b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y) &&
        BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    static bool Same(in JQuaternion a, in JQuaternion b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y) &&
        BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z) &&
        BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    readonly record struct OverlapAnswer(ulong A, ulong B, JQuaternion RotationA, JQuaternion RotationB, JVector PositionA, JVector PositionB, bool Overlap);

    void Touch(Collider a, Collider b, bool trigger, Vector3 point, Vector3 normalTowardA, float separation)
    {
        var key = ContactPair.Key(a, b);
        if (!m_pairs.TryGetValue(key, out var pair))
        {
            // Pairs come and go all the time in a pile; they are kept for the next ones.
            if (m_spare.TryPop(out var spare))
            {
                spare.Reset(a, b, trigger);
                pair = spare;
            }
            else
            {
                pair = new ContactPair(a, b, trigger);
            }

            m_pairs[key] = pair;
        }

        if (pair.SeenStep == m_step)
            return;
        pair.SeenStep = m_step;
        if (pair.A == a)
            pair.Set(point, normalTowardA, separation);
        else
            pair.Set(point, -normalTowardA, separation);
    }

    void Dispatch()
    {
        m_ended.Clear();
        m_dispatch.Clear();
        foreach (var (key, pair) in m_pairs)
        {
            if (pair.SeenStep != m_step)
                m_ended.Add(key);
            m_dispatch.Add(pair);
        }

        foreach (var key in m_ended)
            m_pairs.Remove(key);

        // Listeners may add, move or remove colliders, so they are called once the lists are settled.
        foreach (var pair in m_dispatch)
        {
            var phase = pair.SeenStep != m_step ? ContactPhase.Exit : pair.Entered ? ContactPhase.Stay : ContactPhase.Enter;
            pair.Entered = true;
            ContactDispatch.Send(pair, phase);
            if (phase == ContactPhase.Exit)
                m_spare.Push(pair);
        }

        m_dispatch.Clear();
    }
}
