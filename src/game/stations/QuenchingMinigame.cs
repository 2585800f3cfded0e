/*
 * Runs one quench from activation to the request for the next station. Activate works out the
 * hanging and sunken positions from the bath's bounds and the blade's length, frames the camera
 * and enters INTRO; the weapon's arrival opens PLUNGE. There touch events only record the press,
 * while the state's tick turns pointer travel into weapon moves and tests the depth. Once deep
 * enough, a timed routine takes the weapon from the player and ends in EMERGE, which pays the
 * power, waits, lifts and goes to END. The flags for the forced dunk and the return flight decide
 * whether the player or a routine moves the weapon.
 */
using ZVGameplay;

/// <summary>
/// The quenching station: the hot blade hangs over a bath of oil; the player drags it down into the oil, which boils
/// and smokes; deep enough, it is pulled to the bottom, held, lifted out cool, and the forge moves on by itself.
/// </summary>
public sealed class QuenchingMinigame : Microgame
{
    public enum WeaponStates
    {
        NONE = 0,
        INTRO = 1,
        PLUNGE = 2,
        EMERGE = 3,
        END = 4,
        COUNT = 5,
    }

    public const float EMERGE_DURATION = 0.75f;
    /// <summary>
    /// Subtracted from the hanging height, so the negative value raises the weapon by 0.3.
    /// </summary>
    public const float TOP_WEAPON_OFFSET = -0.3f;
    public const float TIME_BETWEEN_HAPTICS = 1.5f;
    public const float SHOW_FTUE_TIME = 2f;
    public const float WATER_LINE_OFFSET = 1.5f;
    public const float EMERGE_END_DELAY = 0.5f;
    /// <summary>
    /// Passed to DepthTest as a multiple of the blade's length, not as a distance. With length 2
    /// and the bottom position at -0.5, the forced dunk starts once the handle is below -0.5 + 0.2
    /// × 2 = -0.1.
    /// </summary>
    public const float FINISH_AUTO_QUENCH_DISTANCE = 1.2f;

    /// <summary>The share of the view's height or width that the framed box takes.</summary>
    public const float FRAME_FILL = 0.8f;

    /// <summary>Room left over the top of the hanging weapon.</summary>
    public const float FRAME_MARGIN = 0.3f;

    /// <summary>How much of the tub's side below the rim stays in view.</summary>
    public const float FRAME_BATH_DEPTH = 1.1f;

    /// <summary>Room kept beside the weapon, across and in depth.</summary>
    public const float FRAME_SIDE_ROOM = 0.6f;

    [Authored(Optional = true)] public ParticleSystem? m_smoke;
    [Authored(Optional = true)] public ParticleSystem? m_waterBoiling;
    [Authored] public MeshRenderer? m_bucketMeshRenderer;
    /// <summary>
    /// Limits around the hanging position: here X is the room to the left and Y the room upwards;
    /// in the field below, X is to the right and Y downwards. The blade's length is added to both
    /// vertical limits.
    /// </summary>
    public Vector2 m_minMovementClamps = new(1.5f, 0.5f);
    public Vector2 m_maxMovementClamps = new(1.5f, 2.5f);
    /// <summary>
    /// Maps progress from 0 to 1 to the share of the height covered on the way back up; null leaves
    /// the move linear.
    /// </summary>
    public Func<float, float>? m_returnToStartYCurve;

    Weapon? m_playerWeapon;
    readonly StateMachine m_stateMachine = new((int)WeaponStates.COUNT, false);
    Vector3 m_plungeStartPos;
    Vector3 m_plungeEndPos;
    Vector3 m_emergeStartPos;
    Vector3 m_emergeEndPos;
    Vector2 m_lastMousePosition;
    bool m_active;
    bool m_mouseDown;
    /// <summary>
    /// Set when the forced dunk starts and cleared on entering PLUNGE; while it is set, drags and
    /// releases no longer move the weapon.
    /// </summary>
    bool m_lerpWeaponToEnd;
    bool m_movingBackToPlungeStart;
    bool m_canEmerge;
    bool m_isPlayingEffects;
    bool m_showingFTUE;
    bool m_givenPower;
    bool m_finished;
    float m_emergeTimer;
    float m_hapticsTimer;
    float m_showFTUETimer;
    Routine? m_positionRoutine;

