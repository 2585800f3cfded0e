/// <summary>One ingot: it tumbles down, and when it reaches the crucible it shrinks, sinks and tells the station.</summary>
public sealed class MetalClump : Component
{
    public const float SHRINK_TIME = 0.5f;
    public const float SINK_TIME = 1f;
    const float GRAVITY = 14f;

    Action<MetalScriptable>? m_hitBucketCallback;
    MetalScriptable? m_metal;
    bool m_canHit;
    bool m_falling;
    Vector3 m_velocity;
    Vector3 m_spin;
    SceneObject? m_smelter;

    /// <summary>
    /// False before Activate too, when m_canHit is also false; the metal check tells that case from
    /// a real landing. An ingot that misses the crucible keeps m_canHit set, so it does not count
    /// as landed.
    /// </summary>
    public bool HasLanded => m_metal != null && !m_canHit;

    public void Activate(MetalScriptable metal, Action<MetalScriptable> hitBucketCallback)
    {
        m_metal = metal;
        m_hitBucketCallback = hitBucketCallback;
        m_falling = true;
        m_canHit = true;
        var random = RandomSource.Shared;
        m_velocity = new Vector3(random.Range(-0.4f, 0.4f), -1f, random.Range(-0.4f, 0.4f));
        m_spin = new Vector3(random.Range(-360f, 360f), random.Range(-180f, 180f), random.Range(-360f, 360f));
        m_smelter = SceneObject.FindWithTag(GameTags.Smelter);
    }

    protected override void OnFixedUpdate()
    {
        if (!m_falling)
            return;
        var dt = Time.FixedDeltaTime;
        m_velocity.Y -= GRAVITY * dt;
        Transform.Position += m_velocity * dt;
        Transform.Rotation = Quaternion.Normalize(Transform.Rotation * Angles.Euler(m_spin * dt));
        // The touch test comes before the floor test, so a hit wins in a step where both hold.
        // Past a height of -20 the fall simply stops.
        if (m_canHit && m_smelter != null && Touches(m_smelter))
            Land();
        else if (Transform.Position.Y < -20f)
            m_falling = false;
    }

    /// <summary>
    /// Tests the ingot's centre against the box of the crucible's renderer, with no lower limit on
    /// height: a step that carries it deep below the rim still counts, as long as it is inside the
    /// sides.
    /// </summary>
    bool Touches(SceneObject smelter)
    {
        var renderer = smelter.GetComponent<MeshRenderer>();
        if (renderer == null)
            return false;
        var bounds = renderer.WorldBounds;
        var p = Transform.Position;
        return p.X >= bounds.Min.X && p.X <= bounds.Max.X && p.Z >= bounds.Min.Z && p.Z <= bounds.Max.Z && p.Y <= bounds.Max.Y;
    }

    void Land()
    {
        // Ends the physics step first, so that only the tweens move the ingot from here on. The
        // sink outlasts the shrink, so destruction hangs on the sink and both can finish.
        m_falling = false;
        Zorvan.TriggerHaptics(HapticsManager.HapticType.LIGHT);
        AutoExtensions.AutoScaleTo(Transform, Transform.LocalScale, Vector3.Zero, SHRINK_TIME);
        var position = Transform.Position;
        AutoExtensions.AutoMoveTo(Transform, position, position - Vector3.UnitY, SINK_TIME, finishedCallback: OnFullyMelted);
        if (m_metal != null)
            m_hitBucketCallback?.Invoke(m_metal);
        m_canHit = false;
    }

    void OnFullyMelted()
    {
        if (IsAlive)
            Owner.Destroy();
    }
}
