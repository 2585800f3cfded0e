/*
 * Moves a polishing tool over the blade by finger and pays for the blemishes it reaches. Listen
 * opens it to touches and Initialize takes the weapon from the workbench and slides the tool in;
 * Clean shuts both off. Touches merely set m_polishing, OnUpdate moves the tool and times the
 * work, and OnFixedUpdate tests the tool's tip against the blade and its blemishes. Next is
 * offered after enough dragging, whatever has been polished by then.
 */
using Vorlic.Engine.Kits.Painting;
using ZVGameplay;

/// <summary>
/// The polisher: it follows the finger over the blade while down; touching the blade polishes it, and each blemish it
/// touches bursts into glints and pays an equal share of the budget, rounded up.
/// </summary>
public sealed class Polisher : Component
{
    public const float HOLD_DURATION = 1f;
    public const float START_POS_OFFSET = 0.75f;
    public const float HAPTICS_TIME_MIN = 0.5f;
    public const float HAPTICS_TIME_MAX = 1.25f;

    [Authored(Optional = true)] public ParticleSystem? m_sparks;
    [Authored(Optional = true)] public Transform? m_pad;

    /// <summary>The plain look's pad, spun with the fine one.</summary>
    [Authored(Optional = true)] public Transform? m_plainPad;
    [Authored] public Transform? m_tip;
    /// <summary>
    /// How far from the tip, seen from above, a blemish or the edge of the blade's bounds still
    /// counts as touched.
    /// </summary>
    public float m_reach = 0.35f;

    Weapon? m_currentWeapon;
    Transform? m_movementArea;
    Vector3 m_areaSize;
    Vector3 m_startPosition;
    readonly FloorDrag m_drag = new();
    bool m_listening;
    bool m_canUpdate;
    bool m_polishing;
    bool m_polished;
    bool m_sentNextStage;
    bool m_sentHideFTUE;
    bool m_touchingBlade;
    /// <summary>
    /// Adds up dragging time over several presses; lifting the finger does not clear it, Initialize
    /// does.
    /// </summary>
    float m_heldDownTimer;
    float m_hapticsTimer;
    float m_hapticsTime;
    int m_powerRewarded;
    Workbench? m_parentMicroGame;
    float m_spin;
    readonly List<ChannelCounter> m_counters = new();
    int m_startA;

    /// <summary>The painted surface's channel-A count when the polisher first met it.</summary>
    public int StartA => m_startA;

    public bool Polished => m_polished;

    public bool CanUpdate => m_canUpdate;

    public int GetTotalPowerRewarded() => m_powerRewarded;

    protected override void OnCreate() => TouchArea.Input += OnTouch;

    protected override void OnDestroy() => TouchArea.Input -= OnTouch;

    /// <summary>
    /// The slide-in ends here and starts beside it, so Initialize relies on this having been
    /// stored.
    /// </summary>
    protected override void OnStart() => m_startPosition = Transform.Position;

    public void SetMovementArea(Transform? area, Vector3 size)
    {
        m_movementArea = area;
        m_areaSize = size;
    }

    /// <summary>Takes presses from its station's activation on, so that the work at other stations leaves it still.</summary>
    public void Listen() => m_listening = true;

    public void Initialize(Workbench parent)
    {
        m_sentNextStage = false;
        m_sentHideFTUE = false;
        m_heldDownTimer = 0f;
        m_canUpdate = true;
        m_parentMicroGame = parent;
        // Taken once, so a weapon changed on the workbench later is not seen until the next
        // Initialize. With no weapon, OnFixedUpdate does nothing.
        m_currentWeapon = parent.PlayerWeapon;
        // A finger already down keeps its effects.
        ToggleParticles(m_polishing);
        StartRoutine(BringInTool());
    }

    /// <summary>
    /// Slides the tool in from 0.75 units to the side over half a second, then sets the exact rest
    /// position, since the last step of the loop can stop just short of it.
    /// </summary>
    System.Collections.IEnumerator BringInTool()
    {
        var from = m_startPosition - Vector3.UnitX * START_POS_OFFSET;
        for (var t = 0f; t < 0.5f; t += Time.DeltaTime)
        {
            Transform.Position = Vector3.Lerp(from, m_startPosition, MathX.Clamp01(t / 0.5f));
            yield return null;
        }

        // Draws the first gap between haptic pulses; later ones are drawn after each pulse.
        m_hapticsTime = RandomSource.Shared.Range(HAPTICS_TIME_MIN, HAPTICS_TIME_MAX);
        Transform.Position = m_startPosition;
        // A finger held down through the bring-in drags the tool on from where it now rests.
        if (m_polishing)
            m_drag.Begin(m_startPosition);
        m_canUpdate = true;
    }

    /// <summary>
    /// Stops touches, movement and contact tests together, so both Listen and Initialize are needed
    /// before the tool works again.
    /// </summary>
    public void Clean()
    {
        m_listening = false;
        m_canUpdate = false;
        m_polishing = false;
        ToggleParticles(false);
    }

    public void ToggleParticles(bool show)
    {
        if (m_sparks == null)
            return;
        if (show)
            m_sparks.Play();
        else
            m_sparks.Stop();
    }