    public WeaponStates State => (WeaponStates)m_stateMachine.GetState();

    public Vector3 PlungeStart => m_plungeStartPos;

    public Vector3 PlungeEnd => m_plungeEndPos;

    public bool EffectsPlaying => m_isPlayingEffects;

    protected override void OnCreate()
    {
        m_stateMachine.RegisterState(WeaponStates.NONE, null, null, null);
        m_stateMachine.RegisterState(WeaponStates.INTRO, IntroEnter, null, null);
        m_stateMachine.RegisterState(WeaponStates.PLUNGE, PlungeEnter, PlungeTick, PlungeExit);
        m_stateMachine.RegisterState(WeaponStates.EMERGE, EmergeEnter, EmergeTick, EmergeExit);
        m_stateMachine.RegisterState(WeaponStates.END, null, null, null);
        m_stateMachine.SetState(WeaponStates.NONE);
        // The subscription lasts as long as the component, not the visit, so the handler has to
        // check m_active itself.
        TouchArea.Input += TouchArea_Input;
    }

    protected override void OnDestroy() => TouchArea.Input -= TouchArea_Input;

    protected override void OnUpdate() => m_stateMachine.Update();

    public override bool NeedsWeapon => true;

    public override void RegisterCamera()
    {
        if (m_microgameCamera != null)
            VirtualCameraController.Instance.RegisterCameraWithID(m_microGameState, m_microgameCamera, true);
    }

    public override void Activate()
    {
        // Framed before the view goes over to this station's camera, so the blend ends where it stays.
        FrameFor(GameData.s_playerwWeapon);
        base.Activate();
        // Starting full makes the first haptic fire on the first tick in the oil instead of 1.5
        // seconds later.
        m_hapticsTimer = TIME_BETWEEN_HAPTICS;
        m_givenPower = false;
        if (m_attachPoint != null)
            m_attachPoint.Position = m_plungeStartPos;
        m_stateMachine.SetState(WeaponStates.INTRO);
        m_active = true;
        VirtualCameraController.Instance.TryUseWeaponCamera(1f);
    }

    float WeaponLength => m_playerWeapon?.GetWeaponLength() ?? 0f;

    Bounds BathBounds()
    {
        var model = m_isPremium ? m_premiumObject : m_lowQualityObject;
        // Takes the first active mesh of the look in use, then the bucket's mesh; with neither, a
        // box of no size at the station's own position keeps the later sums working.
        var renderer = model?.GetComponentsInChildren<MeshRenderer>().FirstOrDefault(r => r.Owner.ActiveInHierarchy) ?? m_bucketMeshRenderer;
        return renderer?.WorldBounds ?? new Bounds(Transform.Position, Transform.Position);
    }

    void SetPlungePositions()
    {
        var b = BathBounds();
        // With the rim at 1 and a blade of length 2, the weapon hangs at 1 + 2 + 0.3 = 3.3 and its
        // lowest position is 1 - 1.5 = -0.5.
        m_plungeStartPos = new Vector3(b.Center.X, b.Max.Y + WeaponLength - TOP_WEAPON_OFFSET, b.Center.Z);
        m_plungeEndPos = new Vector3(b.Center.X, b.Max.Y - WATER_LINE_OFFSET, b.Center.Z);
    }

