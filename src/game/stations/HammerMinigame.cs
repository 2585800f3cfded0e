/// <summary>
/// The hammering station: the freshly cast blade lies crooked and glowing on the anvil; the hammer follows the finger
/// and swings while it is down, and every blow on a bent joint straightens it a little more.
/// </summary>
public sealed class HammerMinigame : Microgame
{
    public const float HIT_BOX_SCALE = 1.35f;
    public const float SCALE_RATIO = 5.2f;

    /// <summary>The share of the view that the framed weapon may take, and the room around it in world units.</summary>
    public const float FRAME_FILL = 0.9f;
    public const float FRAME_PAD = 0.3f;

    /// <summary>The station's work floor at its tool's height, on while the station is.</summary>
    [Authored(Optional = true)] public FloorArea? m_workFloor;
    [Authored] public HammerController? m_hammer;

    /// <summary>Centre and size of the box the hammer may move in.</summary>
    [Authored] public Transform? m_movementArea;
    public Vector3 m_movementSize = new(4f, 0f, 3f);
    public Vector3 m_hammerHitBox = new(1f, 1f, 1f);

    Weapon? m_playerWeapon;
    Vector3? m_cameraHome;

    public HammerController? Hammer => m_hammer;

    public override void Activate()
    {
        base.Activate();
        FloorArea.Use(m_workFloor, true);
        m_playerWeapon = GameData.s_playerwWeapon;
        m_playerWeapon?.MoveToMicrogame(this, 1f, null, null, 1f);
        if (m_hammer != null)
        {
            m_hammer.SetHammerArea(m_movementArea, m_movementSize);
            m_hammer.StartHammering(this);
            SetupHammeringArea();
        }

        if (m_playerWeapon != null)
            FrameWeapon(m_playerWeapon);
        VirtualCameraController.Instance.TryUseWeaponCamera(1f);
    }

    public void SetupHammeringArea()
    {
        var f = 1f;
        var renderer = m_playerWeapon?.Renderer;
        if (renderer?.Mesh != null)
            f = MathF.Max(1f, WeaponSize(renderer.Mesh, renderer.Transform.LocalScale) / SCALE_RATIO);
        var h = m_hammerHitBox.Y;
        m_hammerHitBox = new Vector3(HIT_BOX_SCALE * f, HIT_BOX_SCALE * f * h, HIT_BOX_SCALE * f);
        m_hammer?.SetHitBox(m_hammerHitBox);
    }

    /// <summary>
    /// Aims the camera, keeping its turn, at the whole weapon, pommel to tip, as it lies on the anvil, and stands it
    /// back until the weapon fits the portrait view with a margin; never nearer than it was placed, so that a small
    /// weapon keeps the room for the hammer's swing.
    /// </summary>
    public void FrameWeapon(Weapon weapon)
    {
        var camera = m_microgameCamera;
        var attach = m_attachPoint;
        if (camera == null || attach == null)
            return;
        var view = camera.Transform;
        m_cameraHome ??= view.Position;
        var home = m_cameraHome.Value;
        var along = attach.Up;
        var pommel = attach.Position + along * (weapon.m_hammerPosZOffset - (weapon.Handle?.m_gripLength ?? 0f));
        var tip = attach.Position + along * (weapon.m_hammerPosZOffset + weapon.GetWeaponLength());
        var box = new Bounds(Vector3.Min(pommel, tip) - new Vector3(FRAME_PAD), Vector3.Max(pommel, tip) + new Vector3(FRAME_PAD));
        var fit = BoundsFraming.DistanceToFit(box, view.Rotation, camera.FieldOfView, Camera.Main?.Aspect ?? 9f / 16f, FRAME_FILL);
        var placed = Vector3.Dot(box.Center - home, view.Forward);
        view.Position = box.Center - view.Forward * MathF.Max(fit, placed);
    }

    public static float WeaponSize(Mesh mesh, Vector3 scale) => MetalPouringMinigame.MouldSize(mesh, scale);

    public override void RegisterCamera()
    {
        if (m_microgameCamera != null)
            VirtualCameraController.Instance.RegisterCameraWithID(m_microGameState, m_microgameCamera, true);
    }

    public override void Deactivate()
    {
        base.Deactivate();
        FloorArea.Use(m_workFloor, false);
        m_playerWeapon?.RemoveHammeringComponents();

        // The hammer stops with the station, so that touches at later stations strike nothing.
        m_hammer?.Disable();
    }

    public override void Clean()
    {
        base.Clean();
        m_hammer?.Clean();
    }

    public override void Finished()
    {
        base.Finished();
        var next = ForgeController.Instance.GetNextState();
        if (next != ForgeController.GameState.NONE && next != ForgeController.GameState.ROTARY)
            m_playerWeapon?.TrySetupAndChipMesh(null, false);
    }

    public override void SendProgressionEvent() =>
        ProjectAnalyticsHandler.SendProgressionEvent(m_microGameID, GetTotalMinigamePower(), m_hammer?.GetPowerGiven() ?? 0);
}
