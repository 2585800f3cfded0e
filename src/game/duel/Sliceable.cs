/*
 * Drives one hanging target through its turn by listening to the same start event as the
 * characters. Its owner's turn drops it after a delay; the other side's turn pulls it up and
 * destroys it if it is down. In between, AddForceOnHit sets it swaying and OnUpdate pulls it back
 * when it strays too far. Slice ends the sway and starts a routine that cuts the pieces over
 * several frames, waits for the answers and then releases the loose parts. Those parts leave the
 * hierarchy, so the target destroys them itself.
 */
using Vorlic.Engine.Kits.Slicing;

/// <summary>
/// A target of the duel, hung on a rope: it drops in on its owner's turn, sways when hit, is cut along the swing
/// and lets its loose parts fly, and is pulled up and removed when the other side's turn starts.
/// </summary>
public sealed class Sliceable : Component
{
    public const string ANIM_HIDDEN = "Hidden";
    public const string ANIM_DROPDOWN = "DropDown";
    public const string ANIM_PULLUP = "PullUp";
    public const float HIT_COOLDOWN = 0.5f;
    public const float ON_HIT_FORCE = 200f;
    public const float TORQUE_ON_HIT = 8f;
    public const float REST_DISTANCE = 2.5f;
    public const float FORCE_TO_CENTRE = 300f;

    /// <summary>Frames the cut waits at most for the slicing kit's answers.</summary>
    public const int MAX_CUT_WAIT_FRAMES = 50;

    /// <summary>Seconds from its owner's turn to the drop.</summary>
    public const float DROP_DELAY = 1f;

    [Authored(Optional = true)]
    public SceneObject? m_VFX;

    /// <summary>The swinging part whose place is watched.</summary>
    [Authored]
    public Transform? m_sliceablePivot;

    [Authored]
    public Rigidbody? m_rigidbody;

    [Authored]
    public SceneObject[] m_sliceableObjects = [];

    [Authored(Optional = true)]
    public float m_onHitDrag = 0.1f;

    [Authored(Optional = true)]
    public float m_onReturnDrag = 1f;

    [Authored(Optional = true)]
    public float m_onSlicedVelocity = 30f;

    [Authored(Optional = true)]
    public float m_explosionForce = 20f;

    [Authored(Optional = true)]
    public Rigidbody[] m_physicsParts = [];

    /// <summary>Whose target this is.</summary>
    public JudgingArea.Slicer m_slicer = JudgingArea.Slicer.NONE;

    /// <summary>
    /// World position of the pivot at creation, the point a swaying target is pulled back to.
    /// </summary>
    Vector3 m_centre;
    /// <summary>
    /// Turns on the pull towards the centre in OnUpdate; set by an accepted hit, cleared when
    /// slicing finishes or the target has been pulled up.
    /// </summary>
    bool m_hit;
    /// <summary>
    /// Counts up from the last accepted hit and stops just past HIT_COOLDOWN.
    /// </summary>
    float m_hitCooldownTimer;
    /// <summary>
    /// Halves made by the slicing kit, collected here so that they are destroyed together with the
    /// target.
    /// </summary>
    readonly List<SceneObject> m_objectsToDestroy = new();
    Routine? m_resetDragRoutine;
    UIAnimator? m_animator;
    /// <summary>
    /// Set as soon as a cut is asked for, some frames before the pieces have come apart.
    /// </summary>
    bool m_cut;

    public bool IsCut => m_cut;

    public bool IsSwaying => m_hit;

    public void AssignSlicer(JudgingArea.Slicer slicer) => m_slicer = slicer;

    /// <summary>The push of a swing's hit moment; ignored within the cool-down of the last accepted hit.</summary>
    public void AddForceOnHit(Vector3 forceDir)
    {
        if (m_hitCooldownTimer < HIT_COOLDOWN || m_rigidbody == null)
            return;
        // Low drag lets the push carry the target; ResetDrag raises it again after the cool-down
        // so that the sway dies out. A new hit restarts that wait.
        m_rigidbody.Drag = m_onHitDrag;
        m_rigidbody.AddForce(forceDir * ON_HIT_FORCE, ForceMode.Impulse);
        m_rigidbody.AddTorque(Vector3.UnitY * TORQUE_ON_HIT, ForceMode.Impulse);
        m_hitCooldownTimer = 0f;
        m_hit = true;
        StopRoutine(m_resetDragRoutine);
        m_resetDragRoutine = StartRoutine(ResetDrag());
    }

    /// <summary>Cuts every piece by the plane of the swing, then lets the loose parts fly.</summary>
    public void Slice(Vector3 dir)
    {
        // A pending ResetDrag would otherwise overwrite the drag that FinishSlicing sets below.
        StopRoutine(m_resetDragRoutine);
        m_cut = true;
        StartRoutine(Cut(dir));
        FinishSlicing();
    }

    /// <summary>
    /// Ends the sway and the pull to the centre. It runs from Slice and again at the end of the
    /// player's turn, cut or not; it sets fixed values, so repeating it changes nothing.
    /// </summary>
    public void FinishSlicing()
    {
        if (m_rigidbody != null)
        {
            m_rigidbody.Drag = m_onHitDrag;
            m_rigidbody.AngularDrag = m_onHitDrag;
        }

        m_hit = false;
    }

