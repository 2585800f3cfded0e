using ZVGameplay;

/// <summary>
/// The pouring jug: it carries the smelted metal, follows the drag over the mould and, once tilted, pours a glowing
/// stream while the finger is down; letting go stops the pour at once.
/// </summary>
public sealed class Jug : Component, IOffsetControllable
{
    public const string ANIM_JUG_POUR = "Jug_Pour";
    public const string ANIM_JUG_STOPPOUR = "Jug_StopPour";

    /// <summary>How strongly the poured metal's colour glows in the jug's melt.</summary>
    public const float LIQUID_GLOW = 0.55f;

    public const float HAPTIC_TIME = 0.25f;
    const float TILT_TIME = 0.3f;
    const float TILT_ANGLE = 62f;

    [Authored] public FluidRenderer? m_fluidParticleRenderer;
    [Authored] public FluidEmitter? m_fluidEmitter;
    [Authored] public FluidSolver? m_fluidSolver;
    [Authored] public SceneObject? m_emiterContainer;
    public float m_pourSpeed = 5f;
    [Authored] public MeshRenderer? m_liquidRenderer;
    [Authored] public SceneObject? m_model;

    /// <summary>The part of the model that tilts to pour.</summary>
    [Authored(Optional = true)] public Transform? m_tilt;
    [Authored(Optional = true)] public SceneObject? m_projector;

    /// <summary>
    /// The region, in world space, the pour may land in: the stream's foot, not the jug's body, is what the limits
    /// hold, so that every spot of the mould can be reached whichever way the jug leans.
    /// </summary>
    public Bounds m_movementLimits = Bounds.FromCentre(Vector3.Zero, new Vector3(6f, 0f, 6f));

    OffsetControl? m_offsetControl;
    Vector3 m_startPosition;
    Vector3 m_basePos;
    bool m_canPour;
    bool m_pouring;
    float m_hapticTimer;
    float m_tiltAmount;
    bool m_tilting;
    Routine? m_tiltRoutine;
    Vector3 m_pourOffset;

    public bool IsPouring => m_pouring;

    public bool CanPour => m_canPour;

    public Vector3 ModelPosition => m_model?.Transform.Position ?? Transform.Position;

    /// <summary>Where on the ground below the stream falls once the jug is tilted, for the jug where it is now.</summary>
    public Vector3 PourPoint => ModelPosition + m_pourOffset;

    protected override void OnCreate()
    {
        m_offsetControl = GetComponent<OffsetControl>();
        m_offsetControl?.RegisterControllable(this);
    }

    // Where the model rests, taken before its first frame: the station is placed in the forge after the jug is made.
    protected override void OnStart() => m_startPosition = ModelPosition;

    public void Activate(MetalPouringMinigame parent)
    {
        m_fluidSolver?.Owner.SetActive(true);
        if (m_fluidParticleRenderer != null)
        {
            m_fluidParticleRenderer.Emission = GameData.s_fluidMetalColor.WithAlpha(1f);
            Camera.Main?.GetComponent<FluidCameraRenderer>()?.SetRenderers(m_fluidParticleRenderer);
        }

        // The melt's own hot colour stays its base; the mixed metal's colour glows through it, not so strongly that
        // the surface washes out to a flat pale disc.
        if (m_liquidRenderer?.Material != null)
            m_liquidRenderer.Material.Emission = GameData.s_metalColor.WithAlpha(1f) * LIQUID_GLOW;

        if (m_fluidEmitter != null)
            m_fluidEmitter.Colour = GameData.s_fluidMetalColor.WithAlpha(1f);
        m_canPour = true;
        StartRoutine(MoveToCenter(parent.Transform.Position));
    }

    System.Collections.IEnumerator MoveToCenter(Vector3 position)
    {
        yield return null;
        m_pourOffset = MeasurePourOffset();
        SetModel(ClampToLimits(new Vector3(position.X, m_movementLimits.Center.Y, position.Z) - m_pourOffset));
        m_basePos = ModelPosition;
        m_projector?.SetActive(true);
    }

