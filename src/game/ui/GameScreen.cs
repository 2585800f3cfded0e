/// <summary>
/// The HUD of the forging stations and the duel: the metal or mould bar for the choosing stations, the Next button with
/// its interstitial step, the first-time hints, the opponent-search overlay, the duel HUD and the ratings.
/// </summary>
public sealed partial class GameScreen
{
    [Authored] public SceneObject? m_nextButton;
    [Authored(Optional = true)] public SceneObject? m_nextButtonVFX;

    /// <summary>The duel's HUD; the duel content fills it.</summary>
    [Authored(Optional = true)] public SceneObject? m_slicingScreen;
    [Authored] public SceneObject? m_findingPlayersScreen;
    [Authored] public SceneObject? m_upDownCursorFTUE;
    [Authored] public SceneObject? m_infinityFTUE;
    [Authored] public SceneObject? m_tapFTUE;
    [Authored] public SceneObject? m_leftRightFTUE;
    [Authored] public MouldSelection? m_mouldSelection;
    [Authored] public MetalSelection? m_metalSelection;
    [Authored(Optional = true)] public SceneObject? m_toolbar;
    [Authored] public SceneObject? m_toolbarDisplayGroup;

    /// <summary>The handle rating panel.</summary>
    [Authored(Optional = true)] public PowerFeedback? m_powerFeedback;
    [Authored(Optional = true)] public GenericFeedback? m_genericFeedback;
    /// <summary>
    /// False from a press of Next until the interstitial's callback or the next state change, so
    /// that a second tap cannot request another station.
    /// </summary>
    bool m_canPressNextButton = true;
    /// <summary>
    /// The last state received. Hints and duel feedback read it when they run, not when they were
    /// scheduled.
    /// </summary>
    ForgeController.GameState m_state = ForgeController.GameState.NONE;
    readonly List<FTUEDisplay> m_ftueDisplays = new();

    public bool NextVisible => m_nextButton?.ActiveSelf ?? false;

    public bool CanPressNext => m_canPressNextButton;

    /// <summary>
    /// Subscribes before the first state is handled in OnStart. Each subscription here needs its
    /// counterpart in OnDestroy.
    /// </summary>
    protected override void OnCreate()
    {
        m_toolbarDisplayGroup?.SetActive(false);
        GameplayEvents.CheckCanProgressEvent += ShowNextButton;
        GameplayEvents.ForgeStateChangedEvent += OnStateChanged;
        GameplayEvents.ShowNextStageButton += ShowNextButton;
        GameplayEvents.StartedSearchOpponentEvent += OnStartedSearch;
        GameplayEvents.FinishedSearchOpponentEvent += OnFinishedSearch;
        GameplayEvents.StartCharacterSlicingEvent += OnStartSlicing;
        GameplayEvents.PlayerWeaponPowerRatedFeedback += OnRatedFeedback;
        GameplayEvents.GenericFeedbackEvent += OnGenericFeedback;
        GameplayEvents.ShowFTUEEvent += OnShowFTUE;
        GameplayEvents.HideFTUEEvent += OnHideFTUE;
        m_nextButton?.SetActive(false);
        m_slicingScreen?.SetActive(false);
        // Pouring and polishing share one hint object but have an entry each, so the same picture
        // can show once at both stations.
        m_ftueDisplays.Add(new FTUEDisplay(ForgeController.GameState.METAL_POURING, m_infinityFTUE));
        m_ftueDisplays.Add(new FTUEDisplay(ForgeController.GameState.JUDGING, m_tapFTUE));
        m_ftueDisplays.Add(new FTUEDisplay(ForgeController.GameState.QUENCHING, m_upDownCursorFTUE));
        m_ftueDisplays.Add(new FTUEDisplay(ForgeController.GameState.HAMMERING, m_leftRightFTUE));
        m_ftueDisplays.Add(new FTUEDisplay(ForgeController.GameState.POLISHING, m_infinityFTUE));
    }