    public void DestroyPhysicsObjects()
    {
        // Release detaches these parts, so they would outlive the target if they were not
        // destroyed one by one.
        foreach (var part in m_physicsParts)
        {
            if (part != null && part.IsAlive)
                part.Owner.Destroy();
        }

        foreach (var made in m_objectsToDestroy)
            made.Destroy();
        m_objectsToDestroy.Clear();
    }

    protected override void OnCreate()
    {
        m_centre = m_sliceablePivot?.Position ?? Transform.Position;
        var layer = Layers.NameToLayer("JudgingArea");
        foreach (var piece in m_sliceableObjects)
            piece.Layer = layer;
        m_animator = GetComponent<UIAnimator>();
        // Starts full, so the first hit is accepted at once.
        m_hitCooldownTimer = HIT_COOLDOWN;
        GameplayEvents.StartCharacterSlicingEvent += OnStartSlicing;
    }

    protected override void OnDestroy()
    {
        DestroyPhysicsObjects();
        GameplayEvents.StartCharacterSlicingEvent -= OnStartSlicing;
    }

    protected override void OnUpdate()
    {
        if (m_hitCooldownTimer <= HIT_COOLDOWN)
            m_hitCooldownTimer += Time.DeltaTime;
        if (!m_hit || m_sliceablePivot == null || m_rigidbody == null)
            return;
        var pivot = m_sliceablePivot.Position;
        // Inside this radius the target swings freely, without any pull.
        if (Vector3.Distance(pivot, m_centre) < REST_DISTANCE)
            return;
        // The pull is horizontal and grows with distance, less one unit: 3 units away gives 300 *
        // 2 = 600, and from 6 units on it stays at 1500. A pivot straight above or below the
        // centre leaves no direction to normalize, hence the length check.
        var v = new Vector3(m_centre.X - pivot.X, 0f, m_centre.Z - pivot.Z);
        if (v.LengthSquared() > 1e-8f)
            m_rigidbody.AddForce(Vector3.Normalize(v) * FORCE_TO_CENTRE * Math.Clamp(v.Length() - 1f, 0f, 5f), ForceMode.Force);
    }

    void OnStartSlicing(JudgingArea.Slicer slicer)
    {
        // The drop comes 1 second into the turn, ahead of the rival's first swing at 2 seconds.
        if (slicer == m_slicer)
        {
            StartRoutine(DropLater());
            return;
        }

        // A target that has not dropped yet ignores the other side's turn.
        if (m_animator != null && m_animator.GetCurrentAnim() == ANIM_DROPDOWN)
        {
            m_animator.PlayThen(ANIM_PULLUP, () =>
            {
                m_hit = false;
                Owner.Destroy();
            });
        }
    }

    IEnumerator DropLater()
    {
        yield return Wait.Seconds(DROP_DELAY);
        m_animator?.PlayAnimation(ANIM_DROPDOWN);
    }

    IEnumerator ResetDrag()
    {
        yield return Wait.Seconds(HIT_COOLDOWN);
        if (m_rigidbody != null)
            m_rigidbody.Drag = m_onReturnDrag;
    }

    /// <summary>
    /// Asks for one piece per frame, which spreads the work, and counts requests against answers to
    /// know when the parts may fly.
    /// </summary>
    IEnumerator Cut(Vector3 dir)
    {
        var requested = 0;
        var succeeded = 0;
        foreach (var piece in m_sliceableObjects)
        {
            if (piece.GetComponent<SliceableObject>() is { } sliceable)
            {
                requested++;
                // Each piece is cut through its own middle, taken from its collider's bounds or
                // else its position, so one swing divides them all.
                var centre = piece.GetComponent<Collider>()?.Bounds.Center ?? piece.Transform.Position;
                sliceable.Slice(MeshSliceable.PlaneThrough(centre, dir), 0, outcome =>
                {
                    // An answer counts even when it brings no halves; otherwise the wait below
                    // would run to its limit.
                    succeeded++;
                    if (outcome.Positive != null)
                        m_objectsToDestroy.Add(outcome.Positive);
                    if (outcome.Negative != null)
                        m_objectsToDestroy.Add(outcome.Negative);
                });
            }
            else if (piece.GetComponent<FakeSliceableObject>() is { } fake)
            {
                // Pieces with neither component are not counted, since no answer would ever come
                // for them.
                requested++;
                fake.Slice(() => succeeded++);
            }

            yield return null;
        }

        // The limit keeps a missing answer from holding the parts back: after 50 frames they are
        // released anyway.
        for (var frames = 0; succeeded < requested && frames < MAX_CUT_WAIT_FRAMES; frames++)
            yield return null;
        Release();
    }

    void Release()
    {
        foreach (var part in m_physicsParts)
        {
            if (part == null || !part.IsAlive)
                continue;
            // Order matters: a part must be active, detached and no longer kinematic before the
            // impulses, because a kinematic body does not respond to forces.
            part.Owner.SetActive(true);
            part.Transform.SetParent(null, true);
            part.IsKinematic = false;
            var r = RandomSource.Shared.InsideUnitSphere();
            // Throws the part downwards at full strength with a random sideways share; at the
            // default of 30, X and Z each lie between -30 and 30.
            part.AddForce(new Vector3(r.X * m_onSlicedVelocity, -m_onSlicedVelocity, r.Z * m_onSlicedVelocity), ForceMode.Impulse);
            part.AddExplosionForce(m_explosionForce, Transform.Position, 5f);
        }

        m_VFX?.SetActive(true);
    }
}