    /// <summary>
    /// Moves the station's camera, keeping its turn, so that the hanging weapon, handle and all, and the bath's mouth
    /// below it fill the view: a dagger is not lost in the room and a great blade does not run off the top.
    /// </summary>
    public void FrameFor(Weapon? weapon)
    {
        // Stored first because WeaponLength reads it, and the plunge positions depend on that
        // length. Both are set even when there is no camera to move.
        m_playerWeapon = weapon;
        SetPlungePositions();
        if (m_microgameCamera == null)
            return;
        var view = FramedBounds();
        var camera = m_microgameCamera.Transform;
        var aspect = Camera.Main?.Aspect ?? 9f / 16f;
        camera.Position = BoundsFraming.PositionToFit(view, camera.Rotation, m_microgameCamera.FieldOfView, aspect, FRAME_FILL);
        m_microgameCamera.SnapToTargets();
    }

    /// <summary>
    /// The box the camera frames: the hanging weapon, from its tip just over the rim to the top of its grip, with the
    /// bath's mouth and upper side below it. Across, it takes the weapon and a little room; the tub may run past the
    /// view's edges, so that a small weapon still fills the view.
    /// </summary>
    public Bounds FramedBounds()
    {
        var bath = BathBounds();
        var length = WeaponLength;
        var whole = length;
        var halfWidth = 0f;
        if (m_playerWeapon != null)
        {
            // Blade, guard and grip together; their longest side is the whole length, the middle one the breadth,
            // whichever way the weapon lies now.
            var all = m_playerWeapon.GetComponentsInChildren<MeshRenderer>().Select(r => r.WorldBounds).DefaultIfEmpty().Aggregate((a, b) => a.Encapsulate(b)).Size;
            var longest = MathF.Max(all.X, MathF.Max(all.Y, all.Z));
            whole = MathF.Max(whole, longest);
            // The sum less the longest and shortest sides leaves the middle one: sides 0.2, 3 and
            // 0.8 give 0.8, so half the breadth is 0.4.
            halfWidth = (all.X + all.Y + all.Z - longest - MathF.Min(all.X, MathF.Min(all.Y, all.Z))) * 0.5f;
        }

        // The grip and pommel stand above the point the blade hangs from.
        var top = m_plungeStartPos.Y + (whole - length) + FRAME_MARGIN;
        var bottom = bath.Max.Y - FRAME_BATH_DEPTH;
        var centre = bath.Center;
        var half = new Vector3(halfWidth + FRAME_SIDE_ROOM, 0f, FRAME_SIDE_ROOM);
        // The top rests on the stored hanging position, which is only as fresh as the last
        // FrameFor; the maximum keeps the box from ending below the rim.
        return new Bounds(new Vector3(centre.X - half.X, bottom, centre.Z - half.Z), new Vector3(centre.X + half.X, MathF.Max(top, bath.Max.Y), centre.Z + half.Z));
    }

    float HandleHeight => m_playerWeapon?.Handle?.Transform.Position.Y ?? m_playerWeapon?.Transform.Position.Y ?? 0f;

    /// <summary>The handle is lower than the bottom position plus (k − 1) blade lengths.</summary>
    public bool DepthTest(float k) => HandleHeight < m_plungeEndPos.Y + (k - 1f) * WeaponLength;

    public bool InBath(bool reduced)
    {
        if (m_playerWeapon?.Renderer == null || m_bucketMeshRenderer == null)
            return false;
        var l = WeaponLength;
        var bucket = m_bucketMeshRenderer.WorldBounds;
        var size = bucket.Size;
        // Together with the lowered centre, this puts the box's top 0.75 above the bucket's bounds
        // whatever the blade's length, while a longer blade only pushes the bottom down. The sides
        // are drawn in to 80 percent, so a blade at the very edge does not count.
        var adjustedSize = new Vector3(0.8f * size.X, size.Y + l - WATER_LINE_OFFSET, 0.8f * size.Z);
        var centre = bucket.Center - Vector3.UnitY * (0.5f * l - WATER_LINE_OFFSET);
        var box = new Bounds(centre - adjustedSize * 0.5f, centre + adjustedSize * 0.5f);
        var weapon = m_playerWeapon.Transform.Position;
        var top = m_playerWeapon.Renderer.WorldBounds.Max.Y;
        // The full length probes the blade's lower end; the reduced one probes a fifth of the
        // length higher, so it needs a deeper plunge before it reports true.
        var probe = new Vector3(weapon.X, top - (reduced ? 0.8f : 1f) * l, weapon.Z);
        return box.Contains(probe);
    }

