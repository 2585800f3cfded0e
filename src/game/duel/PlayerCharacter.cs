using Vorlic.Engine.Animation;
using ZVGameplay;

/// <summary>
/// The player's smith in the duel: on its turn it runs the timing meter, and each counted tap swings at the
/// target, rated by where the meter stood. Whether the swing cuts is the duel's rule (<see cref="SwingDecision"/>).
/// </summary>
public sealed class PlayerCharacter : CharacterController
{
    /// <summary>Seconds of input time between two counted taps.</summary>
    public const float INPUT_DELAY = 0.35f;

    public const int MAX_PERCENT = 100;

    /// <summary>Seconds from the start of the turn to the meter.</summary>
    public const float TURN_START_DELAY = 1f;

    public readonly string ANIM_QTE_SWING = "QTESwing";
    public readonly string ANIM_SWING_BAD = "Character-SwingBad";
    public readonly string ANIM_SWING_MED = "Character_SwingMedium";
    public readonly string ANIM_SWING_GOOD = "Character-SwingGood";

    [Authored]
    public QTECanvasController? m_qteController;

    /// <summary>From the meter's phase to the swing pose and the meter's fill.</summary>
    [Authored]
    public AnimationCurve? m_swingAnimCurve;

    bool m_preSwinging;
    JudgingArea? m_judingArea;
    int m_numPerfectHits;
    GenericFeedback.FeedbackLevel m_lastQTEResult;
    float m_evalTimer;
    bool m_pointerWasDown;

    /// <summary>The meter runs.</summary>
    public bool IsPreSwinging => m_preSwinging;

    /// <summary>The meter's fill, as the swing pose follows it.</summary>
    public float MeterValue => m_swingAnimCurve?.Evaluate(m_evalTimer) ?? m_evalTimer;

    public bool HasCut => m_swungSword;

    public void RegisterJudgingArea(JudgingArea judgingArea) => m_judingArea = judgingArea;

    public override void EnableInput()
    {
        base.EnableInput();
        m_qteController?.Activate();
        m_preSwinging = true;
    }

    public void SetIdling() => Play(ANIM_CHARACTER_IDLE_01);

    public int GetConvertedFeedbackID() => m_lastQTEResult switch
    {
        GenericFeedback.FeedbackLevel.PERFECT => 2,
        GenericFeedback.FeedbackLevel.GOOD => 1,
        _ => 0,
    };

    /// <summary>The player cuts against the weapon's forward axis, the rival along it.</summary>
    public override void SliceObject()
    {
        m_sliceable?.Slice(-WeaponForward);
        if (m_weaponCollider != null)
            m_weaponCollider.Enabled = false;
    }

    public override void AnimEvent_Sliced()
    {
        base.AnimEvent_Sliced();
        switch (m_lastQTEResult)
        {
            case GenericFeedback.FeedbackLevel.PERFECT:
                Zorvan.TriggerHaptics(HapticsManager.HapticType.HEAVY);
                break;
            case GenericFeedback.FeedbackLevel.GOOD:
                Zorvan.TriggerHaptics(HapticsManager.HapticType.MEDIUM);
                break;
            case GenericFeedback.FeedbackLevel.BAD:
                Zorvan.TriggerHaptics(HapticsManager.HapticType.LIGHT);
                break;
        }

        GameplayEvents.SendCharacterHitSliceable(JudgingArea.Slicer.PLAYER);
    }

    /// <summary>One swing: the meter stops, the swing is rated and decided, and its clip plays.</summary>
    public void TrySlice(Action<bool> animationCallback)
    {
        StopMeter();
        m_inputEnabled = false;
        m_swings++;
        m_lastQTEResult = m_qteController?.GetResult() ?? GenericFeedback.FeedbackLevel.BAD;
        var state = m_lastQTEResult switch
        {
            GenericFeedback.FeedbackLevel.PERFECT => ANIM_SWING_GOOD,
            GenericFeedback.FeedbackLevel.GOOD => ANIM_SWING_MED,
            _ => ANIM_SWING_BAD,
        };
        m_canSlice = SwingDecision.Decide(m_swings, m_lastQTEResult, ref m_numPerfectHits);
        var cut = m_canSlice;
        m_judingArea?.ZoomCameraIn();
        Play(state, () => animationCallback(cut));
        GameplayEvents.SendGenericFeedbackEvent(0, m_lastQTEResult);
    }

    protected override void OnCreate() => GameplayEvents.StartCharacterSlicingEvent += OnStartSlicing;

    protected override void OnDestroy() => GameplayEvents.StartCharacterSlicingEvent -= OnStartSlicing;

    protected override void OnStart() => m_qteController?.DeActivate();

    protected override void OnUpdate()
    {
        var down = Platform.Pointer.IsDown;
        var pressed = down && !m_pointerWasDown;
        m_pointerWasDown = down;
        if (m_preSwinging)
            DriveMeter();
        if (!m_inputEnabled || m_swungSword)
            return;
        m_timeBeforeInput += Time.DeltaTime;
        if (m_timeBeforeInput >= INPUT_DELAY && pressed && !IsOverUI())
        {
            GameplayEvents.SendHideFTUEEvent(GameScreen.FTUETypes.ALL);
            m_timeBeforeInput = 0f;
            TrySlice(OnSwingAnimComplete);
        }
    }

    /// <summary>
    /// A control of the interface is under the pointer: a tap there is not a swing. The full-screen touch area is no
    /// control, and a button pressed earlier does not keep every later tap from swinging.
    /// </summary>
    // A press on a button selects it before the frame's components run, and a press on nothing clears the
    // selection: a tap that works a button is no swing.
    static bool IsOverUI() => EventSystem.Current?.Selected != null;

    void OnStartSlicing(JudgingArea.Slicer slicer)
    {
        if (slicer == JudgingArea.Slicer.PLAYER && IsActiveAndEnabled)
            StartRoutine(CoroutineUtils.Delay(TURN_START_DELAY, EnableInput));
    }

    void DriveMeter()
    {
        // Wraps without carry: the meter starts again from the bottom.
        m_evalTimer += Time.DeltaTime * VorlicSettingsSource.Minigames.slicingQTESpeed;
        if (m_evalTimer >= 1f)
            m_evalTimer = 0f;
        m_evalTimer = MathX.Clamp01(m_evalTimer);
        var v = MeterValue;
        m_animator?.GetComponent<Vorlic.Engine.Animation.Animator>()?.Play(ANIM_QTE_SWING, 0, v);
        m_qteController?.UpdateAnimation(v);
    }

    void StopMeter()
    {
        m_preSwinging = false;
        m_qteController?.DeActivate();
        m_evalTimer = 0f;
    }

    void OnSwingAnimComplete(bool didCut)
    {
        ProjectAnalyticsHandler.SendSwingEvent(didCut, m_lastQTEResult, m_swings);
        if (didCut)
        {
            m_swungSword = true;
            FinishedSlicing();
        }
        else if (m_swings < GameData.s_opponentSwingCount)
        {
            m_inputEnabled = true;
            m_qteController?.Activate();
            m_preSwinging = true;
        }
        else
        {
            FinishedSlicing();
        }
    }

    void FinishedSlicing()
    {
        m_sliceable?.FinishSlicing();
        GameplayEvents.SendCharacterFinishedSlicingEvent(JudgingArea.Slicer.PLAYER);
    }
}
