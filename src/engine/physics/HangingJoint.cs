using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Vorlic.Engine.Physics;

/// <summary>
/// Hangs its object's body from a point: a ball socket (it swings every way) or, with an axis, a hinge. The point
/// is on another body, or fixed in the world when there is none: a target on a rope. A hinge about a world axis
/// from a fixed point turns about that axis only; one about another axis or from a body holds less firmly.
/// </summary>
public sealed class HangingJoint : Component, ICopyAware
{
    Constraint? m_ball;
    HingeJoint? m_hinge;
    Rigidbody? m_narrowed;

    /// <summary>The body hung from; null hangs from the world.</summary>
    public Rigidbody? ConnectedBody { get; set; }

    /// <summary>The point of the other body, in its local space, or a world point when there is no other body.</summary>
    public Vector3 ConnectedAnchor { get; set; }

    /// <summary>A world axis for a hinge; zero for a ball socket.</summary>
    public Vector3 Axis { get; set; }

    public bool IsBuilt => m_ball != null || m_hinge != null;

    protected override void OnEnable() => PhysicsModule.Current.Register(this);

    protected override void OnDisable() => EngineCore.CurrentOrNull?.GetModule<PhysicsModule>()?.Unregister(this);

    internal void EnsureBuilt(PhysicsModule module)
    {
        if (IsBuilt)
            return;
        var own = GetComponent<Rigidbody>()?.m_link;
        if (own == null)
            return;
        var world = module.World;
        var other = ConnectedBody?.m_link?.Body ?? world.NullBody;
        if (ConnectedBody != null && ConnectedBody.m_link == null)
            return;
        var anchor = ConnectedBody != null ? ConnectedBody.Transform.TransformPoint(ConnectedAnchor) : ConnectedAnchor;
        if (Axis.LengthSquared() > 1e-12f && WorldAxis(Vector3.Normalize(Axis)) is { } turns && ConnectedBody == null)
        {
            // About a world axis from a fixed point: a ball socket whose body may turn about that axis only.
            Ball(world, other, own, anchor);
            m_narrowed = GetComponent<Rigidbody>();
            m_narrowed?.SetJointAxes(MotionAxes.Linear | turns);
        }
        else if (Axis.LengthSquared() > 1e-12f)
        {
            m_hinge = new HingeJoint(world, other, own.Body, anchor.ToJ(), Vector3.Normalize(Axis).ToJ(), JointDrive.None);
        }
        else
        {
            Ball(world, other, own, anchor);
        }
    }

    void Ball(Jitter2.World world, Jitter2.Dynamics.RigidBody other, BodyLink own, Vector3 anchor)
    {
        var ball = world.CreateConstraint<BallSocket>(other, own.Body);
        ball.Initialize(anchor.ToJ());
        m_ball = ball;
    }

    static MotionAxes? WorldAxis(Vector3 axis)
    {
        var a = Vector3.Abs(axis);
        if (a.X > 0.9999f)
            return MotionAxes.AngularX;
        if (a.Y > 0.9999f)
            return MotionAxes.AngularY;
        if (a.Z > 0.9999f)
            return MotionAxes.AngularZ;
        return null;
    }

    internal void OnBodyGone(Rigidbody body)
    {
        if (body == ConnectedBody || body.Owner == Owner)
            Drop();
    }

    internal void Drop()
    {
        if (m_ball != null && m_ball.Handle.IsZero == false)
            EngineCore.CurrentOrNull?.GetModule<PhysicsModule>()?.World.Remove(m_ball);
        m_hinge?.Remove();
        m_narrowed?.SetJointAxes(MotionAxes.All);
        m_narrowed = null;
        m_ball = null;
        m_hinge = null;
        m_narrowed = null;
    }

    void ICopyAware.OnCopied(ObjectMap map)
    {
        m_ball = null;
        m_hinge = null;
        m_narrowed = null;
    }
}