    public override void Deactivate()
    {
        base.Deactivate();
        m_stateMachine.SetState(WeaponStates.END);
        m_active = false;
        // AfterEmerge may have stopped the effects already; a second stop does nothing.
        StopEffects();
    }

    public override void SendProgressionEvent() =>
        ProjectAnalyticsHandler.SendProgressionEvent(m_microGameID, GetTotalMinigamePower(), m_powerGiven);

    void TouchArea_Input(TouchArea.PressType press)
    {
        if (!m_active)
            return;
        if (press == TouchArea.PressType.DOWN)
        {
            m_mouseDown = true;
            // Travel is measured from the press, so the weapon does not jump to a finger put down
            // elsewhere.
            m_lastMousePosition = Platform.Pointer.Position;
            return;
        }

        // Releases move the weapon only while the player has it: during the fly-in or the lift they would fight the move.
        if (State == WeaponStates.PLUNGE && !m_lerpWeaponToEnd && !m_movingBackToPlungeStart)
        {
            // Tested before the reset because it can itself start the forced dunk, and a release
            // in the oil must not send the weapon back up.
            var inBath = CheckInsideOilBathAndDunk();
            var reset = GameplayConfig.Instance?.QuenchingResetWeaponHeight ?? 1.5f;
            // Catches a blade let go low but outside the oil, such as beside the tub. With length
            // 2 and the bottom at -0.5, the fallback of 1.5 sends it back when the handle is below
            // 0.5.
            if (!inBath && DepthTest(reset) && m_playerWeapon != null)
            {
                m_movingBackToPlungeStart = true;
                StartPositionRoutine(m_playerWeapon.Transform.Position, m_plungeStartPos, 0.5f, m_returnToStartYCurve, () => m_movingBackToPlungeStart = false);
            }
        }

        m_mouseDown = false;
    }

    void IntroEnter()
    {
        if (m_playerWeapon == null)
        {
            m_stateMachine.SetState(WeaponStates.PLUNGE);
            return;
        }

        m_playerWeapon.MoveToMicrogame(this, 1.2f, null, () => m_stateMachine.SetState(WeaponStates.PLUNGE), 0f);
    }

    void PlungeEnter()
    {
        m_showingFTUE = true;
        // Drops pointer travel made during the fly-in, which would otherwise be applied as one
        // jump by a finger already down.
        m_lastMousePosition = Platform.Pointer.Position;
        m_lerpWeaponToEnd = false;
        m_movingBackToPlungeStart = false;
    }

    void PlungeTick()
    {
        if (m_movingBackToPlungeStart)
        {
            StopEffects();
        }
        else
        {
            if (!m_lerpWeaponToEnd)
            {
                if (m_mouseDown)
                {
                    UpdatePlungeInput();
                    CheckInsideOilBathAndDunk();
                }

                // Refreshed with the finger up too, so each drag step covers only the travel since
                // the last tick.
                m_lastMousePosition = Platform.Pointer.Position;
            }

            if (InBath(true))
                PlayHaptics();
        }

        // The hint's clock runs only while the oil boils, the finger is up and no hint is marked
        // as showing. A new press pauses it without clearing it, so short rests add up.
        if (m_isPlayingEffects && !m_mouseDown && !m_showingFTUE)
            UpdateShowFTUETimer();
    }

    void PlungeExit()
    {
        m_playerWeapon?.MoveToPosition(m_plungeEndPos);
    }