    void OnTouch(TouchArea.PressType press)
    {
        if (!m_listening)
            return;
        if (press == TouchArea.PressType.UP)
        {
            m_polishing = false;
            ToggleParticles(false);
            return;
        }

        // A press before the station starts switches the effects and is held: the tool follows it once updatable.
        m_polishing = true;
        // The drag starts from where the tool is now, so a new press carries it on from its
        // present place.
        m_drag.Begin(Transform.Position);
        ToggleParticles(true);
    }

    protected override void OnUpdate()
    {
        // Step gives no target when there is nothing to follow; then the tool stays put, the pads
        // do not spin and the held time does not grow.
        if (m_canUpdate && m_polishing && m_drag.Step(Transform, m_movementArea, m_areaSize) is Vector3 target)
        {
            Transform.Position = target;
            m_heldDownTimer += Time.DeltaTime;
            if (!m_sentHideFTUE)
                m_sentHideFTUE = GameplayEvents.SendHideFTUEEvent(GameScreen.FTUETypes.ALL);
            // Two turns a second, wrapped at 360 so that the angle stays small however long the
            // work lasts.
            m_spin = (m_spin + Time.DeltaTime * 720f) % 360f;
            if (m_pad != null)
                m_pad.LocalRotation = Angles.Euler(0f, m_spin, 0f);
            if (m_plainPad != null)
                m_plainPad.LocalRotation = Angles.Euler(0f, m_spin, 0f);
        }

        if (!m_sentNextStage && m_heldDownTimer > HOLD_DURATION)
        {
            m_sentNextStage = true;
            GameplayEvents.SendShowNextStageButton();
        }
    }

    protected override void OnFixedUpdate()
    {
        // Past this point contact goes by the tip's place alone; of the effects below, the haptics
        // alone also ask for a finger held down.
        if (!m_canUpdate || m_currentWeapon == null || m_parentMicroGame == null)
            return;
        var tip = m_tip?.Position ?? Transform.Position;
        var touching = TouchesBlade(tip);
        // True on the step where contact begins, not while it lasts, so the camera shake and the
        // gathering of counters do not repeat every physics step.
        if (touching && !m_touchingBlade)
        {
            VirtualCameraController.Instance.AddNoise(ForgeController.GameState.POLISHING, 0.2f);
            foreach (var surface in new[] { m_currentWeapon.Renderer, m_currentWeapon.m_chippingMesh })
            {
                // The weapon can carry two surfaces; one that is hidden is left out of the count.
                if (surface != null && surface.Owner.ActiveInHierarchy)
                    m_counters.AddRange(surface.Owner.GetComponents<ChannelCounter>());
            }
            m_startA = ChannelCounter.TotalA(m_counters);
            m_polished = true;
            m_currentWeapon.SetPolished();
        }

        if (touching && m_polishing)
        {
            m_hapticsTimer += Time.FixedDeltaTime;
            if (m_hapticsTimer > m_hapticsTime)
            {
                Zorvan.TriggerHaptics(HapticsManager.HapticType.LIGHT);
                m_hapticsTimer = 0f;
                m_hapticsTime = RandomSource.Shared.Range(HAPTICS_TIME_MIN, HAPTICS_TIME_MAX);
            }
        }

        // Stored after the test above, which needs the value from the step before to notice a new
        // contact.
        m_touchingBlade = touching;
        // By index: walking the list through its interface would make an enumerator every step.
        var imperfections = m_currentWeapon.Imperfections;
        for (var i = 0; i < imperfections.Count; i++)
        {
            var imperfection = imperfections[i];
            // Passing over chipped blemishes is what keeps one from paying again on the next step
            // while the tip is still near it.
            if (!imperfection.IsAlive || imperfection.Chipped())
                continue;
            // Read before the chip, so the award appears where the blemish stood.
            var p = imperfection.Transform.Position;
            // Measured on the floor plane, ignoring height, because the tool glides above the
            // blade.
            if (Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(tip.X, tip.Z)) > m_reach)
                continue;
            VirtualCameraController.Instance.AddNoise(ForgeController.GameState.POLISHING, 0.2f);
            imperfection.Chip();
            m_polished = true;
            m_currentWeapon.SetPolished();
            var budget = m_parentMicroGame.GetMaxPossibleMinigamePower(true);
            // An equal share rounded up: a budget of 100 over 3 blemishes pays 34 each, 102 in
            // all. The lower limit of 1 keeps the divisor from being zero.
            var amount = (int)MathF.Ceiling(budget / (float)Math.Max(1, m_currentWeapon.GetNumImperfections()));
            PowerCalculator.UpdatePlayerPower(amount);
            GameplayEvents.SendPlayerWeaponPowerWorldSpaceFeedback(amount, p);
            m_powerRewarded += amount;
        }
    }

    /// <summary>
    /// Tests against the blade's bounding box widened by m_reach, not its true outline, and ignores
    /// height: bounds from -1 to 1 accept a tip from -1.35 to 1.35. A weapon without a renderer is
    /// not touched.
    /// </summary>
    bool TouchesBlade(Vector3 tip)
    {
        var renderer = m_currentWeapon?.Renderer;
        if (renderer == null)
            return false;
        var b = renderer.WorldBounds;
        return tip.X >= b.Min.X - m_reach && tip.X <= b.Max.X + m_reach && tip.Z >= b.Min.Z - m_reach && tip.Z <= b.Max.Z + m_reach;
    }
}
