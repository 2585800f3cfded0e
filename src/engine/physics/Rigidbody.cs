using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vorlic.Engine.Physics;

/// <summary>
/// Makes its object and the colliders below it one body that the physics world moves: mass, gravity, drag,
/// forces and impulses, or kinematic, moved only by its transform and by <see cref="MovePosition"/>.
/// </summary>
public sealed class Rigidbody : Component, ICopyAware
{
    float m_mass = 1f;
    bool m_kinematic;
    bool m_gravity = true;
    float m_drag;
    float m_angularDrag = 0.05f;
    Vector3 m_velocity;
    Vector3 m_angularVelocity;
    RigidbodyConstraints m_constraints;
    Vector3 m_customCenter;
    bool m_settled;

    internal BodyLink? m_link;
    MotionAxes m_jointAxes = MotionAxes.All;
    internal Vector3? m_movePosition;
    internal Quaternion? m_moveRotation;

    public float Mass
    {
        get => m_mass;
        set
        {
            m_mass = MathF.Max(1e-4f, value);
            if (m_link != null)
                m_link.ShapesDirty = true;
        }
    }

    public bool IsKinematic
    {
        get => m_kinematic;
        set
        {
            m_kinematic = value;
            m_settled = false;
            if (m_link != null)
                m_link.Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
        }
    }

    /// <summary>Held where it came to rest by <see cref="Settle"/>, until something wakes it.</summary>
    public bool IsSettled => m_settled;

    /// <summary>
    /// Holds a body that has come to rest where it lies: what falls on it stops there as on a collider of its own,
    /// nothing pushes it, and it costs the solver nothing, which matters where hundreds of pieces lie about. Its
    /// transform still carries it. A velocity, a force, a move, or setting <see cref="IsKinematic"/> wakes it.
    /// </summary>
    public void Settle()
    {
        m_settled = true;
        m_velocity = Vector3.Zero;
        m_angularVelocity = Vector3.Zero;
        if (m_link != null)
            m_link.Body.MotionType = MotionType.Static;
    }

    /// <summary>A settled body takes up its own kind of motion again, still where it lay.</summary>
    void Wake()
    {
        if (!m_settled)
            return;
        m_settled = false;
        if (m_link != null)
        {
            m_link.Body.MotionType = m_kinematic ? MotionType.Kinematic : MotionType.Dynamic;
            m_link.Body.SetActivationState(true);
        }
    }

    public bool UseGravity
    {
        get => m_gravity;
        set
        {
            m_gravity = value;
            if (m_link != null)
                m_link.Body.AffectedByGravity = value;
        }
    }

    /// <summary>Linear drag per second: the velocity loses this fraction of itself each second, roughly.</summary>
    public float Drag
    {
        get => m_drag;
        set
        {
            m_drag = MathF.Max(0f, value);
            ApplyDamping();
        }
    }

    public float AngularDrag
    {
        get => m_angularDrag;
        set
        {
            m_angularDrag = MathF.Max(0f, value);
            ApplyDamping();
        }
    }

    public Vector3 Velocity
    {
        get => m_link?.Body.Velocity.ToNumerics() ?? m_velocity;
        set
        {
            Wake();
            m_velocity = value;
            if (m_link != null)
                m_link.Body.Velocity = value.ToJ();
        }
    }

    /// <summary>Radians a second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => m_link?.Body.AngularVelocity.ToNumerics() ?? m_angularVelocity;
        set
        {
            Wake();
            m_angularVelocity = value;
            if (m_link != null)
                m_link.Body.AngularVelocity = value.ToJ();
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => m_constraints;
        set
        {
            m_constraints = value;
            ApplyConstraints();
        }
    }

    /// <summary>The centre of mass in the object's local space: set, or else found from the colliders.</summary>
    public Vector3 CenterOfMass
    {
        get
        {
            if (HasCustomCenterOfMass)
                return m_customCenter;
            return Transform.InverseTransformPoint(WorldCenterOfMass);
        }
        set
        {
            m_customCenter = value;
            HasCustomCenterOfMass = true;
            if (m_link != null)
                m_link.ShapesDirty = true;
        }
    }

    public Vector3 WorldCenterOfMass
    {
        get
        {
            if (m_link == null)
                return Transform.Position;
            PhysicsModule.Current.Prepare();
            return m_link.Body.Position.ToNumerics();
        }
    }

    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;

    internal bool HasCustomCenterOfMass { get; private set; }

