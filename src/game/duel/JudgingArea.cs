/*
 * Stages a duel as a chain of delayed routines and static gameplay events. Activate builds the
 * characters, their weapons and targets, then gives the rival the first turn after a delay. A
 * start event wakes that side's character and target; the finish event it sends back moves the
 * duel on, from rival to player and from player to verdict. The swing count drawn while spawning
 * is shared through GameData: it is the rival's schedule, the player's swing limit and the number
 * to beat. The verdict advances the opponent list on a win and opens the result screen.
 */
using ZVGameplay;

/// <summary>
/// The last station of a round: the duel. The rival swings first, always cutting its target with its last swing;
/// the player wins by cutting in fewer swings, and always against an accepted champion.
/// </summary>
public sealed partial class JudgingArea : Microgame
{
    public const int MIN_NUM_OPPONENT_HITS = 2;
    public const int MAX_NUM_OPPONENT_HITS = 5;
    public const float ENEMY_START_SLICING_DELAY = 1.25f;
    public const float CAMERA_ZOOM_TIME = 1f;
    public const float CAMERA_SLICE_POP_DISTANCE = 5f;
    public const float CAMERA_POP_TIME = 0.5f;
    public const float WON_LEVEL_COMPLETE_DELAY = 3f;
    public const float FAILED_LEVEL_COMPLETE_DELAY = 0.25f;

    /// <summary>Seconds from the end of the player's turn to the winner.</summary>
    public const float WINNER_DELAY = 0.5f;
    /// <summary>From the win to the making of the next rival: clear of the win's own frame, well before the result.</summary>
    public const float RIVAL_PREPARE_DELAY = 1f;

    /// <summary>Parent of both targets.</summary>
    [Authored]
    public Transform? m_sliceSpawn;

    [Authored(Optional = true)]
    public SceneObject? m_confetti;

    [Authored]
    public Transform? m_playerSpawnPoint;

    [Authored]
    public Transform? m_opponentSpawnPoint;

    /// <summary>The scale both weapons take in the duel.</summary>
    [Authored(Optional = true)]
    public Vector3 m_weaponScale = Vector3.One;

    [Authored(Optional = true)]
    public VirtualCamera? m_playerCamera;

    [Authored(Optional = true)]
    public VirtualCamera? m_opponentCamera;

    PlayerCharacter? m_player;
    OpponentCharacter? m_opponent;
    SceneObject? m_opponentsSliceable;
    SceneObject? m_playersSliceable;
    /// <summary>
    /// NONE from activation until the rival's turn starts; it keeps the last side through the
    /// verdict.
    /// </summary>
    Slicer m_currentSlicer;
    Slicer m_winner;
    /// <summary>
    /// World position that both camera moves are measured from, so repeated swings do not push the
    /// camera further and further.
    /// </summary>
    Vector3 m_initialCameraPosition;
    bool m_hasInitialCameraPosition;
    /// <summary>
    /// The running push-in, kept so that the next swing or the hit can stop it before another move
    /// starts.
    /// </summary>
    Routine? m_zoomCoroutine;
    /// <summary>
    /// Kept for resizing, and dropped on deactivation; the player's weapon is reached through
    /// HeldWeapon instead.
    /// </summary>
    Weapon? m_opponentWeapon;

    public Slicer CurrentSlicer => m_currentSlicer;

    /// <summary>The decided winner, <see cref="Slicer.NONE"/> until then.</summary>
    public Slicer Winner => m_winner;

    public PlayerCharacter? Player => m_player;

    public OpponentCharacter? Opponent => m_opponent;

    public SceneObject? PlayersTarget => m_playersSliceable;

    public SceneObject? OpponentsTarget => m_opponentsSliceable;

    /// <summary>
    /// The order matters: targets are assigned to characters that must exist by then, and a weapon
    /// can be resized only once it has been given.
    /// </summary>
    public override void Activate()
    {
        base.Activate();
        m_winner = Slicer.NONE;
        m_currentSlicer = Slicer.NONE;
        SpawnCharacters();
        SetupSliceable();
        ResizeWeapons();
    }

    public override void Deactivate()
    {
        base.Deactivate();
        m_opponentWeapon = null;
    }

    public override void Clean()
    {
        base.Clean();
        m_confetti?.SetActive(false);
        m_opponentsSliceable?.Destroy();
        m_playersSliceable?.Destroy();
        m_player?.Owner.Destroy();
        m_opponent?.Owner.Destroy();
        // Cleared references make the next activation hang new targets, and the null checks
        // elsewhere skip characters that are gone.
        m_opponentsSliceable = null;
        m_playersSliceable = null;
        m_player = null;
        m_opponent = null;
    }

    /// <summary>The camera push-in at each of the player's swings.</summary>
    public void ZoomCameraIn()
    {
        var camera = m_microgameCamera;
        if (camera == null)
            return;
        // Two moves must not drive the camera at once, so an unfinished push is stopped and the
        // new one starts from rest.
        StopRoutine(m_zoomCoroutine);
        var rest = InitialCameraPosition(camera);
        var forward = camera.Transform.Forward;
        m_zoomCoroutine = StartRoutine(CoroutineUtils.MoveTo(camera.Transform, rest, rest + forward * CAMERA_SLICE_POP_DISTANCE, CAMERA_ZOOM_TIME));
    }

