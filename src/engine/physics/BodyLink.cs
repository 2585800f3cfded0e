using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vorlic.Engine.Physics;

/// <summary>
/// One body of the physics world and the scene objects it stands for: a <see cref="Rigidbody"/> with the colliders
/// below it, or one collider alone. The body's origin is the centre of mass, so shapes are placed around it.
/// </summary>
internal sealed class BodyLink
{
    // Room for one collider from the start: most bodies have one, and a body made ahead then takes it without garbage.
    readonly List<RigidBodyShape> m_shapes = new(1);

    /// <summary>The shapes of one rebuild, kept between rebuilds so that a rebuild makes no garbage.</summary>
    static readonly List<(Collider Collider, RigidBodyShape Shape, Vector3 Offset, Quaternion Turn)> s_placed = new();

    public BodyLink(World world, Transform root, Rigidbody? owner)
    {
        World = world;
        Body = world.CreateRigidBody();
        Body.Tag = this;
        Root = root;
        Bind(root, owner);
    }

    /// <summary>A link whose body waits in the world, shapeless and still, for a rigidbody to take it.</summary>
    public BodyLink(World world)
    {
        World = world;
        Body = world.CreateRigidBody();
        Body.Tag = this;
        Body.MotionType = MotionType.Static;
        Root = null!;
    }

    public World World { get; }

    public RigidBody Body { get; }

    public Transform Root { get; private set; }

    public Rigidbody? Owner { get; private set; }

    /// <summary>Whether the body may wait for another rigidbody once this one lets it go: no joint holds it.</summary>
    public bool CanBeReused => Owner != null && Body.Constraints.Count == 0;

    /// <summary>Makes the link stand for a root and its rigidbody (or none), at the root's pose.</summary>
    public void Bind(Transform root, Rigidbody? owner)
    {
        Root = root;
        Owner = owner;
        ShapesDirty = true;
        CenterOffset = Vector3.Zero;
        SyncedVersion = -1;
        Moved = false;
        SweepFrom = null;
        PendingPosition = default;
        PendingRotation = Quaternion.Identity;
        Body.MotionType = owner == null ? MotionType.Static : owner.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        LastPosition = root.Position;
        LastRotation = root.Rotation;
        Body.Position = root.Position.ToJ();
        Body.Orientation = root.Rotation.ToJ();
    }

    public List<Collider> Colliders { get; } = new(1);

    public bool ShapesDirty { get; set; } = true;

    /// <summary>The centre of mass in the root's axes, in world units, from the root's origin.</summary>
    public Vector3 CenterOffset { get; private set; }

    /// <summary>Where the root stood when the last step began; sweeps run from here.</summary>
    public Vector3 LastPosition { get; set; }

    public Quaternion LastRotation { get; set; }

    /// <summary>The root's transform version that the body last matched.</summary>
    public int SyncedVersion { get; set; } = -1;

    /// <summary>Moved by its transform or by a move call during this step.</summary>
    public bool Moved { get; set; }

    /// <summary>Where a move of this step sends the root.</summary>
    public Vector3 PendingPosition { get; set; }

    public Quaternion PendingRotation { get; set; } = Quaternion.Identity;

    public bool IsDynamic => Body.MotionType == MotionType.Dynamic;

    /// <summary>Stood still since it was made, or settled: two such never touch.</summary>
    public bool IsStill => Body.MotionType == MotionType.Static;

    public Vector3 RootPositionOfBody => Body.Position.ToNumerics() - Vector3.Transform(CenterOffset, Body.Orientation.ToNumerics());

    public void Add(Collider c)
    {
        if (!Colliders.Contains(c))
            Colliders.Add(c);
        c.m_link = this;
        ShapesDirty = true;
    }

    public void Remove(Collider c)
    {
        Colliders.Remove(c);
        if (c.m_link == this)
            c.m_link = null;
        ShapesDirty = true;
    }

    /// <summary>Where a query between steps found the root before it put the body at the root's new pose.</summary>
    public (Vector3 Position, Quaternion Rotation)? SweepFrom { get; set; }