    /// <summary>Measures, for the jug's present size, how far out from the body the tilted spout's stream lands.</summary>
    public Vector3 MeasurePour() => m_pourOffset = MeasurePourOffset();

    // The spout's reach out from the body when fully tilted, across the ground only.
    Vector3 MeasurePourOffset()
    {
        if (m_tilt == null || m_model == null)
            return Vector3.Zero;
        var was = m_tilt.LocalRotation;
        m_tilt.LocalRotation = Angles.Euler(0f, 0f, TILT_ANGLE);
        var spout = SpoutPosition() - ModelPosition;
        m_tilt.LocalRotation = was;
        return new Vector3(spout.X, 0f, spout.Z);
    }

    /// <summary>How far the jug moves for a drag of one screen width: the width the camera sees at the jug's depth.</summary>
    static float ScreenWidthAt(Vector3 point)
    {
        var camera = Camera.Main;
        if (camera == null || camera.Orthographic)
            return 0f;
        var depth = Vector3.Dot(point - camera.Transform.Position, camera.Transform.Forward);
        return depth <= 0f ? 0f : 2f * depth * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * camera.Aspect;
    }

    void SetModel(Vector3 position)
    {
        if (m_model != null)
            m_model.Transform.Position = position;
        if (m_emiterContainer != null && m_model != null)
            m_emiterContainer.Transform.Position = SpoutPosition();
        // The ring on the mould marks where the stream will land.
        if (m_projector != null)
        {
            var at = PourPoint;
            m_projector.Transform.Position = new Vector3(at.X, m_projector.Transform.Position.Y, at.Z);
        }
    }

    Vector3 SpoutPosition()
    {
        // The spout tilts with the pot, so it hangs under the tilting part when there is one.
        var spout = m_tilt?.Find("Spout") ?? m_model?.Transform.Find("Spout");
        return spout?.Position ?? ModelPosition;
    }

    /// <summary>Holds a body position so that its pour point stays inside the limits.</summary>
    public Vector3 ClampToLimits(Vector3 body)
    {
        return m_movementLimits.ClosestPoint(body + m_pourOffset) - m_pourOffset;
    }

    public void ControlStart()
    {
        if (!m_canPour)
            return;
        // One screen width of drag carries the jug across what the camera shows at its depth.
        var width = ScreenWidthAt(ModelPosition);
        if (m_offsetControl != null && width > 0f)
            m_offsetControl.m_factor = width;
        StopRoutine(m_tiltRoutine);
        m_tiltRoutine = StartRoutine(Tilt(1f, () =>
        {
            m_pouring = true;
            if (m_fluidEmitter != null)
                m_fluidEmitter.Speed = m_pourSpeed;
        }));
        GameplayEvents.SendHideFTUEEvent(GameScreen.FTUETypes.ALL);
    }

    public void ControlChanged(Vector2 offset)
    {
        if (!m_canPour)
            return;
        SetModel(ClampToLimits(m_basePos + new Vector3(offset.X, 0f, offset.Y)));
        TryPlayHaptic(HapticsManager.HapticType.LIGHT);
    }

    public void ControlStop()
    {
        if (!m_canPour)
            return;

        // Tilting back replaces the pending start of the pour, so a tap shorter than the tilt pours nothing.
        StopRoutine(m_tiltRoutine);
        m_tiltRoutine = StartRoutine(Tilt(0f, null));
        GameplayEvents.SendHideFTUEEvent(GameScreen.FTUETypes.ALL);
        StopPouring();
        m_basePos = ModelPosition;
    }

