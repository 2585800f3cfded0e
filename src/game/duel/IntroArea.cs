/*
 * Runs the opening station of a round, from the search for a rival to the handover to the next
 * forge state. Loading a level spawns the player; Activate then starts either the timed search or
 * the champion offer. Both create a rival and arm it, but the offer waits for an answer event:
 * accepting goes on to the cheer, rejecting removes the champion and falls back to the timed
 * search. Deactivate and Clean remove the characters.
 */
using ZVGameplay;

/// <summary>
/// The first station of a round: the player's smith stands in the smithy while a rival is searched for; the
/// rival pops in with its weapon and power, or a champion is offered for a video on a special level.
/// </summary>
public sealed class IntroArea : Microgame
{
    /// <summary>Seconds the found rival cheers before the fade.</summary>
    public const float SHOW_OPPONENT_TIME = 2f;

    /// <summary>Seconds the characters stay after the intro is left.</summary>
    public const float LEAVE_DELAY = 0.5f;

    [Authored]
    public Transform? m_playerSpawnPoint;

    [Authored]
    public Transform? m_enemySpawnPoint;

    [Authored(Optional = true)]
    public Text? m_playerNameText;

    [Authored(Optional = true)]
    public SceneObject? m_opponentPowerObj;

    [Authored(Optional = true)]
    public Text? m_opponentPowerText;

    /// <summary>Root of the room's props.</summary>
    [Authored(Optional = true)]
    public SceneObject? m_allObjects;

    [Authored(Optional = true)]
    public List<SwordHolder> m_swordHolders = new();

    [Authored(Optional = true)]
    public VirtualCamera? m_specialOpponentCamera;

    /// <summary>
    /// A copy of the worn character. It becomes null on dismissal, even while the object itself
    /// lingers for the delay.
    /// </summary>
    SceneObject? m_player;
    /// <summary>
    /// Set while a rival or champion stands; IsCurrentOffer relies on it being null once the
    /// character is dismissed.
    /// </summary>
    OpponentCharacter? m_opponent;

    // The offer is answered once: a second answer would move the forge on twice.
    bool m_offerAnswered;

    public SceneObject? Player => m_player;

    public OpponentCharacter? Opponent => m_opponent;

    public override void Activate()
    {
        base.Activate();
        // Must be set before the routine starts, because CreateOpponentWeapon prints this value
        // over the rival's head.
        GameData.s_opponentPower = PowerCalculator.GetOpponentPower();
        m_allObjects?.SetActive(true);
        m_playerNameText?.Owner.SetActive(true);
        // Without this reset, an answer given in an earlier round would make IsCurrentOffer refuse
        // the next one.
        m_offerAnswered = false;
        StartRoutine(OpponentManager.Instance.IsSpecialOpponentLevel() ? DoSpecialOpponentRoutine() : DoIntroRoutine());
    }

    public override void Deactivate()
    {
        base.Deactivate();
        m_opponentPowerObj?.SetActive(false);
        // The characters, props and name stay for half a second after leaving, while the power
        // label above goes at once.
        DelayedDestroyCharacters(LEAVE_DELAY);
        StartRoutine(CoroutineUtils.Delay(LEAVE_DELAY, () => m_allObjects?.SetActive(false)));
        StartRoutine(CoroutineUtils.Delay(LEAVE_DELAY, () => m_playerNameText?.Owner.SetActive(false)));
    }

    public override void Clean()
    {
        base.Clean();
        DelayedDestroyCharacters(0f);
    }

    /// <summary>Puts the worn character on the player's spot, replacing the one there.</summary>
    public void SpawnPlayer()
    {
        m_player?.Destroy();
        var template = ProjectCosmeticManager.Instance.GetCurrentCosmetic().gameObject;
        if (template == null || m_playerSpawnPoint == null)
            return;
        m_player = template.Instantiate(m_playerSpawnPoint);
        // Place and scale are set outright, so the template's own pose does not show on the spot.
        m_player.Transform.SetPositionAndRotation(m_playerSpawnPoint.Position, m_playerSpawnPoint.Rotation);
        m_player.Transform.LocalScale = Vector3.One;
    }

