using ZVGameplay;

/// <summary>
/// The handle station, a lathe: the weapon spins with its handle blank, the player drags the chisel along and into it,
/// and Next rates how well the cut followed the guide.
/// </summary>
public sealed class HandleMinigame : Microgame, IOffsetControllable
{
    public const float MIN_HAPTIC_TIME = 0.25f;
    public const float MAX_HAPTIC_TIME = 0.75f;
    public const float Z_MOVE_LIMIT_OFFSET = 0.25f;
    public const float HANDLE_WIDTH = 2f;
    public const int MIN_POWER_TO_GIVE = 1;
    public const string LAST_HANDLE_KEY = "last_handle_used";

    [Authored] public List<HandleData> m_handleOrder = new();
    [Authored] public Transform? m_rotatory;
    [Authored] public Transform? m_movable;
    [Authored] public Transform? m_diggingHead;
    public float m_rotationSpeed = 1f;
    [Authored(Optional = true)] public ParticleSystem? m_sparkleCarve;
    [Authored(Optional = true)] public ParticleSystem? m_sparkleIron;
    public float m_exitDelay = 0.6f;

    /// <summary>
    /// Where the camera settles to watch the carving, and its turn, in the station's frame: the view of the longest
    /// blank. A shorter blank is watched from nearer along the same line of sight (<see cref="CarveView"/>).
    /// </summary>
    public Vector3 m_carveCameraPosition = new(-0.7f, 10f, -9.5f);
    public Vector3 m_carveCameraRotation = new(89f, 0f, 0f);

    /// <summary>The share of the view's width that the blank, with the chuck's face and the waiting chisel, takes.</summary>
    public const float CARVE_FILL = 0.9f;

    /// <summary>How much of the chuck shows before the blank, and the room for the chisel waiting past its end.</summary>
    public const float CARVE_CHUCK_ROOM = 0.3f;
    public const float CARVE_CHISEL_ROOM = 0.3f;

    Weapon? m_weapon;
    Handle? m_handle;
    OffsetControl? m_offsetControl;
    bool m_rotate;
    bool m_carved;
    bool m_finished;
    float m_sparkleTimer;
    int m_currentHandleIndex;
    int m_goodCollidersCount;
    int m_badColliderCount;
    Transform? m_handleColliders;
    Vector3 m_basePos;
    Vector3 m_initialPosition;
    float m_hapticTimer;
    float m_hapticTime;
    float? m_authoredFactor;

    public int GoodTouched => m_goodCollidersCount;

    public int BadTouched => m_badColliderCount;

    public bool ReadyToCarve => m_handleColliders != null;

    public bool Carved => m_carved;

    public Handle? CurrentHandle => m_handle;

    public override bool NeedsWeapon => true;

    public override void Clean()
    {
        base.Clean();
        m_finished = false;
    }

    public override bool CanProgress() => m_finished && m_exitDelay <= 0f;

    public override void RegisterCamera()
    {
        if (m_microgameCamera != null)
            VirtualCameraController.Instance.RegisterCameraWithID(m_microGameState, m_microgameCamera, true);
    }

    public override void Activate()
    {
        base.Activate();
        m_weapon = GameData.s_playerwWeapon;
        m_weapon?.MoveToMicrogame(this, 1f, null, OnWeaponArrived, 1f);
        m_finished = false;
        if (m_handleOrder.Count > 0)
        {
            var saved = Zorvan.GetInt(LAST_HANDLE_KEY, 0);

            // A non-negative remainder, so that a damaged saved value still names a recipe.
            m_currentHandleIndex = ((saved % m_handleOrder.Count) + m_handleOrder.Count) % m_handleOrder.Count;
            m_handle = m_weapon?.Handle;
            m_handle?.Generate(m_handleOrder[m_currentHandleIndex]);
        }

        m_offsetControl = GetComponent<OffsetControl>();
        m_offsetControl?.RegisterControllable(this);
        if (m_weapon != null && m_rotatory != null)
            m_weapon.Transform.SetParent(m_rotatory, keepWorld: true);
        SetRandomHapticTime();
        VirtualCameraController.Instance.TryUseWeaponCamera(1f);
        m_goodCollidersCount = 0;
        m_badColliderCount = 0;
    }

    void OnWeaponArrived()
    {
        if (m_handle == null)
            return;
        m_handle.Show();
        var t = m_handle.Transform;
        var place = t.LocalPosition;
        AutoExtensions.AutoMoveToLocal(t, place - Vector3.UnitY * 3f, place, 1f, ZVEase.Type.IN_CIRC, finishedCallback: OnHandleIn);
    }

