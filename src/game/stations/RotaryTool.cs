using ZVGameplay;

/// <summary>
/// The rotary grinder: it spins and throws sparks while the finger is down, follows it over the floor, and knocks off
/// the chips of crust it runs over; chips that resist slow it down.
/// </summary>
public sealed class RotaryTool : Component
{
    public const float CHIP_FORCE = 5f;
    public const float CAN_FINISH_TIME = 1f;
    public const float MIN_HAPTIC_TIME = 0.5f;
    public const float MAX_HAPTIC_TIME = 1.25f;
    public const float MOVEMENT_AREA_MAG_CHECK = 0.001f;
    public const float START_POS_OFFSET = 5f;

    [Authored(Optional = true)] public ParticleSystem? m_sparks;
    [Authored(Optional = true)] public Transform? m_bit;

    /// <summary>The plain look's bit, spun with the fine one.</summary>
    [Authored(Optional = true)] public Transform? m_plainBit;
    [Authored] public Transform? m_tip;
    public float m_reach = 0.32f;
    public float m_resistanceDecreaseAmount = 0.1f;
    public float m_resistanceMin = 0.1f;

    Weapon? m_currentWeapon;
    Transform? m_movementArea;
    Vector3 m_areaSize;
    Vector3 m_startPosition;
    readonly FloorDrag m_drag = new();
    bool m_listening;
    bool m_canUpdate;
    bool m_isSpinning;
    bool m_canFinish;
    float m_canFinishTimer;
    RotaryMinigame? m_microGameParent;
    float m_hapticTimer;
    float m_hapticTime;
    float m_resistanceMoveMulti = 1f;
    float m_spin;

    public bool CanUpdate => m_canUpdate;

    public bool IsSpinning => m_isSpinning;

    public bool CanFinish => m_canFinish;

    protected override void OnCreate() => TouchArea.Input += OnTouch;

    protected override void OnDestroy() => TouchArea.Input -= OnTouch;

    protected override void OnStart() => m_startPosition = Transform.Position;

    public void SetMovementArea(Transform? area, Vector3 size)
    {
        m_movementArea = area;
        m_areaSize = size;
    }

    /// <summary>Takes presses from its station's activation on, so that the work at other stations leaves it still.</summary>
    public void Listen() => m_listening = true;

    public void Initialize(RotaryMinigame parent)
    {
        m_canFinish = false;
        m_canFinishTimer = 0f;
        m_microGameParent = parent;
        m_currentWeapon = parent.PlayerWeapon;
        var right = Transform.Parent?.Right ?? Vector3.UnitX;
        Transform.Position = m_startPosition + right * START_POS_OFFSET;
        StartRoutine(BringInTool());
    }

    System.Collections.IEnumerator BringInTool()
    {
        var from = Transform.Position;
        for (var t = 0f; t < 0.5f; t += Time.DeltaTime)
        {
            Transform.Position = Vector3.Lerp(from, m_startPosition, MathX.Clamp01(t / 0.5f));
            yield return null;
        }

        Transform.Position = m_startPosition;
        yield return null;
        SetRandomHapticTime();
        yield return null;
        // A finger held down since before the grinder arrived drags it from where it now rests.
        if (m_isSpinning)
            m_drag.Begin(Transform.Position);
        m_canUpdate = true;
        m_microGameParent?.FollowTool(Transform);
    }

    public void Disable()
    {
        m_listening = false;
        m_canUpdate = false;
        m_isSpinning = false;
        m_sparks?.Stop();
    }

    // A press before the grinder is ready spins it and throws sparks; it moves once it has been brought in.
    void OnTouch(TouchArea.PressType press)
    {
        if (!m_listening)
            return;
        if (press == TouchArea.PressType.UP)
        {
            m_isSpinning = false;
            m_sparks?.Stop();
            return;
        }

        m_isSpinning = true;
        m_sparks?.Play();
        m_drag.Begin(Transform.Position);
    }

    public void SetRandomHapticTime() => m_hapticTime = RandomSource.Shared.Range(MIN_HAPTIC_TIME, MAX_HAPTIC_TIME);

    /// <summary>A light haptic once the frames of grinding add up to the gap drawn last, then a new gap.</summary>
    public void TryPlayRandomHaptic()
    {
        m_hapticTimer += Time.DeltaTime;
        if (m_hapticTimer < m_hapticTime)
            return;
        Zorvan.TriggerHaptics(HapticsManager.HapticType.LIGHT);
        m_hapticTimer = 0f;
        SetRandomHapticTime();
    }

    /// <summary>Whether the point lies inside or on the collider.</summary>
    public static bool IsInsideCollider(Vorlic.Engine.Physics.Collider collider, Vector3 point) =>
        Vector3.Distance(collider.ClosestPoint(point), point) < MOVEMENT_AREA_MAG_CHECK;

    /// <summary>The floor point under the pointer, or its raw screen position when it misses the floor.</summary>
    public static Vector3 GetWorldMousPos() => FloorRay.PointerOrScreen();

    protected override void OnUpdate()
    {
        if (m_isSpinning)
        {
            m_spin = (m_spin + Time.DeltaTime * 1440f) % 360f;
            if (m_bit != null)
                m_bit.LocalRotation = Angles.Euler(0f, m_spin, 0f);
            if (m_plainBit != null)
                m_plainBit.LocalRotation = Angles.Euler(0f, m_spin, 0f);
        }

        if (!m_canUpdate || !m_isSpinning)
            return;
        if (m_drag.Step(Transform, m_movementArea, m_areaSize) is Vector3 target)
        {
            Transform.Position = Vector3.Lerp(Transform.Position, target, MathX.Clamp01(m_resistanceMoveMulti));
            if (!m_canFinish)
            {
                m_canFinishTimer += Time.DeltaTime;
                if (m_canFinishTimer >= CAN_FINISH_TIME)
                {
                    m_canFinish = true;
                    GameplayEvents.SendCheckCanProgressEvent();
                }
            }

            TryPlayRandomHaptic();
        }

        m_resistanceMoveMulti += Time.DeltaTime;
    }

    protected override void OnFixedUpdate()
    {
        if (!m_isSpinning || !m_canUpdate)
            return;
        var skin = m_currentWeapon?.m_chippingSkin;
        if (skin == null || m_microGameParent == null)
            return;
        var tip = m_tip?.Position ?? Transform.Position;
        var chips = skin.Chips;
        for (var i = 0; i < chips.Count; i++)
        {
            var chip = chips[i];
            if (chip.HasBeenHit())
                continue;
            var centre = chip.WorldCentre;
            if (Vector2.Distance(new Vector2(centre.X, centre.Z), new Vector2(tip.X, tip.Z)) > m_reach)
                continue;
            if (chip.HitChip(tip, CHIP_FORCE))
            {
                m_microGameParent.ChipHit();
            }
            else
            {
                m_resistanceMoveMulti = MathF.Max(m_resistanceMoveMulti - m_resistanceDecreaseAmount, m_resistanceMin);
            }
        }
    }
}
