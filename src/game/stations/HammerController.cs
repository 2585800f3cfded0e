using Vorlic.Engine.Kits.Painting;
using ZVGameplay;

/// <summary>
/// The hammer: it follows the finger over the floor inside its box and swings while the finger is down; each blow
/// hits every bent joint under its head, throws sparks and shakes the view.
/// </summary>
public sealed class HammerController : Component
{
    public const float HOLD_DURATION = 2f;
    public const float HAMMER_ACTIVE_SPEED = 1f;
    public const float HAMMER_INACTIVE_SPEED = 0f;
    public const float HAMMER_SHAKE_CHECK_RAD = 0.5f;
    public const float MOVEMENT_AREA_MAG_CHECK = 0.001f;

    /// <summary>Seconds of one swing: up, then down onto the anvil.</summary>
    public const float SWING_TIME = 0.42f;

    /// <summary>The arm that swings, about its local x.</summary>
    [Authored] public Transform? m_swing;
    [Authored] public Transform? m_hammerHead;
    [Authored(Optional = true)] public ParticleSystem? m_hitJointParticle;
    [Authored(Optional = true)] public ParticleSystem? m_sparks;

    /// <summary>Paints strike marks between the head's last and present place while enabled.</summary>
    [Authored(Optional = true)] public StrokePainter? m_hitBetweenPainter;

    /// <summary>The brush of the strike marks, its radius following the weapon's size.</summary>
    [Authored(Optional = true)] public SphereBrush? m_painter;

    /// <summary>Layers that count as struck: a blow near them shakes the view and marks the blade.</summary>
    public int m_hammerHeadCheckMask;
    public float m_minPaintSize = 1.08f;
    public float m_maxPaintSize = 2f;
    public float m_minWeaponSize = 2f;
    public float m_maxWeaponSize = 6f;

    /// <summary>Seconds the painter stays on after a blow.</summary>
    public const float PAINT_TIME = 0.1f;

    Transform? m_hammerArea;
    Vector3 m_areaSize;
    /// <summary>The size of the box about the head whose bounds decide which joints a blow reaches.</summary>
    Vector3 m_hammerCollider = Vector3.One;
    Microgame? m_microgameParent;
    Vector3 m_startingPos;
    Vector3 m_worldOffset;
    Vector3 m_inputOffset;
    bool m_canMove;
    bool m_mouseDown;
    float m_heldDownTimer;
    bool m_sentNextStage;
    bool m_sentHideFTUE;
    bool m_isPerfectWeapon;
    bool m_hitJoints;
    int m_powerGiven;
    float m_speed;
    float m_swingPhase;

    public bool HitJoints => m_hitJoints;

    public bool CanMove => m_canMove;

    public float HeldTime => m_heldDownTimer;

    public int GetPowerGiven() => m_powerGiven;

    public void SetHammerArea(Transform? area, Vector3 size)
    {
        m_hammerArea = area;
        m_areaSize = size;
    }

    public void SetHitBox(Vector3 size) => m_hammerCollider = size;

    protected override void OnCreate() => TouchArea.Input += Touch_Input;

    protected override void OnDestroy() => TouchArea.Input -= Touch_Input;

    public void StartHammering(Microgame microgameParent)
    {
        m_startingPos = Transform.Position;
        m_microgameParent = microgameParent;
        m_powerGiven = 0;
        m_sentHideFTUE = false;
        m_canMove = true;
        m_isPerfectWeapon = GameData.s_playerwWeapon?.WeapQuality == Weapon.WeaponQuality.GOOD;
        if (m_hitBetweenPainter != null)
            m_hitBetweenPainter.Enabled = false;
        CalculatePaintRadius();
    }

    public void CalculatePaintRadius()
    {
        if (m_painter != null)
            m_painter.Radius = PaintRadius(GameData.s_playerwWeapon?.GetWeaponLength() ?? 0f, m_minPaintSize, m_maxPaintSize, m_minWeaponSize, m_maxWeaponSize);
    }

    /// <summary>The strike mark's radius for a blade's length: a quarter of the length picks the place in 1.08 to 2.</summary>
    public static float PaintRadius(float weaponLength, float minPaint = 1.08f, float maxPaint = 2f, float minWeapon = 2f, float maxWeapon = 6f) =>
        minPaint + MathX.Clamp01(weaponLength / (maxWeapon - minWeapon)) * (maxPaint - minPaint);

    void Touch_Input(TouchArea.PressType press)
    {
        if (!m_canMove)
            return;
        if (press == TouchArea.PressType.UP)
        {
            m_speed = HAMMER_INACTIVE_SPEED;
            m_mouseDown = false;
            return;
        }

        m_speed = HAMMER_ACTIVE_SPEED;
        m_mouseDown = true;
        m_worldOffset = Transform.Position;
        m_inputOffset = FloorRay.PointerOrScreen();
    }