    /// <summary>
    /// Mirrors OnCreate; a handler left subscribed would still be called after the screen is gone.
    /// </summary>
    protected override void OnDestroy()
    {
        GameplayEvents.CheckCanProgressEvent -= ShowNextButton;
        GameplayEvents.ForgeStateChangedEvent -= OnStateChanged;
        GameplayEvents.ShowNextStageButton -= ShowNextButton;
        GameplayEvents.StartedSearchOpponentEvent -= OnStartedSearch;
        GameplayEvents.FinishedSearchOpponentEvent -= OnFinishedSearch;
        GameplayEvents.StartCharacterSlicingEvent -= OnStartSlicing;
        GameplayEvents.PlayerWeaponPowerRatedFeedback -= OnRatedFeedback;
        GameplayEvents.GenericFeedbackEvent -= OnGenericFeedback;
        GameplayEvents.ShowFTUEEvent -= OnShowFTUE;
        GameplayEvents.HideFTUEEvent -= OnHideFTUE;
    }

    protected override void OnStart()
    {
        // A state set before this screen subscribed raised no call here, so the current one is
        // fetched and handled as if it had just changed.
        if (ForgeController.Exist)
            OnStateChanged(ForgeController.Instance.GetState());
    }

    void OnStateChanged(ForgeController.GameState state)
    {
        m_state = state;

        // Every state change starts with Next hidden and armed: a Next left over from the station before cannot act.
        m_nextButton?.SetActive(false);
        m_canPressNextButton = true;
        // Each bar is on in its own state only, and is woken here before Generate fills it below.
        m_mouldSelection?.Owner.SetActive(state == ForgeController.GameState.MOULD_SELECT);
        m_metalSelection?.Owner.SetActive(state == ForgeController.GameState.METAL_SMELTING);
        switch (state)
        {
            case ForgeController.GameState.METAL_SMELTING:
                m_metalSelection?.Generate();
                // Both choosing states switch the group on, and only judging switches it off
                // again; it stays on through the stations between, while the bars inside come and
                // go by themselves.
                m_toolbarDisplayGroup?.SetActive(true);
                break;
            case ForgeController.GameState.MOULD_SELECT:
                m_mouldSelection?.Generate();
                m_toolbarDisplayGroup?.SetActive(true);
                break;
            case ForgeController.GameState.INTRO:
                StartRoutine(PrepareMouldBar());
                break;
            case ForgeController.GameState.METAL_POURING:
                StartRoutine(TryHintAfter(1f));
                break;
            case ForgeController.GameState.HAMMERING:
            case ForgeController.GameState.QUENCHING:
            case ForgeController.GameState.POLISHING:
                StartRoutine(TryHintAfter(2f));
                break;
            // No hint is scheduled here: the judging hint waits for the player's own turn, in
            // OnStartSlicing.
            case ForgeController.GameState.JUDGING:
                m_toolbarDisplayGroup?.SetActive(false);
                ShowSlicingScreen();
                break;
        }
    }

    // The mould bar's cards are copied while the intro plays, with the bar still hidden, so that the frame that
    // opens mould selection only wakes them and sets them up.
    System.Collections.IEnumerator PrepareMouldBar()
    {
        yield return Wait.Seconds(0.5f);
        // Checked again after the wait, because the intro may have ended in that half second or
        // may lead to another station; the cards are then left to Generate.
        if (m_mouldSelection != null && m_state == ForgeController.GameState.INTRO && ForgeController.Instance.GetNextState() == ForgeController.GameState.MOULD_SELECT)
            yield return m_mouldSelection.PrepareCards();
    }

    System.Collections.IEnumerator TryHintAfter(float seconds)
    {
        // The wait is not cancelled by a state change. The hint is looked up afterwards: if
        // hammering gives way to quenching after 1.5 of its 2 seconds, the quenching hint is tried
        // half a second later.
        yield return Wait.Seconds(seconds);
        TryShowHint();
    }