    /// <summary>Places the body at the root's pose; kept unsynced, the next step still treats it as a move.</summary>
    public void Teleport(bool keepVersion = false)
    {
        var rotation = Root.Rotation;
        Body.Position = (Root.Position + Vector3.Transform(CenterOffset, rotation)).ToJ();
        Body.Orientation = rotation.ToJ();
        if (!keepVersion)
            SyncedVersion = Root.Version;
    }

    public void RebuildShapes(Dictionary<RigidBodyShape, Collider> registry)
    {
        ShapesDirty = false;
        RemoveShapes(registry);
        foreach (var c in Colliders)
            c.m_shape = null;

        var rootRotation = Root.Rotation;
        var inverse = Quaternion.Inverse(rootRotation);
        var rootPosition = Root.Position;

        // First the shapes about the root, to find the centre of mass; then again about that centre.
        var placed = s_placed;
        placed.Clear();
        var massSum = 0f;
        var weighted = Vector3.Zero;
        foreach (var c in Colliders)
        {
            var t = c.Transform;
            var scale = Vector3.Abs(t.LossyScale);
            var shape = c.TakeShape(scale);
            var offset = Vector3.Transform(t.TransformPoint(c.Center) - rootPosition, inverse);
            var turn = Quaternion.Normalize(inverse * t.Rotation * (c is CapsuleCollider capsule ? capsule.AxisTurn : Quaternion.Identity));
            placed.Add((c, shape, offset, turn));
            if (c.IsTrigger)
                continue;
            shape.CalculateMassInertia(out _, out var com, out var mass);
            massSum += mass;
            weighted += (offset + Vector3.Transform(com.ToNumerics(), turn)) * mass;
        }

        var center = massSum > 0f ? weighted / massSum : Vector3.Zero;
        if (Owner is { HasCustomCenterOfMass: true })
            center = Vector3.Transform(Root.TransformPoint(Owner.CustomCenterOfMass) - rootPosition, inverse);
        CenterOffset = Owner == null ? Vector3.Zero : center;

        foreach (var (collider, shape, offset, turn) in placed)
        {
            var local = offset - CenterOffset;
            RigidBodyShape final = local.LengthSquared() < 1e-12f && MathF.Abs(turn.W) > 0.999999f
                ? shape
                : new TransformedShape(shape, local.ToJ(), turn.ToMatrix());
            Body.AddShape(final, MassInertiaUpdateMode.Preserve);
            m_shapes.Add(final);
            registry[final] = collider;
            collider.m_shape = final;
        }

        if (Owner != null && massSum > 0f && m_shapes.Count > 0)
        {
            try
            {
                Body.SetMassInertia(MathF.Max(1e-4f, Owner.Mass));
            }
            catch (InvalidOperationException)
            {
                Body.SetMassInertia(JSymmetricMatrix.Identity, MathF.Max(1e-4f, Owner.Mass));
            }
        }

        placed.Clear();
        Teleport();
    }

    void RemoveShapes(Dictionary<RigidBodyShape, Collider> registry)
    {
        foreach (var s in m_shapes)
        {
            registry.Remove(s);
            Body.RemoveShape(s, MassInertiaUpdateMode.Preserve);
        }

        m_shapes.Clear();
    }

    /// <summary>Lets go of the colliders; the body leaves the world, or with <paramref name="keep"/> waits in it, shapeless and still.</summary>
    public void Destroy(Dictionary<RigidBodyShape, Collider> registry, bool keep = false)
    {
        if (keep)
        {
            RemoveShapes(registry);
            Body.SetMassInertia(JSymmetricMatrix.Identity, 1f);
            // A body that waits is still: the rigidbody that takes it next gives it its own velocity.
            if (Body.MotionType != MotionType.Static)
            {
                Body.Velocity = JVector.Zero;
                Body.AngularVelocity = JVector.Zero;
            }

            Body.MotionType = MotionType.Static;
        }
        else
        {
            foreach (var s in m_shapes)
                registry.Remove(s);
            m_shapes.Clear();
        }

        foreach (var c in Colliders)
        {
            c.m_shape = null;
            if (c.m_link == this)
                c.m_link = null;
        }

        Colliders.Clear();
        Owner = null;
        if (!keep)
            World.Remove(Body);
    }
}