    /// <summary>
    /// The carving view of a blank <paramref name="gripLength"/> long, seen at <paramref name="aspect"/>: the camera
    /// along the authored line of sight, centred on the span from the chuck to the waiting chisel and near enough for
    /// that span to fill <see cref="CARVE_FILL"/> of the view's width, never further than authored. The drag's factor
    /// is scaled by the same share, so that the chisel still moves about as far as the pointer.
    /// </summary>
    public (Vector3 Position, float Scale) CarveView(float gripLength, float aspect)
    {
        if (m_rotatory == null || m_microgameCamera == null)
            return (m_carveCameraPosition, 1f);
        var turn = Angles.Euler(m_carveCameraRotation);
        var forward = Vector3.Transform(Vector3.UnitZ, turn);
        var right = Vector3.Transform(Vector3.UnitX, turn);
        var spindle = m_rotatory.LocalPosition;
        var depth = Vector3.Dot(spindle - m_carveCameraPosition, forward);
        if (depth <= 0f)
            return (m_carveCameraPosition, 1f);
        var width = 2f * depth * MathF.Tan(m_microgameCamera.FieldOfView * Angles.DegToRad / 2f) * aspect;
        var from = spindle.X - CARVE_CHUCK_ROOM;
        var to = spindle.X + gripLength + 0.1f + CARVE_CHISEL_ROOM;
        var scale = Math.Clamp((to - from) / (width * CARVE_FILL), 0.25f, 1f);
        var aim = m_carveCameraPosition + forward * depth;
        aim += right * (((from + to) / 2f - aim.X) / MathF.Max(right.X, 0.1f));
        return (aim - forward * depth * scale, scale);
    }

    void OnHandleIn()
    {
        var camera = m_microgameCamera?.Transform;
        var (carvePosition, scale) = CarveView(m_handle?.m_gripLength ?? 0f, Camera.Main?.Aspect ?? 9f / 16f);
        if (m_offsetControl != null)
        {
            m_authoredFactor ??= m_offsetControl.m_factor;
            m_offsetControl.m_factor = m_authoredFactor.Value * scale;
        }

        if (camera != null)
        {
            AutoExtensions.AutoMoveToLocal(camera, camera.LocalPosition, carvePosition, 0.5f, ZVEase.Type.IN_OUT_CUBIC);
            AutoExtensions.AutoRotateToLocal(camera, m_carveCameraRotation, 0.5f, ZVEase.Type.IN_OUT_CUBIC, finishedCallback: OnCameraSettled);
        }
        else
        {
            OnCameraSettled();
        }

        if (m_movable != null)
        {
            // The chisel starts past the end of this weapon's grip, whatever its length.
            if (m_rotatory != null && m_handle != null)
            {
                var p = m_movable.LocalPosition;
                m_movable.LocalPosition = new Vector3(m_rotatory.LocalPosition.X + m_handle.m_gripLength + 0.1f, p.Y, p.Z);
            }

            m_basePos = m_movable.LocalPosition;
            m_initialPosition = m_movable.LocalPosition;
        }

        m_offsetControl?.ResetOffset();
    }

    void OnCameraSettled()
    {
        m_handleColliders = m_handle?.ExtractTargetColliders();
        m_rotate = true;
    }

    protected override void OnUpdate()
    {
        if (m_rotate && m_rotatory != null)
            m_rotatory.LocalRotation = Quaternion.Normalize(m_rotatory.LocalRotation * Angles.AxisAngle(Vector3.UnitY, Time.DeltaTime * m_rotationSpeed));
        m_sparkleTimer -= Time.DeltaTime;
        if (m_sparkleTimer < 0f)
            m_sparkleCarve?.Stop();
        if (m_finished && m_exitDelay > 0f)
            m_exitDelay -= Time.DeltaTime;
    }

    public void ControlStart()
    {
        if (m_movable != null)
            m_basePos = m_movable.LocalPosition;
    }

    public void ControlChanged(Vector2 offset)
    {
        if (m_handleColliders == null || m_movable == null || m_diggingHead == null || m_handle == null || m_finished)
            return;
        var before = m_movable.LocalPosition;
        var target = m_basePos + new Vector3(offset.X, 0f, offset.Y);
        var length = m_handle.m_gripLength;
        var x = Math.Clamp(target.X, m_initialPosition.X - (length + Z_MOVE_LIMIT_OFFSET), m_initialPosition.X + Z_MOVE_LIMIT_OFFSET);
        var z = Math.Clamp(target.Z, m_initialPosition.Z - HANDLE_WIDTH, m_initialPosition.Z + HANDLE_WIDTH);
        m_movable.LocalPosition = new Vector3(x, target.Y, z);
        // The head in the blank's frame: its distance from the axis is the depth of the cut, its height where it cuts.
        var local = m_handle.Transform.InverseTransformPoint(m_diggingHead.Position);
        var depth = MathF.Sqrt(local.X * local.X + local.Z * local.Z);
        if (depth > 0.06f)
        {
            if (m_handle.Carve(new Vector3(depth, local.Y, 0f)))
            {
                Sparkle();
                TryHaptic(HapticsManager.HapticType.LIGHT);
                m_carved = true;
            }

            m_handleColliders.Position = m_handle.Transform.Position;
        }
        else
        {
            Sparkle();
            TryHaptic(HapticsManager.HapticType.HEAVY);
            m_handle.Carve(new Vector3(0f, local.Y, 0f));
            VirtualCameraController.Instance.AddNoise(ForgeController.GameState.HANDLE, 0.1f);
            m_movable.LocalPosition = before;
        }

        TouchTargets();
    }

