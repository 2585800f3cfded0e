/// <summary>The polishing station: the player rubs a polisher over the blade; each blemish it touches bursts and pays a share.</summary>
public sealed class Workbench : Microgame
{
    /// <summary>The station's work floor at its tool's height, on while the station is.</summary>
    [Authored(Optional = true)] public FloorArea? m_workFloor;
    [Authored] public Polisher? m_polishTool;
    [Authored] public Transform? m_movementArea;
    public Vector3 m_movementSize = new(4f, 0f, 2.5f);
    Weapon? m_playerWeapon;
    readonly StationFraming m_framing = new();

    public Weapon? PlayerWeapon => m_playerWeapon;

    public override bool NeedsWeapon => true;

    public override void RegisterCamera()
    {
        if (m_microgameCamera != null)
            VirtualCameraController.Instance.RegisterCameraWithID(m_microGameState, m_microgameCamera, true);
    }

    public override void Activate()
    {
        base.Activate();
        FloorArea.Use(m_workFloor, true);
        m_playerWeapon = GameData.s_playerwWeapon;
        m_polishTool?.Listen();
        if (m_playerWeapon != null)
            m_playerWeapon.MoveToMicrogame(this, 1f, null, InitializePolisher, 0f);
        else
            InitializePolisher();
        if (m_playerWeapon != null)
            FrameWeapon(m_playerWeapon);
        VirtualCameraController.Instance.TryUseWeaponCamera(1f);
    }

    public void InitializePolisher()
    {
        if (m_polishTool == null)
            return;
        m_polishTool.SetMovementArea(m_movementArea, m_movementSize);
        m_polishTool.Initialize(this);
    }

    /// <summary>Frames the weapon as it will lie on the bench together with the polisher at rest, in either look.</summary>
    public void FrameWeapon(Weapon weapon)
    {
        if (m_attachPoint != null)
            m_framing.FrameOnBench(m_microgameCamera, m_attachPoint, weapon, m_polishTool?.Owner);
    }

    public override void Deactivate()
    {
        base.Deactivate();
        FloorArea.Use(m_workFloor, false);
        m_polishTool?.Clean();
    }

    public override void SendProgressionEvent() =>
        ProjectAnalyticsHandler.SendProgressionEvent(m_microGameID, GetTotalMinigamePower(), m_polishTool?.GetTotalPowerRewarded() ?? 0);
}