    public void UpdateWeaponHoldersState()
    {
        foreach (var holder in m_swordHolders)
            holder.CheckUnlocked();
    }

    public void CreateOpponent(OpponentCharacter opponentModel)
    {
        // Copies the model's object, so the template stays as it is, and then looks up the copy's
        // own component.
        var copy = SceneObject.Instantiate(opponentModel.Owner, m_enemySpawnPoint);
        if (m_enemySpawnPoint != null)
            copy.Transform.SetPositionAndRotation(m_enemySpawnPoint.Position, m_enemySpawnPoint.Rotation);
        copy.Transform.LocalScale = Vector3.One;
        m_opponent = copy.GetComponent<OpponentCharacter>();
    }

    /// <summary>Arms the rival with its weapon for show and puts its power over its head.</summary>
    public void CreateOpponentWeapon()
    {
        var data = OpponentManager.Instance.GetOpponentWeaponData();
        var instance = data.weaponBaseObject?.Instantiate();
        var weapon = instance?.GetComponent<Weapon>();
        if (instance != null && m_opponent != null)
        {
            // GiveWeapon also records the weapon as held; an object without a Weapon component is
            // only attached to the hand.
            if (weapon != null)
                m_opponent.GiveWeapon(weapon);
            else
                instance.Transform.SetParent(m_opponent.WeaponContainer, false);
            // GiveWeapon resets position and rotation but not scale, so scale is set here for both
            // cases.
            instance.Transform.LocalScale = Vector3.One;
        }

        GameData.s_opponentWeapon = weapon;
        GameData.s_opponentWeaponData = data;
        m_opponentPowerObj?.SetActive(true);
        if (m_opponentPowerText != null)
            m_opponentPowerText.Value = GameData.s_opponentPower.ToString(System.Globalization.CultureInfo.InvariantCulture);

        // Kept in the rival's hand as a display only.
        if (weapon != null)
            Destroy(weapon);
    }

    /// <summary>
    /// Clears both references at once even when the objects live on for the delay, so a second call
    /// finds nothing to do and new characters are not mixed up with the leaving ones.
    /// </summary>
    public void DelayedDestroyCharacters(float delay)
    {
        if (m_opponent != null)
        {
            m_opponent.Enabled = false;
            DestroyLater(m_opponent.Owner, delay);
            m_opponent = null;
        }

        if (m_player != null)
        {
            var character = m_player.GetComponent<PlayerCharacter>();
            if (character != null)
                character.Enabled = false;
            DestroyLater(m_player, delay);
            m_player = null;
        }
    }