    /// <summary>The first hint for the state current now, if never shown.</summary>
    void TryShowHint() => m_ftueDisplays.FirstOrDefault(d => d.DisplayState == m_state)?.TryShow();

    // Next is not shown while a hand-over is under way: the press, the lathe and the interstitial must not re-arm it.
    void ShowNextButton()
    {
        if (ForgeController.Exist && ForgeController.Instance.IsHandingOver)
            return;
        m_nextButton?.SetActive(true);
    }

    /// <summary>Bound to the Next button.</summary>
    public void OnGenericNextPressed()
    {
        if (!Zorvan.CheckCanPlay() || !m_canPressNextButton)
            return;
        // Disarmed and hidden before the interstitial starts, since the rest runs only in its
        // callback.
        m_canPressNextButton = false;
        m_nextButton?.SetActive(false);
        // Taken now, so that the request names the station whose Next was pressed, even if the
        // current one has changed by the time the callback runs.
        var station = ForgeController.Instance.CurrentMicroGame();
        VLInterstitialHandler.CountFinishedStation();
        VLInterstitialHandler.TryShowAd(AdLocations.Intersitial.MINIGAME, () =>
        {
            // Re-armed before the request, but the button stays hidden until ShowNextButton is
            // called.
            m_canPressNextButton = true;
            ForgeController.Instance.NextMinigameRequest(station);
            GameplayEvents.SendNextStateButtonPressedEvent();
        });
    }

    void OnStartedSearch() => m_findingPlayersScreen?.SetActive(true);

    void OnFinishedSearch() => m_findingPlayersScreen?.SetActive(false);

    void OnStartSlicing(JudgingArea.Slicer slicer)
    {
        // The opponent's turn gives no hint. TryShow limits the player's to the first time.
        if (slicer == JudgingArea.Slicer.PLAYER)
            StartRoutine(TryHintAfter(1.5f));
    }

    void OnGenericFeedback(int power, GenericFeedback.FeedbackLevel level)
    {
        // Ratings outside the duel are dropped; the handle station has its own panel in
        // OnRatedFeedback.
        if (m_state == ForgeController.GameState.JUDGING)
            m_genericFeedback?.Configure(power, level);
    }

    void OnRatedFeedback(int power, GenericFeedback.FeedbackLevel level)
    {
        // Asks the controller for the state instead of using m_state. Configure takes the level
        // first here, the power first in the generic panel.
        if (ForgeController.Instance.IsCurrentState(ForgeController.GameState.HANDLE))
            m_powerFeedback?.Configure(level, power);
    }

    bool OnShowFTUE(FTUETypes ftue)
    {
        // Shows the object directly, without its FTUEDisplay, so this neither checks nor sets the
        // saved flag.
        if (ftue == FTUETypes.UP_DOWN)
            m_upDownCursorFTUE?.SetActive(true);
        return false;
    }

    bool OnHideFTUE(FTUETypes ftue)
    {
        // Single kinds are ignored; only ALL hides hints.
        if (ftue != FTUETypes.ALL)
            return false;
        var any = false;
        // The compound or always calls Hide, so the loop does not stop at the first hit. Of the
        // two entries that share the infinity object, the first hides it and the second returns
        // false, which leaves the result true.
        foreach (var d in m_ftueDisplays)
            any |= d.Hide();
        return any;
    }

    /// <summary>
    /// Also reached from the judging state, where both bars are already off; a call from elsewhere
    /// relies on this to clear them.
    /// </summary>
    public void ShowSlicingScreen()
    {
        m_slicingScreen?.SetActive(true);
        m_mouldSelection?.Owner.SetActive(false);
        m_metalSelection?.Owner.SetActive(false);
    }

    /// <summary>
    /// Swaps the bars only: it neither generates the mould cards nor changes m_state.
    /// </summary>
    public void ShowMouldSelection()
    {
        m_mouldSelection?.Owner.SetActive(true);
        m_metalSelection?.Owner.SetActive(false);
    }
}
