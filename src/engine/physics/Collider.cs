using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.Physics;

/// <summary>
/// A solid shape on an object. Under a <see cref="Rigidbody"/> it is part of that body; alone it stands still
/// until its transform moves it, and then it moves as a kinematic body that still makes contacts, swept along its
/// path between steps. A trigger makes no contact response, only trigger calls.
/// </summary>
public abstract class Collider : Component, ICopyAware
{
    bool m_isTrigger;
    Vector3 m_center;

    internal BodyLink? m_link;
    internal RigidBodyShape? m_shape;
    internal int m_id;
    RigidBodyShape? m_readyShape;
    Vector3 m_readyScale;

    public bool IsTrigger
    {
        get => m_isTrigger;
        set
        {
            m_isTrigger = value;
            Invalidate();
        }
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => m_center;
        set
        {
            m_center = value;
            Invalidate();
        }
    }

    public float Friction { get; set; } = 0.6f;

    /// <summary>The body this collider is part of, or null for a collider of its own.</summary>
    public Rigidbody? AttachedRigidbody => m_link?.Owner;

    /// <summary>The box around the collider in world space, where its transform now puts it.</summary>
    public Bounds Bounds
    {
        get
        {
            if (m_link != null)
                PhysicsModule.Current.PrepareQuery();
            if (m_shape == null)
                return new Bounds(Transform.Position, Transform.Position);
            var box = m_shape.WorldBoundingBox;
            return new Bounds(box.Min.ToNumerics(), box.Max.ToNumerics());
        }
    }

    /// <summary>The point of the collider nearest a world point; the point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        PhysicsModule.Current.PrepareQuery();
        return ClosestPointAsPrepared(point);
    }

    /// <summary>The closest point as the world last stood: for callers that ask many times a step and prepared it once.</summary>
    internal Vector3 ClosestPointAsPrepared(Vector3 point) =>
        TryGetPreparedPose(out var pose) ? ClosestPointAt(pose, point) : point;

    /// <summary>Where the shape's body stood when the world was last prepared; false when it has no body.</summary>
    internal bool TryGetPreparedPose(out BodyPose pose)
    {
        if (m_shape?.RigidBody is not { } body)
        {
            pose = default;
            return false;
        }

        pose = new BodyPose(body.Orientation, body.Position);
        return true;
    }

    /// <summary>
    /// The closest point of the shape where it stood at <paramref name="pose"/>: it reads nothing that moves, so a
    /// thread beside the engine's may ask it with a pose taken before.
    /// </summary>
    internal Vector3 ClosestPointAt(in BodyPose pose, Vector3 point)
    {
        if (m_shape == null)
            return point;
        var pointSupport = default(PointSupport);
        var identity = JQuaternion.Identity;
        var target = point.ToJ();
        if (!NarrowPhase.Distance(m_shape, pointSupport, pose.Orientation, identity, pose.Position, target, out var pA, out _, out _, out _))
            return point;
        return pA.ToNumerics();
    }

    /// <summary>A body's turn and place as the physics world holds them.</summary>
    internal readonly record struct BodyPose(JQuaternion Orientation, JVector Position);

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        PhysicsModule.Current.PrepareQuery();
        hit = default;
        if (m_shape?.RigidBody is not { } body)
            return false;
        var origin = ray.Origin.ToJ();
        var direction = ray.Direction.ToJ();
        var orientation = body.Orientation;
        var position = body.Position;
        if (!NarrowPhase.RayCast(m_shape, orientation, position, origin, direction, out var lambda, out var normal) || lambda > maxDistance)
            return false;
        hit = new RaycastHit(this, ray.GetPoint(lambda), normal.ToNumerics(), lambda);
        return true;
    }

    /// <summary>
    /// Makes the shape now, at the collider's present size and scale, so that joining the world later makes none:
    /// for a collider made ahead of need. A change of size or scale before then makes it anew.
    /// </summary>
    public void PrepareShape()
    {
        m_readyScale = Vector3.Abs(Transform.LossyScale);
        m_readyShape = CreateShape(m_readyScale);
    }

    /// <summary>The shape made ahead when it still fits and is on no body, else a new one.</summary>
    internal RigidBodyShape TakeShape(Vector3 scale)
    {
        var ready = m_readyShape;
        m_readyShape = null;
        return ready != null && ready.RigidBody == null && m_readyScale == scale ? ready : CreateShape(scale);
    }

    /// <summary>The shape at a scale, about the collider's centre, in the object's own axes.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>The smallest size across the collider, for how finely a sweep samples its path.</summary>
    internal abstract float MinimumExtent(Vector3 scale);

    /// <summary>Makes the shape anew at the next step or query, after a change of size.</summary>
    protected void Invalidate()
    {
        m_readyShape = null;
        if (m_link != null)
            m_link.ShapesDirty = true;
    }

    protected override void OnEnable() => PhysicsModule.Current.Register(this);

    protected override void OnDisable() => EngineCore.CurrentOrNull?.GetModule<PhysicsModule>()?.Unregister(this);

    // A copy is a collider of its own: it joins the world afresh when it is enabled.
    void ICopyAware.OnCopied(ObjectMap map)
    {
        m_link = null;
        m_shape = null;
        m_readyShape = null;
        m_id = 0;
    }
}