    void UpdatePlungeInput()
    {
        if (m_playerWeapon == null)
            return;
        if (m_showingFTUE)
            m_showingFTUE = GameplayEvents.SendHideFTUEEvent(GameScreen.FTUETypes.ALL);
        // Both axes are divided by the screen's width, so equal pixel travel gives equal moves
        // across and up. On a screen 1000 wide, 10 pixels in a 0.02 second frame at sensitivity
        // 600 move the weapon 0.01 × 0.02 × 600 = 0.12.
        var d = (Platform.Pointer.Position - m_lastMousePosition) / Platform.ScreenSize.X;
        var sensitivity = GameplayConfig.Instance?.QuenchingSensitivity ?? 600f;
        var right = m_microgameCamera?.Transform.Right ?? Vector3.UnitX;
        var sideways = right * d.X * Time.DeltaTime * sensitivity;
        var vertical = Transform.Up * d.Y * Time.DeltaTime * sensitivity;
        var position = m_playerWeapon.Transform.Position;
        var l = WeaponLength;
        var target = position + sideways + vertical;
        // A step past a limit is dropped whole, not cut to fit, and each axis is judged alone, so
        // the weapon can still slide along an edge.
        if (target.X < m_plungeStartPos.X - m_minMovementClamps.X || target.X > m_plungeStartPos.X + m_maxMovementClamps.X)
            target -= sideways;
        if (target.Y > m_plungeStartPos.Y + m_minMovementClamps.Y + l || target.Y < m_plungeStartPos.Y - m_maxMovementClamps.Y - l)
            target -= vertical;
        m_playerWeapon.MoveToPosition(target);
    }

    bool CheckInsideOilBathAndDunk()
    {
        if (!InBath(false))
        {
            StopEffects();
            // Refilled outside the oil so that the next dip is felt at once.
            m_hapticsTimer = TIME_BETWEEN_HAPTICS;
            return false;
        }

        StartEffects();
        if (!m_lerpWeaponToEnd && DepthTest(FINISH_AUTO_QUENCH_DISTANCE) && m_playerWeapon != null)
        {
            VirtualCameraController.Instance.AddNoise(ForgeController.GameState.QUENCHING, 1.5f);
            // Set before the routine starts, so the checks on later frames cannot start the dunk
            // again.
            m_lerpWeaponToEnd = true;
            StartPositionRoutine(m_playerWeapon.Transform.Position, m_plungeEndPos, 1f, null, () => m_stateMachine.SetState(WeaponStates.EMERGE));
        }

        return true;
    }

    void StartEffects()
    {
        // Called on every dragged frame in the oil; the guard keeps the particles from being
        // restarted each time.
        if (m_isPlayingEffects)
            return;
        m_isPlayingEffects = true;
        m_smoke?.Play();
        m_waterBoiling?.Play();
    }

    void StopEffects()
    {
        if (!m_isPlayingEffects)
            return;
        m_isPlayingEffects = false;
        m_smoke?.Stop();
        m_waterBoiling?.Stop();
    }

    void PlayHaptics()
    {
        m_hapticsTimer += Time.DeltaTime;
        if (m_hapticsTimer <= TIME_BETWEEN_HAPTICS)
            return;
        Zorvan.TriggerHapticsBurst(15, 0.1f, HapticsManager.HapticType.MEDIUM, false);
        m_hapticsTimer = 0f;
    }

    void UpdateShowFTUETimer()
    {
        m_showFTUETimer += Time.DeltaTime;
        if (m_showFTUETimer < SHOW_FTUE_TIME)
            return;
        m_showFTUETimer = 0f;
        GameplayEvents.SendShowFTUEEvent(GameScreen.FTUETypes.UP_DOWN);
        m_showingFTUE = true;
    }