    internal Vector3 CustomCenterOfMass => m_customCenter;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        Wake();
        if (m_link is not { IsDynamic: true } link)
            return;
        var body = link.Body;
        switch (mode)
        {
            case ForceMode.Force:
                body.AddForce(force.ToJ());
                break;
            case ForceMode.Acceleration:
                body.AddForce((force * m_mass).ToJ());
                break;
            case ForceMode.Impulse:
                body.ApplyImpulse(force.ToJ());
                break;
            case ForceMode.VelocityChange:
                body.Velocity += force.ToJ();
                break;
        }
    }

    /// <summary>A torque about world axes; impulse modes change the spin at once.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        Wake();
        if (m_link is not { IsDynamic: true } link)
            return;
        var body = link.Body;
        switch (mode)
        {
            case ForceMode.Force:
                body.Torque += torque.ToJ();
                break;
            case ForceMode.Acceleration:
                body.Torque += (torque * m_mass).ToJ();
                break;
            case ForceMode.Impulse:
                body.AngularVelocity += JVector.Transform(torque.ToJ(), body.Data.InverseInertiaWorld);
                break;
            case ForceMode.VelocityChange:
                body.AngularVelocity += torque.ToJ();
                break;
        }
    }

    /// <summary>
    /// A burst from a point: the push falls off linearly to nothing at the radius (a radius of 0 reaches any
    /// distance), and an upward modifier lowers the point of the burst so that things are lifted.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var center = WorldCenterOfMass;
        var origin = position - Vector3.UnitY * upwardsModifier;
        var offset = center - origin;
        var distance = offset.Length();
        if (radius > 0f && (center - position).Length() > radius)
            return;
        var falloff = radius > 0f ? 1f - MathX.Clamp01(distance / radius) : 1f;
        var direction = distance > 1e-6f ? offset / distance : Vector3.UnitY;
        AddForce(direction * (force * falloff), mode);
    }

    /// <summary>Moves a kinematic body to a place by the end of the next step, pushing what is in the way.</summary>
    public void MovePosition(Vector3 position)
    {
        Wake();
        m_movePosition = position;
        if (!m_kinematic)
            Transform.Position = position;
    }

    protected override void OnEnable() => PhysicsModule.Current.Register(this);

    protected override void OnDisable() => EngineCore.CurrentOrNull?.GetModule<PhysicsModule>()?.Unregister(this);

    internal void Configure(BodyLink link)
    {
        m_link = link;
        var body = link.Body;
        body.MotionType = m_kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = m_gravity;
        body.Velocity = m_velocity.ToJ();
        body.AngularVelocity = m_angularVelocity.ToJ();
        // A static body takes no velocity, so it is settled once its own are set.
        if (m_settled)
            body.MotionType = MotionType.Static;
        ApplyDamping();
        ApplyConstraints();
    }

    internal void Release()
    {
        if (m_link != null)
        {
            m_velocity = m_link.Body.Velocity.ToNumerics();
            m_angularVelocity = m_link.Body.AngularVelocity.ToNumerics();
        }

        m_link = null;
    }

    void ApplyDamping()
    {
        if (m_link == null)
            return;
        // Drag per second turned into the loss of one step.
        var linear = 1f - 1f / (1f + m_drag * Time.FixedDeltaTime);
        var angular = 1f - 1f / (1f + m_angularDrag * Time.FixedDeltaTime);
        m_link.Body.Damping = (Math.Clamp(linear, 0f, 1f), Math.Clamp(angular, 0f, 1f));
    }

    void ApplyConstraints()
    {
        if (m_link == null)
            return;
        var axes = MotionAxes.All;
        if ((m_constraints & RigidbodyConstraints.FreezePositionX) != 0)
            axes &= ~MotionAxes.LinearX;
        if ((m_constraints & RigidbodyConstraints.FreezePositionY) != 0)
            axes &= ~MotionAxes.LinearY;
        if ((m_constraints & RigidbodyConstraints.FreezePositionZ) != 0)
            axes &= ~MotionAxes.LinearZ;
        if ((m_constraints & RigidbodyConstraints.FreezeRotationX) != 0)
            axes &= ~MotionAxes.AngularX;
        if ((m_constraints & RigidbodyConstraints.FreezeRotationY) != 0)
            axes &= ~MotionAxes.AngularY;
        if ((m_constraints & RigidbodyConstraints.FreezeRotationZ) != 0)
            axes &= ~MotionAxes.AngularZ;
        m_link.Body.AllowedMotion = axes & m_jointAxes;
    }

    /// <summary>The turns a hinge allows; a joint narrows them, and gives them back when it goes.</summary>
    internal void SetJointAxes(MotionAxes axes)
    {
        m_jointAxes = axes;
        ApplyConstraints();
    }

    void ICopyAware.OnCopied(ObjectMap map)
    {
        m_link = null;
        m_movePosition = null;
        m_moveRotation = null;
    }
}