    /// <summary>
    /// A tie goes to the rival: against 3 swings the player wins with 2 and loses with 3. In a
    /// champion's duel the counts are not compared.
    /// </summary>
    public Slicer CalculateWinner(int player, int opponent) =>
        GameData.s_specialOpponentGame || player < opponent ? Slicer.PLAYER : Slicer.OPPONENT;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Subscribed from creation to destruction, not just while the duel is active, so both
        // handlers check IsActiveAndEnabled themselves.
        GameplayEvents.CharacterFinishedSlicingEvent += OnCharacterFinishedSlicing;
        GameplayEvents.CharacterHitSliceable += OnCharacterHitSliceable;
    }

    protected override void OnDestroy()
    {
        GameplayEvents.CharacterFinishedSlicingEvent -= OnCharacterFinishedSlicing;
        GameplayEvents.CharacterHitSliceable -= OnCharacterHitSliceable;
        base.OnDestroy();
    }

    void SpawnCharacters()
    {
        var opponents = OpponentManager.Instance;
        var model = GameData.s_specialOpponentGame ? opponents.GetSpecialOpponentModel() : opponents.GetOpponentModel();
        var opponentObject = SceneObject.Instantiate(model.Owner, Transform);
        PlaceAt(opponentObject.Transform, m_opponentSpawnPoint);
        m_opponent = opponentObject.GetComponent<OpponentCharacter>();
        opponentObject.SetLayer(Layers.NameToLayer("JudgingArea"), true, true);

        // After the layer, so that the rival's weapon keeps its own layers.
        var weaponTemplate = GameData.s_opponentWeaponData?.weaponBaseObject;
        if (weaponTemplate != null && m_opponent != null)
        {
            m_opponentWeapon = weaponTemplate.Instantiate().GetComponent<Weapon>();
            if (m_opponentWeapon != null)
            {
                m_opponentWeapon.m_owner = Slicer.OPPONENT;
                m_opponent.GiveWeapon(m_opponentWeapon);
            }
        }

        var cosmetic = ProjectCosmeticManager.Instance.GetCurrentCosmetic();
        var playerObject = cosmetic.gameObject!.Instantiate(m_playerSpawnPoint);
        PlaceAt(playerObject.Transform, m_playerSpawnPoint);
        m_player = playerObject.GetComponent<PlayerCharacter>();
        // Lets the player's TrySlice call ZoomCameraIn on this area at each swing.
        m_player?.RegisterJudgingArea(this);
        var playerWeapon = GameData.s_playerwWeapon ?? DuelWeapon.ArmWithBestOwned();
        if (m_player != null && playerWeapon != null)
            m_player.GiveWeapon(playerWeapon);
        // Set after the weapon is given, the reverse of the rival's order above.
        playerObject.SetLayer(Layers.NameToLayer("JudgingArea"), true, true);

        // Must be drawn before the rival's turn, whose schedule reads it. With a count of 3 the
        // rival swings 2, 4 and 6 seconds into its turn, cuts on the third, and ends the turn at 9
        // seconds.
        GameData.s_opponentSwingCount = RandomSource.Shared.Range(MIN_NUM_OPPONENT_HITS, MAX_NUM_OPPONENT_HITS);
    }

    void SetupSliceable()
    {
        var template = SliceablesManager.Instance.GetSliceable();
        // A target destroys itself once it has been pulled up, so a reference that is not null may
        // still be dead; a live one is used again.
        if (m_opponentsSliceable == null || !m_opponentsSliceable.IsAlive)
            m_opponentsSliceable = HangTarget(template, Slicer.OPPONENT);
        if (m_playersSliceable == null || !m_playersSliceable.IsAlive)
            m_playersSliceable = HangTarget(template, Slicer.PLAYER);
        m_player?.AssignSliceable(m_playersSliceable);
        m_opponent?.AssignSliceable(m_opponentsSliceable);
        // Started last, when both characters have their targets; the start event it leads to sets
        // the rival swinging.
        StartRoutine(CoroutineUtils.Delay(ENEMY_START_SLICING_DELAY, SetEnemyAsSlicer));
    }

    SceneObject HangTarget(Template template, Slicer owner)
    {
        var target = template.Instantiate(m_sliceSpawn ?? Transform);
        target.Transform.LocalPosition = Vector3.Zero;
        var sliceable = target.GetComponent<Sliceable>();
        // The owner tag tells the target which start event drops it and which pulls it up, so it
        // must be set before the first turn begins.
        if (sliceable != null)
            sliceable.m_slicer = owner;
        return target;
    }

    void ResizeWeapons()
    {
        Resize(m_player?.HeldWeapon);
        Resize(m_opponentWeapon);
    }

    void Resize(Weapon? weapon)
    {
        if (weapon == null)
            return;
        // Without a parent the local scale is the world scale, so both weapons end up the same
        // size whatever the scale of the hierarchy that holds them. The old parent is put back
        // afterwards.
        var parent = weapon.Transform.Parent;
        weapon.Transform.SetParent(null, true);
        weapon.Transform.LocalScale = m_weaponScale;
        weapon.Transform.SetParent(parent, true);
    }

    void SetEnemyAsSlicer()
    {
        // Turn and camera are set before the event goes out, so its listeners find the new state
        // in place.
        m_currentSlicer = Slicer.OPPONENT;
        VirtualCameraController.Instance.SetCamera(m_opponentCamera);
        GameplayEvents.SendStartCharacterSlicingEvent(Slicer.OPPONENT);
    }

    void SetPlayerAsSlicer()
    {
        m_currentSlicer = Slicer.PLAYER;
        VirtualCameraController.Instance.SetCamera(m_playerCamera);
        GameplayEvents.SendStartCharacterSlicingEvent(Slicer.PLAYER);
    }

    void OnCharacterFinishedSlicing(Slicer slicer)
    {
        if (!IsActiveAndEnabled)
            return;
        if (slicer == Slicer.OPPONENT)
            SetPlayerAsSlicer();
        else if (slicer == Slicer.PLAYER)
            ShowWinner();
    }

    void OnCharacterHitSliceable(Slicer slicer)
    {
        var camera = m_microgameCamera;
        // Only the player's swings push the camera in, so a hit by the rival has no push to undo.
        if (slicer != Slicer.PLAYER || camera == null || !IsActiveAndEnabled)
            return;
        StopRoutine(m_zoomCoroutine);
        m_zoomCoroutine = null;
        var rest = InitialCameraPosition(camera);
        var forward = camera.Transform.Forward;
        // The pop starts at the full push distance, wherever the stopped push had got to, and
        // returns to rest in half the time of the push.
        StartRoutine(CoroutineUtils.MoveTo(camera.Transform, rest + forward * CAMERA_SLICE_POP_DISTANCE, rest, CAMERA_POP_TIME));
    }

    /// <summary>
    /// Where the station's camera stands at rest, taken the first time a move needs it: the camera is handed to the
    /// area after the area is made, and it has been moved by nothing before the first push.
    /// </summary>
    Vector3 InitialCameraPosition(VirtualCamera camera)
    {
        if (!m_hasInitialCameraPosition)
        {
            // Read once and kept: a later reading could catch the camera in the middle of a move
            // and shift the rest position for good.
            m_initialCameraPosition = camera.Transform.Position;
            m_hasInitialCameraPosition = true;
        }

        return m_initialCameraPosition;
    }

    void ShowWinner()
    {
        // Leaves the player's camera for the station's own before the verdict, so the poses and
        // confetti are seen from there.
        VirtualCameraController.Instance.TryChangeCameraToMicrogame(ForgeController.GameState.JUDGING);
        StartRoutine(CoroutineUtils.Delay(WINNER_DELAY, DecideWinner));
    }

    void DecideWinner()
    {
        // A missing player counts as int.MaxValue swings and so loses, except in a champion's
        // duel. Otherwise this is the rule of CalculateWinner.
        var won = (m_player?.Swings ?? int.MaxValue) < GameData.s_opponentSwingCount || GameData.s_specialOpponentGame;
        if (won)
        {
            m_winner = Slicer.PLAYER;
            m_confetti?.SetActive(true);
            m_player?.SetWinner();
            m_opponent?.SetLoser();
            Zorvan.TriggerHapticsBurst(15, 0.1f, HapticsManager.HapticType.MEDIUM, false);
            // Moves the saved counter on before PrepareNextRival reads it a second later. After a
            // loss the counter stays, so the same opponent comes again.
            OpponentManager.Instance.ProgressOpponent();
            StartRoutine(CoroutineUtils.Delay(RIVAL_PREPARE_DELAY, OpponentManager.Instance.PrepareNextRival));
        }
        else
        {
            m_winner = Slicer.OPPONENT;
            m_player?.SetLoser();
            m_opponent?.SetWinner();
        }

        // A win holds the scene for 3 seconds, which leaves room for the confetti and the rival
        // made at 1 second; a loss moves on after a quarter of a second.
        StartRoutine(CoroutineUtils.Delay(won ? WON_LEVEL_COMPLETE_DELAY : FAILED_LEVEL_COMPLETE_DELAY, () => ShowResult(!won)));
    }

    static void ShowResult(bool failed)
    {
        var screen = GameScreenManager.ReplaceScreen(GameScreenManager.ScreenID.LEVEL_COMPLETE, false);
        screen.GetComponent<LevelCompleteScreen>()?.Config(failed);
    }

    static void PlaceAt(Transform transform, Transform? point)
    {
        // Without a spawn point the object stays where instantiation put it.
        if (point == null)
            return;
        transform.SetPositionAndRotation(point.Position, point.Rotation);
    }
}
