/*
 * Keeps one mould in step with the weapon chosen for the round and leads mould and jug through the
 * pouring. A selection event, a weapon list update, Config or EnsureMould can lead to
 * InstantiateNewMould, which records the weapon, sets the player's power and drops a mould in at
 * the display holder. Activate moves that same mould to the pouring holder and starts the jug.
 * Finished passes the end on to both, CanProgress waits for the mould's end animations, and Clean
 * destroys the mould. The drop runs as a stored routine that must be stopped before Activate moves
 * the mould.
 */
using ZVGameplay;

/// <summary>
/// The pouring station: holds the mould of the weapon being forged, which sets the round's weapon and base power; the
/// player drags the jug over it and pours; each checker the metal reaches pays a share; Next presses the weapon out.
/// </summary>
public sealed class MetalPouringMinigame : Microgame
{
    public const float DROP_HEIGHT = 10f;

    [Authored] public Transform? m_mouldSelectionHolder;
    [Authored] public Transform? m_mouldPouringHolder;
    [Authored(Optional = true)] public ForgeCameraAdjustment? m_selectCameraAdjuster;
    [Authored(Optional = true)] public ForgeCameraAdjustment? m_pouringCameraAdjuster;
    Mould? m_mould;
    [Authored(Optional = true)] public Jug? m_jug;
    string m_currentWeaponID = "";
    WeaponData? m_currentWeaponData;
    Routine? m_mouldCoroutine;

    public Mould? Mould => m_mould;

    public Jug? Jug => m_jug;

    /// <summary>The weapon this round chose; kept when a later catalogue no longer lists it.</summary>
    public WeaponData? CurrentWeaponData => m_currentWeaponData;

    protected override void OnCreate()
    {
        GameplayEvents.NewMouldSelectedEvent += GameplayEvents_NewMouldSelectedEvent;
        GameplayEvents.WeaponListUpdatedEvent += GameplayEvents_WeaponListUpdatedEvent;
    }

    /// <summary>
    /// Mirrors OnCreate: the events belong to no instance, so a handler left subscribed would still
    /// be called after the station is gone.
    /// </summary>
    protected override void OnDestroy()
    {
        GameplayEvents.NewMouldSelectedEvent -= GameplayEvents_NewMouldSelectedEvent;
        GameplayEvents.WeaponListUpdatedEvent -= GameplayEvents_WeaponListUpdatedEvent;
    }

    void GameplayEvents_NewMouldSelectedEvent(string mouldID)
    {
        var data = WeaponManager.Instance.GetWeaponDataFromID(mouldID);
        // An ID the catalogue does not know is ignored, and the mould in place stays.
        if (data != null)
            InstantiateNewMould(data, true, true);
    }

    // A settings refresh may only swap the mould before forging has begun: later it would strand the pour or the press.
    void GameplayEvents_WeaponListUpdatedEvent()
    {
        var state = ForgeController.Instance.GetState();
        var beforeForging = (int)state < 0 || state is ForgeController.GameState.NONE or ForgeController.GameState.INTRO;
        if (!beforeForging)
            return;
        // Picks the best owned weapon only when the player can afford none now and the stored flag
        // does not say otherwise; Config applies the same test.
        if (!WeaponManager.Instance.CanAffordAWeapon() && !Zorvan.GetBool(ForgeController.CAN_AFFORD_WEAPON_KEY, false))
            SelectBestMould(true);
    }

    public override void Config(ForgeController.GameState state, bool isPremium, float powerPercentage, string id)
    {
        base.Config(state, isPremium, powerPercentage, id);
        if (m_jug == null)
        {
            // A jug found here may be inactive already; it is switched off until Activate needs
            // it. A jug that was assigned beforehand skips this step.
            m_jug = GetComponentInChildren<Jug>(includeInactive: true);
            m_jug?.Owner.SetActive(false);
        }

        if (!WeaponManager.Instance.CanAffordAWeapon() && !Zorvan.GetBool(ForgeController.CAN_AFFORD_WEAPON_KEY, false))
            SelectBestMould(true);
    }

    /// <summary>Places the best owned mould unless one is in place already.</summary>
    public void EnsureMould()
    {
        if (m_mould == null || !m_mould.IsAlive)
            SelectBestMould(true);
    }

    public override void RegisterCamera()
    {
        if (m_microgameCamera != null)
            VirtualCameraController.Instance.RegisterCameraWithID(m_microGameState, m_microgameCamera, true);
    }

    public void SelectBestMould(bool useDisplayParent)
    {
        var best = WeaponManager.Instance.GetBestUnlockedWeapon();
        if (best != null)
            InstantiateNewMould(best, useDisplayParent, true);
    }

