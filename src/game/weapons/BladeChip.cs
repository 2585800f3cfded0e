using Vorlic.Engine.Kits.Slicing;
using Vorlic.Engine.Physics;

/// <summary>
/// One chip of the dull crust over a blade, a piece cut by the slicing kit: it takes one or two grinder hits to come
/// off, and then flies free.
/// </summary>
public sealed class BladeChip : MeshSliceable
{
    public const float CHIP_WAIT_TIME = 0.65f;

    /// <summary>Mass of a chip that has come off.</summary>
    const float FLYING_MASS = 0.05f;

    /// <summary>
    /// A flying chip slower than this (units a second) for <see cref="REST_STEPS"/> fixed steps has come to rest
    /// and is settled where it lies: hundreds of resting bodies would otherwise keep the solver busy every step.
    /// </summary>
    const float REST_SPEED = 0.05f;
    const int REST_STEPS = 15;

    /// <summary>
    /// How far below the point it came off a chip has fallen out of sight, through the bench and the floor. Its body
    /// is switched off there: hundreds of chips falling on into the dark, knocking into one another, cost most of
    /// every step.
    /// </summary>
    public const float FALL_DEPTH = 5f;

    public ChippingSkin? m_chippingController;
    public MeshRenderer? m_meshRenderer;
    public Rigidbody? m_rigidBody;
    public Collider? m_collider;
    public int m_chipStrength = ChippingSkin.MIN_STRENGTH;
    bool m_hasBeenHit;
    bool m_isCoolingDown;
    float m_chipWaitTimer;
    int m_restSteps;
    float m_cameOffHeight;

    /// <summary>The chip's centre in the skin's frame, kept from its mesh so that the grinder need not ask the renderer.</summary>
    public Vector3 LocalCentre { get; set; }

    public int Strength => m_chipStrength;

    public bool IsCoolingDown => m_isCoolingDown;

    public bool HasBeenHit() => m_hasBeenHit;

    public void SetStrength(int strength) => m_chipStrength = strength;

    /// <summary>Where the chip is now, in the world.</summary>
    public Vector3 WorldCentre => Transform.TransformPoint(LocalCentre);

    /// <summary>The centre of the chip's drawn bounds, from the chip's own position.</summary>
    public Vector3 GetCenter() => (m_meshRenderer?.WorldBounds.Center ?? Transform.Position) - Transform.Position;

    /// <summary>
    /// One grinder hit at a point; true when the chip came off. A hard chip resists once and cools down before the
    /// next hit counts. A chip that comes off leaves the blade and is thrown from the point.
    /// </summary>
    public bool HitChip(Vector3 forcePoint, float force)
    {
        if (m_hasBeenHit || m_isCoolingDown)
            return false;
        m_chipStrength--;
        if (m_chipStrength > 0)
        {
            m_isCoolingDown = true;
            m_chipWaitTimer = 0f;
            return false;
        }

        m_hasBeenHit = true;
        if (IsAlive)
        {
            // A flying chip stays under the skin, so that the skin's batch still draws it: hundreds of chips in
            // the air cost one draw, not one each.
            Owner.Layer = Math.Max(0, Layers.NameToLayer("Default"));
            // Chips on the blade carry no body, so hundreds of them cost the physics nothing; one that flies has
            // its body switched on, before its collider so that the collider joins the chip's own body.
            if (m_rigidBody == null || m_collider == null)
                PrepareBody();
            m_cameOffHeight = WorldCentre.Y;
            m_rigidBody!.IsKinematic = false;
            m_rigidBody.Enabled = true;
            m_collider!.Enabled = true;
            m_rigidBody.AddExplosionForce(force, forcePoint, 1f, 1f, ForceMode.Impulse);
        }

        m_chippingController?.ChipHit(this);
        return true;
    }

    /// <summary>
    /// Makes the body and collider that the chip flies with, switched off: made while the chips are put on the
    /// blade, so that knocking hundreds of chips off makes no garbage in the middle of grinding.
    /// </summary>
    public void PrepareBody()
    {
        if (m_rigidBody == null)
        {
            m_rigidBody = Owner.GetComponent<Rigidbody>() ?? Owner.AddComponent<Rigidbody>(enabled: false);
            m_rigidBody.Mass = FLYING_MASS;
        }

        if (m_collider == null)
        {
            var box = Owner.AddComponent<BoxCollider>(enabled: false);
            box.Center = LocalCentre;
            box.Size = Vector3.Max(m_meshRenderer?.Mesh?.Bounds.Size ?? Vector3.One * 0.05f, Vector3.One * 0.02f);
            box.PrepareShape();
            m_collider = box;
        }
    }

    /// <summary>Freezes the chip where it is: no body moves it and nothing touches it.</summary>
    public void Stick()
    {
        if (m_rigidBody != null)
            m_rigidBody.IsKinematic = true;
        if (m_collider != null)
            m_collider.Enabled = false;
    }

    public void Activate()
    {
        if (m_meshRenderer != null)
            m_meshRenderer.Enabled = true;
        // A chip on the blade has no solid part; its collider, made ahead, waits for it to fly.
        m_collider ??= GetComponent<Collider>();
        if (m_collider != null && m_hasBeenHit)
            m_collider.Enabled = true;
    }

    public void Deactivate()
    {
        if (m_meshRenderer != null)
            m_meshRenderer.Enabled = false;
        if (m_collider != null)
            m_collider.Enabled = false;
    }

    /// <summary>A further cut is refused while one is under way; otherwise the kit cuts the chip.</summary>
    public override void Slice(Plane worldPlane, int sliceId, Action<SliceOutcome>? callback)
    {
        if (GetComponent<SliceInProgress>() != null)
            return;
        BeginSlice(worldPlane, callback);
    }

    protected override void OnFixedUpdate()
    {
        var body = m_rigidBody;
        if (!m_hasBeenHit || body == null || !body.Enabled || body.IsKinematic || body.IsSettled)
            return;
        if (WorldCentre.Y < m_cameOffHeight - FALL_DEPTH)
        {
            // The collider first, so that it is not made a body of its own when the chip's body goes.
            if (m_collider != null)
                m_collider.Enabled = false;
            body.Enabled = false;
            return;
        }

        m_restSteps = body.Velocity.LengthSquared() < REST_SPEED * REST_SPEED && body.AngularVelocity.LengthSquared() < 1f ? m_restSteps + 1 : 0;
        // Kept solid, so that chips still falling land on it as on any other.
        if (m_restSteps >= REST_STEPS)
            body.Settle();
    }

    /// <summary>The per-frame step of the kit, then the cool-down of a chip that resisted.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        Tick(Time.DeltaTime);
    }

    public void Tick(float deltaTime)
    {
        if (!m_isCoolingDown)
            return;
        m_chipWaitTimer += deltaTime;
        if (m_chipWaitTimer >= CHIP_WAIT_TIME)
        {
            m_chipWaitTimer = 0f;
            m_isCoolingDown = false;
        }
    }
}