    System.Collections.IEnumerator Tilt(float target, Action? finished)
    {
        m_tilting = true;
        var start = m_tiltAmount;
        for (var t = 0f; t < TILT_TIME; t += Time.DeltaTime)
        {
            m_tiltAmount = MathX.Lerp(start, target, ZVEase.EaseInOutCubic(t / TILT_TIME));
            ApplyTilt();
            yield return null;
        }

        m_tiltAmount = target;
        ApplyTilt();
        m_tilting = false;
        finished?.Invoke();
    }

    void ApplyTilt()
    {
        if (m_tilt != null)
            m_tilt.LocalRotation = Angles.Euler(0f, 0f, TILT_ANGLE * m_tiltAmount);
        if (m_emiterContainer != null && m_model != null)
            m_emiterContainer.Transform.Position = SpoutPosition();
    }

    public void TryPlayHaptic(HapticsManager.HapticType type)
    {
        m_hapticTimer += Time.DeltaTime;
        if (m_hapticTimer < HAPTIC_TIME)
            return;
        Zorvan.TriggerHaptics(type);
        m_hapticTimer = 0f;
    }

    /// <summary>The station finishes: input stops, the pour stops, and the jug glides home.</summary>
    public void Finished()
    {
        m_canPour = false;
        StopPouring();
        StopRoutine(m_tiltRoutine);
        m_tiltRoutine = StartRoutine(Tilt(0f, null));
        StartRoutine(ReturnToStart());
    }

    System.Collections.IEnumerator ReturnToStart()
    {
        m_projector?.SetActive(false);
        GameplayEvents.SendHideFTUEEvent(GameScreen.FTUETypes.ALL);
        var from = ModelPosition;
        var elapsed = 0f;
        while (elapsed < 0.35f)
        {
            if (m_model != null)
                m_model.Transform.Position = Slerp(from, m_startPosition, MathX.Clamp01(elapsed / 0.35f));
            elapsed += Time.DeltaTime;
            yield return null;
        }

        if (m_model != null)
            m_model.Transform.Position = m_startPosition;
    }

    /// <summary>
    /// Interpolates two points as directions about the world origin, along the arc between them, and their lengths
    /// linearly: the jug swings back on a curve rather than cutting across the table.
    /// </summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        var la = a.Length();
        var lb = b.Length();
        var length = la + (lb - la) * t;
        if (la < 1e-6f || lb < 1e-6f)
            return Vector3.Lerp(a, b, t);
        var da = a / la;
        var db = b / lb;
        var dot = Math.Clamp(Vector3.Dot(da, db), -1f, 1f);
        var angle = MathF.Acos(dot);
        if (angle < 1e-4f)
            return Vector3.Normalize(Vector3.Lerp(da, db, t)) * length;

        // Opposite directions have no one arc between them: any turn about an axis square to them will do.
        if (MathF.PI - angle < 1e-4f)
        {
            var axis = Vector3.Normalize(Vector3.Cross(da, MathF.Abs(da.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
            return Vector3.Transform(da, Quaternion.CreateFromAxisAngle(axis, angle * t)) * length;
        }

        var sin = MathF.Sin(angle);
        var direction = (MathF.Sin((1f - t) * angle) * da + MathF.Sin(t * angle) * db) / sin;
        return direction * length;
    }

    public void Deactivate()
    {
        Camera.Main?.GetComponent<FluidCameraRenderer>()?.SetRenderers();
        m_fluidSolver?.Owner.SetActive(false);
        StartRoutine(SwitchOffAfter(1f));
    }

    System.Collections.IEnumerator SwitchOffAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Owner.SetActive(false);
    }

    public void KillParticles() => m_fluidEmitter?.KillParticles();

    public void StartPouring()
    {
        m_pouring = true;
        if (m_fluidEmitter != null)
            m_fluidEmitter.Speed = m_pourSpeed;
    }

    public void StopPouring()
    {
        m_pouring = false;
        if (m_fluidEmitter != null)
            m_fluidEmitter.Speed = 0f;
    }

    public bool IsTilting => m_tilting;
}