    // The targets, filled again each frame of a cut, so that looking costs no garbage.
    readonly List<HandleTarget> m_targets = new();

    // The head touches each hidden target once; a touched target is switched off so that it counts once.
    void TouchTargets()
    {
        if (m_handleColliders == null || m_diggingHead == null)
            return;
        var head = m_handleColliders.InverseTransformPoint(m_diggingHead.Position);
        m_handleColliders.Owner.GetComponentsInChildren(m_targets);
        foreach (var target in m_targets)
        {
            if (!target.m_enabled || Vector3.Distance(m_handleColliders.InverseTransformPoint(target.Transform.Position), head) > target.m_radius)
                continue;
            target.m_enabled = false;
            if (target.CompareTag(GameTags.HandleBad))
                m_badColliderCount++;
            else if (target.CompareTag(GameTags.HandleGood))
                m_goodCollidersCount++;
        }

        // Held no longer than the look, so that a finished handle's targets are not kept alive.
        m_targets.Clear();
    }

    void Sparkle()
    {
        if (m_sparkleCarve != null && !m_sparkleCarve.IsPlaying)
            m_sparkleCarve.Play();
        m_sparkleTimer = 0.2f;
    }

    void TryHaptic(HapticsManager.HapticType type)
    {
        m_hapticTimer += Time.DeltaTime;
        if (m_hapticTimer < m_hapticTime)
            return;
        Zorvan.TriggerHaptics(type);
        m_hapticTimer = 0f;
        SetRandomHapticTime();
    }

    public void ControlStop()
    {
        if (m_carved && !m_finished)
            GameplayEvents.SendShowNextStageButton();
    }

    public void SetRandomHapticTime() => m_hapticTime = RandomSource.Shared.Range(MIN_HAPTIC_TIME, MAX_HAPTIC_TIME);

    public static int PercentageOf(int value, int percentage) => value * percentage / 100;

    public int PowerPercentage(int percentage) => Math.Max(MIN_POWER_TO_GIVE, percentage * GetTotalMinigamePower() / 100);

    /// <summary>The rating of a carving by the targets touched: integer percentages of the target counts.</summary>
    public static GenericFeedback.FeedbackLevel Rate(int good, int bad, int goodTargets, int badTargets, int x, int y, int z)
    {
        if (good == 0 || bad >= Math.Max(1, badTargets * x / 100))
            return GenericFeedback.FeedbackLevel.BAD;
        if (good < goodTargets * y / 100)
            return GenericFeedback.FeedbackLevel.OK;
        if (bad < Math.Max(1, badTargets * z / 100))
            return GenericFeedback.FeedbackLevel.PERFECT;
        return GenericFeedback.FeedbackLevel.GOOD;
    }

    public static int PointsFor(GenericFeedback.FeedbackLevel level, MinigameSettings s) => level switch
    {
        GenericFeedback.FeedbackLevel.BAD => s.handlePointsBad,
        GenericFeedback.FeedbackLevel.OK => s.handlePointsOk,
        GenericFeedback.FeedbackLevel.PERFECT => s.handlePointsPerfect,
        _ => s.handlePointsGood,
    };

    public override void Finished()
    {
        m_handle?.HideGuide();
        var goodTargets = 0;
        var badTargets = 0;
        if (m_handleColliders != null)
        {
            foreach (var target in m_handleColliders.Owner.GetComponentsInChildren<HandleTarget>())
            {
                if (target.CompareTag(GameTags.HandleGood))
                    goodTargets++;
                else
                    badTargets++;
            }
        }

        var settings = VorlicSettingsSource.Minigames;
        var v = settings.handleVariables ?? new HandleVariables();
        var level = Rate(m_goodCollidersCount, m_badColliderCount, goodTargets, badTargets, v.X, v.Y, v.Z);
        var power = PowerPercentage(PointsFor(level, settings));
        m_powerGiven = power;
        PowerCalculator.UpdatePlayerPower(power);
        GameplayEvents.SendPlayerWeaponPowerRatedFeedback(power, level);
        var camera = m_microgameCamera?.Transform;
        if (camera != null && m_movable != null)
        {
            AutoExtensions.AutoMoveToLocal(camera, camera.LocalPosition, m_movable.LocalPosition + Vector3.UnitY * 16f, 0.5f, ZVEase.Type.IN_OUT_CUBIC);
            AutoExtensions.AutoRotateToLocal(camera, new Vector3(89f, -90f, 0f), 0.5f, ZVEase.Type.IN_OUT_CUBIC);
        }

        m_rotate = false;
        base.Finished();
        m_finished = true;
    }

    public override void SendProgressionEvent() =>
        ProjectAnalyticsHandler.SendProgressionEvent(m_microGameID, GetTotalMinigamePower(), m_powerGiven);

    public override void Deactivate()
    {
        base.Deactivate();
        Zorvan.SetInt(LAST_HANDLE_KEY, m_currentHandleIndex + 1);
        m_weapon?.Transform.SetParent(null, keepWorld: true);
        m_handleColliders?.Owner.Destroy();
        m_handleColliders = null;
        m_offsetControl?.DeregisterControllble();
    }
}
