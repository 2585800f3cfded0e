/// <summary>
/// The hammering station: the freshly cast blade lies crooked and glowing on the anvil; the hammer follows the finger
/// and swings while it is down, and every blow on a bent joint straightens it a little more.
/// </summary>
public sealed class HammerMinigame : Microgame
{
    public const float HIT_BOX_SCALE = 1.35f;
    public const float SCALE_RATIO = 5.2f;


    /// <summary>The station's work floor at its tool's height, on while the station is.</summary>
    [Authored(Optional = true)] public FloorArea? m_workFloor;
    [Authored] public HammerController? m_hammer;

    /// <summary>Centre and size of the box the hammer may move in.</summary>
    [Authored] public Transform? m_movementArea;
    public Vector3 m_movementSize = new(4f, 0f, 3f);
    public Vector3 m_hammerHitBox = new(1f, 1f, 1f);

    Weapon? m_playerWeapon;
    readonly StationFraming m_framing = new();

    public HammerController? Hammer => m_hammer;

    public override bool NeedsWeapon => true;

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

    /// <summary>Frames the whole weapon, pommel to tip, as it will lie on the anvil.</summary>
    public void FrameWeapon(Weapon weapon)
    {
        if (m_attachPoint == null)
            return;
        var along = m_attachPoint.Up;
        m_framing.Frame(m_microgameCamera, StationFraming.WeaponBox(weapon, m_attachPoint.Position + along * weapon.m_hammerPosZOffset, along), nearer: false);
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