    public void InstantiateNewMould(WeaponData weaponData, bool useDisplayParent, bool adjustCamera)
    {
        // The weapon, its ID and its power are set before the mould is looked at, so a weapon
        // without a mould still becomes the round's weapon. m_mould is then null, and CanProgress
        // does not hold the player back.
        m_currentWeaponID = weaponData.weaponID;
        m_currentWeaponData = weaponData;
        GameData.s_playerWeaponID = weaponData.weaponID;
        PowerCalculator.SetPlayerPower(WeaponManager.Instance.GetWeaponMaxPowerFromID(weaponData.weaponID));
        if (m_mould != null && m_mould.IsAlive)
            m_mould.Owner.Destroy();
        m_mould = null;
        if (weaponData.weaponMould == null)
            return;
        var holder = useDisplayParent ? m_mouldSelectionHolder : m_mouldPouringHolder;
        var obj = weaponData.weaponMould.Instantiate(holder ?? Transform);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = Quaternion.Identity;
        m_mould = obj.GetComponent<Mould>();
        var factor = 1f;
        var mesh = obj.GetComponentInChildren<MeshRenderer>();
        if (mesh?.Mesh != null)
        {
            var size = MouldSize(mesh.Mesh, mesh.Transform.LocalScale);
            m_selectCameraAdjuster?.AdjustToFit(obj.Transform.Parent, size, adjustCamera, false);
            // Moulds up to 8.2 units leave the jug at its normal size and larger ones scale it up
            // in proportion: a size of 12.3 gives 1.5. The jug measures its pour reach after it is
            // activated, so that reach includes this scale.
            factor = MathF.Max(1f, size / 8.2f);
        }

        if (m_jug != null)
            m_jug.Transform.LocalScale = new Vector3(factor);
        StopDrop();
        // Read after the mould is parented and zeroed, so it is the resting place; the drop starts
        // DROP_HEIGHT above it and ends exactly there.
        var at = obj.Transform.Position;
        m_mouldCoroutine = AutoExtensions.AutoMoveTo(obj.Transform, at + Vector3.UnitY * DROP_HEIGHT, at, 1f, ZVEase.Type.OUT_BOUNCE);
    }

    // The drop runs on the shared runner in world space: left running, it would pull the mould back to the display.
    void StopDrop()
    {
        if (m_mouldCoroutine != null)
            CoroutineHelper.Instance.Stop(m_mouldCoroutine);
        m_mouldCoroutine = null;
    }

    /// <summary>
    /// Longest side of the mesh's box under the given scale. Absolute values keep a mirrored axis
    /// positive: an extent from -1 to 3 at scale -2 gives 8. Rotation and the parents' scale are
    /// not counted.
    /// </summary>
    public static float MouldSize(Mesh mesh, Vector3 scale)
    {
        var abs = Vector3.Abs(scale);
        var size = mesh.Bounds.Max * abs - mesh.Bounds.Min * abs;
        return MathF.Max(size.X, MathF.Max(size.Y, size.Z));
    }

    public override void Activate()
    {
        base.Activate();
        StopDrop();
        // Written again so that the shared ID matches this station's choice, even if something
        // else has set it since the mould was made.
        GameData.s_playerWeaponID = m_currentWeaponID;
        if (m_mould != null && m_mould.IsAlive)
        {
            m_mould.Transform.SetParent(m_mouldPouringHolder ?? Transform, keepWorld: false);
            m_mould.Transform.LocalPosition = Vector3.Zero;
            m_mould.Transform.LocalRotation = Quaternion.Identity;
            m_mould.m_parentMicroGame = this;
            // Has to follow the move to the new parent, because the camera is fitted to whatever
            // the mould's parent is at that moment.
            AdjustCameraForPouring();
        }

        if (m_jug != null)
        {
            m_jug.Owner.SetActive(true);
            m_jug.Activate(this);
        }
    }

    public void AdjustCameraForPouring()
    {
        var mesh = m_mould?.GetComponentInChildren<MeshRenderer>();
        if (mesh?.Mesh != null && m_mould != null)
            m_pouringCameraAdjuster?.AdjustToFit(m_mould.Transform.Parent, MouldSize(mesh.Mesh, mesh.Transform.LocalScale), true, true);
    }

    public override bool CanProgress() => m_mould == null || m_mould.EndAnimationsFinished;

    public override void Finished()
    {
        // Sent first, so the reported power is what the mould has awarded before its own Finished
        // runs.
        SendProgressionEvent();
        m_jug?.Finished();
        m_mould?.Finished();
    }

    /// <summary>
    /// Only the jug is put away here; the mould stays in the scene until Clean.
    /// </summary>
    public override void Deactivate() => m_jug?.Deactivate();

    public void DestroyFluidParticles()
    {
        m_jug?.KillParticles();
        m_pouringCameraAdjuster?.SetWeaponAsTarget();
    }

    public override void Clean()
    {
        // The drop's routine does not live on the mould, so destroying the mould would not stop
        // it. The chosen weapon and its ID are left as they are.
        StopDrop();
        if (m_mould != null && m_mould.IsAlive)
            m_mould.Owner.Destroy();
        m_mould = null;
        m_selectCameraAdjuster?.Clean();
        m_pouringCameraAdjuster?.Clean();
    }

    public override void SendProgressionEvent() =>
        ProjectAnalyticsHandler.SendProgressionEvent(m_microGameID, GetMaxPossibleMinigamePower(true), m_mould?.GetTotalPowerAwarded() ?? 0);
}
