/// <summary>
/// The rival of the duel: on its turn it swings on a fixed schedule, cutting its target with the last of its
/// swings.
/// </summary>
public sealed class OpponentCharacter : CharacterController
{
    /// <summary>Seconds between two swings of the schedule.</summary>
    public const float SWING_INTERVAL = 2f;

    /// <summary>Seconds from the last swing to the end of the turn.</summary>
    public const float END_OF_TURN_DELAY = 3f;

    /// <summary>The rival's picture on the duel's panels.</summary>
    [Authored]
    public Texture? m_uiIcon;

    public Texture? UIIcon => m_uiIcon;

    protected override void OnCreate() => GameplayEvents.StartCharacterSlicingEvent += OnStartSlicing;

    protected override void OnDestroy() => GameplayEvents.StartCharacterSlicingEvent -= OnStartSlicing;

    public override void AnimEvent_Sliced()
    {
        base.AnimEvent_Sliced();
        GameplayEvents.SendCharacterHitSliceable(JudgingArea.Slicer.OPPONENT);
    }

    void OnStartSlicing(JudgingArea.Slicer slicer)
    {
        if (slicer != JudgingArea.Slicer.OPPONENT || !IsActiveAndEnabled)
            return;
        EnableInput();
        StartRoutine(Schedule());
    }

    IEnumerator Schedule()
    {
        yield return Wait.Seconds(SWING_INTERVAL);
        for (var i = 0; i < GameData.s_opponentSwingCount - 1; i++)
        {
            m_swings++;
            Play(ANIM_SWINGSWORD_2TAP, static () => { });
            yield return Wait.Seconds(SWING_INTERVAL);
        }

        m_swings++;
        m_canSlice = true;
        Play(ANIM_SWINGSWORD_1TAP, () => Play(ANIM_SWINGSWORD_GOOD, () => Play(ANIM_CHARACTER_IDLE_02, null, 0.1f), 0.1f));
        yield return Wait.Seconds(END_OF_TURN_DELAY);
        GameplayEvents.SendCharacterFinishedSlicingEvent(JudgingArea.Slicer.OPPONENT);
        yield return null;
    }
}
