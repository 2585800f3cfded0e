/// <summary>
/// The base of every station of a level, the intro and the judging area included: its identity, its camera, its
/// share of power and the contract by which the forge controller enters, finishes and leaves it.
/// </summary>
public abstract class Microgame : Component
{
    [Authored(Optional = true)] public Transform? m_attachPoint;
    [Authored(Optional = true)] public VirtualCamera? m_microgameCamera;
    public ForgeController.GameState m_microGameState;
    [Authored(Optional = true)] public SceneObject? m_premiumObject;
    [Authored(Optional = true)] public SceneObject? m_lowQualityObject;
    protected ForgeController? m_forgeController;
    protected bool m_isPremium;
    protected float m_perfectPowerPercent;
    protected string m_microGameID = "";
    protected int m_powerGiven;

    public Transform? AttachPoint => m_attachPoint;

    public ForgeController.GameState MicroGameState => m_microGameState;

    public string MicroGameID => m_microGameID;

    public bool IsPremium => m_isPremium;

    /// <summary>Power awarded by this station since its last activation.</summary>
    public int PowerGiven => m_powerGiven;

    public VirtualCamera? GetMicrogameCamera() => m_microgameCamera;

    /// <summary>Whether the station works on the round's weapon, and so has nothing to do before one is cast.</summary>
    public virtual bool NeedsWeapon => false;

    /// <summary>Resets the station between levels.</summary>
    public virtual void Clean()
    {
    }

    /// <summary>Whether the forge controller may leave the station once it has finished; polled each frame.</summary>
    public virtual bool CanProgress() => true;

    protected override void OnStart() => m_forgeController = ForgeController.Instance;

    /// <summary>Called once per level build, before the state machine exists.</summary>
    public virtual void Config(ForgeController.GameState state, bool isPremium, float powerPercentage, string id)
    {
        m_microGameState = state;
        m_perfectPowerPercent = powerPercentage;
        m_microGameID = id;
        m_isPremium = isPremium;
        m_premiumObject?.SetActive(isPremium);
        m_lowQualityObject?.SetActive(!isPremium);
        RegisterCamera();
    }

    public virtual void RegisterCamera()
    {
        if (m_microgameCamera != null)
            VirtualCameraController.Instance.RegisterCameraWithID(m_microGameState, m_microgameCamera, false);
    }

    /// <summary>The entry action of the station's state.</summary>
    public virtual void Activate()
    {
        m_powerGiven = 0;
        VirtualCameraController.Instance.TryChangeCameraToMicrogame(m_microGameState);
        (m_forgeController ?? ForgeController.Instance).StateChanged();
    }

    /// <summary>The exit action of the station's state.</summary>
    public virtual void Deactivate()
    {
    }

    /// <summary>The station is done: closes its scoring and sends its progression event.</summary>
    public virtual void Finished() => SendProgressionEvent();

    public virtual void SendProgressionEvent()
    {
    }

    /// <summary>The station's budget: R(share × weapon power), the weapon of this round or the best owned one.</summary>
    public int GetMaxPossibleMinigamePower(bool useCurrentPlayerWeapon)
    {
        var weapons = WeaponManager.Instance;
        var power = useCurrentPlayerWeapon
            ? weapons.GetWeaponMaxPowerFromID(GameData.s_playerWeaponID)
            : weapons.GetBestUnlockedWeaponPower();
        return PowerCalculator.Budget(m_perfectPowerPercent, power);
    }

    public int GetTotalMinigamePower() => GetMaxPossibleMinigamePower(true);

    /// <summary>Adds an award to the round and shows it where it was earned.</summary>
    protected void Award(int amount, Vector3 worldPosition)
    {
        PowerCalculator.UpdatePlayerPower(amount);
        GameplayEvents.SendPlayerWeaponPowerWorldSpaceFeedback(amount, worldPosition);
        m_powerGiven += amount;
    }
}