    protected override void OnUpdate()
    {
        AdvanceSwing();
        if (!m_canMove)
            return;
        if (m_mouseDown)
        {
            if (!m_sentHideFTUE)
                m_sentHideFTUE = GameplayEvents.SendHideFTUEEvent(GameScreen.FTUETypes.ALL);
            var target = FloorRay.PointerOrScreen() + m_worldOffset - m_inputOffset;
            target.Y = m_worldOffset.Y;
            if (m_hammerArea != null)
            {
                var centre = m_hammerArea.Position;
                var closest = FloorRay.ClosestPoint(new Vector3(centre.X, target.Y, centre.Z), m_areaSize, target);
                if (Vector3.Distance(closest, target) >= MOVEMENT_AREA_MAG_CHECK)
                    target = closest;
            }

            Transform.Position = target;
            m_heldDownTimer += Time.DeltaTime;
        }

        if (!m_sentNextStage && m_heldDownTimer > HOLD_DURATION)
        {
            m_sentNextStage = true;
            GameplayEvents.SendShowNextStageButton();
        }
    }

    // The swing plays while the speed is 1 and freezes where it is at 0, as an animation at that speed would.
    void AdvanceSwing()
    {
        if (m_speed <= 0f)
            return;
        var before = m_swingPhase;
        m_swingPhase += Time.DeltaTime * m_speed / SWING_TIME;
        if (m_swingPhase >= 1f)
        {
            // The blow lands with the head down on the anvil, however long the frame was: a long frame would
            // otherwise leave the arm still raised from the frame before and the blow would strike nothing.
            m_swingPhase -= 1f;
            if (m_swing != null)
                m_swing.LocalRotation = Angles.Euler(-SwingAngle(1f), 0f, 0f);
            AnimEvent_HitAnvil();
        }
        else if (before < 0f)
        {
            m_swingPhase = 0f;
        }

        if (m_swing != null)
            m_swing.LocalRotation = Angles.Euler(-SwingAngle(m_swingPhase), 0f, 0f);
    }

    /// <summary>The arm's lift in degrees over a swing: up fast, held, then down hard.</summary>
    public static float SwingAngle(float phase) =>
        phase < 0.45f ? 70f * ZVEase.EaseOutCubic(phase / 0.45f) : 70f * (1f - ZVEase.EaseInCubic((phase - 0.45f) / 0.55f));

    public void AnimEvent_HitAnvil()
    {
        CheckCollisions();
        var head = m_hammerHead?.Position ?? Transform.Position;
        if (!Physics.CheckSphere(head, HAMMER_SHAKE_CHECK_RAD, m_hammerHeadCheckMask))
            return;
        Strikes++;
        if (m_sparks != null)
        {
            m_sparks.Transform.Position = head;
            m_sparks.Emit(14);
        }

        VirtualCameraController.Instance.AddNoise(ForgeController.GameState.HAMMERING, 0.1f);
        if (m_hitBetweenPainter != null)
        {
            StopRoutine(m_paintRoutine);
            m_paintRoutine = StartRoutine(PaintForAMoment(m_hitBetweenPainter));
        }
    }

    /// <summary>Blows that landed on something solid; tools read it.</summary>
    public int Strikes { get; private set; }

    Routine? m_paintRoutine;

    static System.Collections.IEnumerator PaintForAMoment(StrokePainter painter)
    {
        painter.Enabled = true;
        yield return Wait.Seconds(PAINT_TIME);
        painter.Enabled = false;
    }

    void CheckCollisions()
    {
        var weapon = GameData.s_playerwWeapon;
        if (m_isPerfectWeapon || weapon == null || m_microgameParent == null)
            return;
        weapon.SetHammered();
        var head = m_hammerHead?.Position ?? Transform.Position;
        var anyInside = false;
        var joints = weapon.JointsList;
        for (var i = 0; i < joints.Count; i++)
        {
            var p = joints[i].Position;
            var inside = MathF.Abs(p.X - head.X) <= m_hammerCollider.X * 0.5f && MathF.Abs(p.Z - head.Z) <= m_hammerCollider.Z * 0.5f
                && MathF.Abs(p.Y - head.Y) <= MathF.Max(m_hammerCollider.Y, 1f);
            if (!inside)
                continue;
            m_hitJoints = true;
            anyInside = true;
            if (!weapon.FixJoint(i))
                continue;
            var award = (int)MathF.Ceiling(m_microgameParent.GetTotalMinigamePower() / (float)Math.Max(1, joints.Count));
            if (m_hitJointParticle != null)
            {
                m_hitJointParticle.Transform.Position = p;
                m_hitJointParticle.Emit(20);
            }

            PowerCalculator.UpdatePlayerPower(award);
            GameplayEvents.SendPlayerWeaponPowerWorldSpaceFeedback(award, Transform.Position);
            m_powerGiven += award;
        }

        if (anyInside)
            Zorvan.TriggerHaptics(HapticsManager.HapticType.HEAVY);
    }

    public void Disable()
    {
        m_sentHideFTUE = false;
        m_canMove = false;
        m_mouseDown = false;
        m_speed = HAMMER_INACTIVE_SPEED;
    }

    public void Clean()
    {
        Disable();
        m_sentNextStage = false;
        m_heldDownTimer = 0f;
        m_hitJoints = false;
        m_isPerfectWeapon = false;
        if (m_microgameParent != null)
            Transform.Position = m_startingPos;
    }
}