    /// <summary>
    /// These events are static, so each subscription here needs its removal in OnDestroy; otherwise
    /// they would keep calling a destroyed station.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        GameplayEvents.LevelLoadedEvent += OnLevelLoaded;
        GameplayEvents.SpecialOpponentAccepted += OnSpecialOpponentAccepted;
        GameplayEvents.SpecialOpponentRejected += OnSpecialOpponentRejected;
        UnlockManager.CosmeticEquipped += OnCosmeticEquipped;
        m_playerNameText?.Owner.SetActive(false);
    }

    protected override void OnDestroy()
    {
        GameplayEvents.LevelLoadedEvent -= OnLevelLoaded;
        GameplayEvents.SpecialOpponentAccepted -= OnSpecialOpponentAccepted;
        GameplayEvents.SpecialOpponentRejected -= OnSpecialOpponentRejected;
        UnlockManager.CosmeticEquipped -= OnCosmeticEquipped;
        base.OnDestroy();
    }

    void DestroyLater(SceneObject target, float delay)
    {
        // A delay of zero or less destroys at once, which Clean relies on, instead of leaving the
        // work to a routine.
        if (delay <= 0f)
            target.Destroy();
        else
            StartRoutine(CoroutineUtils.Delay(delay, target.Destroy));
    }

    void OnLevelLoaded()
    {
        if (OpponentManager.Exist)
            OpponentManager.Instance.PrepareModels();
        SpawnPlayer();
        UpdateWeaponHoldersState();
        m_allObjects?.SetActive(true);
    }

    /// <summary>
    /// The id is not needed, since SpawnPlayer asks the cosmetic manager for the current character.
    /// </summary>
    void OnCosmeticEquipped(string clientID) => SpawnPlayer();

    IEnumerator DoIntroRoutine()
    {
        GameplayEvents.SendStartedSearchOpponentEvent();
        // Dividing by 1000f keeps the fraction: 1500 gives 1.5 seconds, where whole-number
        // division would give 1.
        yield return Wait.Seconds(VorlicSettingsSource.Minigames.introFindingOpponentsTimeMS / 1000f);
        // The champion offer hides this parent, and a rejected offer leads here, so it must be
        // shown again.
        m_opponentPowerText?.Owner.Transform.Parent?.Owner.SetActive(true);
        CreateOpponent(OpponentManager.Instance.GetOpponentModel());
        CreateOpponentWeapon();
        m_opponent?.PlayWinAnim();
        GameplayEvents.SendFinishedSearchOpponentEvent();
        yield return Wait.Seconds(SHOW_OPPONENT_TIME);
        BlackFadeTransition.Instance.DoFade(() => ForgeController.Instance.ProgressToNextState());
    }

    /// <summary>
    /// Only sets the scene and then ends without moving the forge on; the accept or reject handler
    /// carries on from there.
    /// </summary>
    IEnumerator DoSpecialOpponentRoutine()
    {
        VirtualCameraController.Instance.SetCamera(m_specialOpponentCamera);
        m_opponentPowerText?.Owner.Transform.Parent?.Owner.SetActive(false);
        CreateOpponent(OpponentManager.Instance.GetSpecialOpponentModel());
        CreateOpponentWeapon();
        yield return null;
    }

    /// <summary>
    /// Skips the search wait and the creation steps, because the champion already stands armed from
    /// the offer.
    /// </summary>
    IEnumerator DoIntroSpecialOpponentCoroutine()
    {
        yield return null;
        GameplayEvents.SendFinishedSearchOpponentEvent();
        m_opponent?.PlayWinAnim();
        yield return Wait.Seconds(SHOW_OPPONENT_TIME);
        BlackFadeTransition.Instance.DoFade(() =>
        {
            GameScreenManager.ReplaceScreen(GameScreenManager.ScreenID.GAME_SCREEN, false);
            ForgeController.Instance.ProgressToNextState();
        });
    }

    void OnSpecialOpponentAccepted()
    {
        // Ignores repeated answers and those that come outside the intro, which would otherwise
        // start another routine that moves the forge on.
        if (!IsCurrentOffer())
            return;
        m_offerAnswered = true;
        GameData.s_specialOpponentGame = true;
        StartRoutine(DoIntroSpecialOpponentCoroutine());
    }

    void OnSpecialOpponentRejected()
    {
        if (!IsCurrentOffer())
            return;
        m_offerAnswered = true;
        GameScreenManager.ReplaceScreen(GameScreenManager.ScreenID.GAME_SCREEN, false);
        // Takes the view back from the champion's camera before the ordinary search begins.
        VirtualCameraController.Instance.TryChangeCameraToMicrogame(ForgeController.GameState.INTRO);
        if (m_opponent != null)
        {
            // The champion must go now, because DoIntroRoutine puts an ordinary rival on the same
            // spot and overwrites the reference.
            m_opponent.Owner.Destroy();
            m_opponent = null;
        }

        StartRoutine(DoIntroRoutine());
    }

    /// <summary>Only the intro in play, with its champion standing and not yet answered, takes an answer.</summary>
    bool IsCurrentOffer() =>
        !m_offerAnswered && m_opponent != null && ForgeController.Instance.GetState() == ForgeController.GameState.INTRO;
}