    void StartPositionRoutine(Vector3 from, Vector3 to, float duration, Func<float, float>? curve, Action? done)
    {
        // Only one routine may move the weapon at a time. A stopped routine never reaches its done
        // callback.
        StopRoutine(m_positionRoutine);
        m_positionRoutine = StartRoutine(PositionRoutine(from, to, duration, curve, done));
    }

    System.Collections.IEnumerator PositionRoutine(Vector3 from, Vector3 to, float duration, Func<float, float>? curve, Action? done)
    {
        var t = 0f;
        while (t < 1f)
        {
            var p = Vector3.Lerp(from, to, MathX.Clamp01(t));
            // Replaces the height only; X and Z stay linear. Rising from -0.5 to 3.3, a curve
            // value of 0.5 gives -0.5 + 0.5 × 3.8 = 1.4.
            if (curve != null)
                p.Y = from.Y + curve(MathX.Clamp01(t)) * (to.Y - from.Y);
            m_playerWeapon?.MoveToPosition(p);
            t += Time.DeltaTime / duration;
            yield return null;
        }

        // The last pass of the loop falls short of the end, so the weapon is put there exactly
        // before the callback changes any state.
        m_playerWeapon?.MoveToPosition(to);
        done?.Invoke();
    }

    void EmergeEnter()
    {
        GameplayEvents.SendHideFTUEEvent(GameScreen.FTUETypes.ALL);
        m_playerWeapon?.TryShowChippingSkin();
        m_emergeStartPos = m_plungeEndPos;
        m_emergeEndPos = m_plungeStartPos;
        m_canEmerge = false;
        m_emergeTimer = 0f;
        // The whole budget is paid in one go; SendProgressionEvent later reports this same amount.
        m_powerGiven = GetTotalMinigamePower();
        // Activate clears the flag, so the power is paid at most once per visit.
        if (!m_givenPower)
        {
            m_givenPower = true;
            PowerCalculator.UpdatePlayerPower(m_powerGiven);
            GameplayEvents.SendPlayerWeaponPowerWorldSpaceFeedback(m_powerGiven, m_plungeEndPos);
        }

        // The lift waits for this routine; m_canEmerge was cleared above so that a value left from
        // an earlier lift cannot skip the hold.
        StartRoutine(AllowEmergeAfter(GameplayConfig.Instance?.QuenchHoldDuration ?? 1.2f));
        m_playerWeapon?.TryResetPaintTexture();
    }

    System.Collections.IEnumerator AllowEmergeAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        m_canEmerge = true;
    }

    void EmergeTick()
    {
        if (!m_canEmerge)
            return;
        m_emergeTimer += Time.DeltaTime;
        // Left unclamped for the end test below, while the position uses the clamped value: 0.375
        // seconds in, the weapon is halfway up.
        var ratio = m_emergeTimer / EMERGE_DURATION;
        m_playerWeapon?.MoveToPosition(Vector3.Lerp(m_emergeStartPos, m_emergeEndPos, MathX.Clamp01(ratio)));
        if (ratio >= 1f)
            m_stateMachine.SetState(WeaponStates.END);
    }

    void EmergeExit()
    {
        m_playerWeapon?.MoveToPosition(m_emergeEndPos);
        // Started on leaving EMERGE, so the closing delay runs while the station is already in
        // END.
        StartRoutine(AfterEmerge());
    }

    System.Collections.IEnumerator AfterEmerge()
    {
        yield return Wait.Seconds(EMERGE_END_DELAY);
        Progress();
        StopEffects();
    }

    void Progress()
    {
        // Keeps the station from being counted, and the next one requested, more than once.
        if (m_finished)
            return;
        m_finished = true;
        VLInterstitialHandler.CountFinishedStation();
        // The request for the next station is handed over as a callback, so the ad handler decides
        // when it runs.
        VLInterstitialHandler.TryShowAd(AdLocations.Intersitial.MINIGAME, () => ForgeController.Instance.NextMinigameRequest(this));
    }
}
