/*
 * Shows the hit counts of both sides of a duel, driven by gameplay events that it subscribes to on
 * creation and drops on destruction. The start of a turn reveals the counts, plays that side's
 * entry animation the first time and, for the player, brings up the turn text after a delay. Each
 * hit raises the slicer's counter and pulses its panel, and the end of the player's turn plays the
 * turn text out. The counters last as long as the component and are not reset between turns.
 */
using System.Globalization;

/// <summary>
/// The duel's HUD: a panel for each side with its picture and hit count, pulsing at each hit, and the turn text
/// that tells the player it is their go.
/// </summary>
public sealed class SlicingScreen : Component
{
    public const string ANIM_IN = "PlayerSliceUI_In";
    public const string ANIM_PULSE = "PlayerSliceUI_Pulse";
    public const string ANIM_PLAYER_TURN = "TurnsText-YouTurnIntro";
    public const string TURNS_TEXT_OUTRO = "TurnsText-Outro";
    public const float TURN_TEXT_DELAY = 1f;

    [Authored(Optional = true)]
    public UIAnimator? m_playerAnimator;

    [Authored(Optional = true)]
    public UIAnimator? m_opponentAnimator;

    [Authored(Optional = true)]
    public RawImage? m_opponentsAvatarIconIcon;

    [Authored(Optional = true)]
    public UIAnimator? m_turnTextAnimator;

    [Authored]
    public SceneObject? m_hitsParent;

    [Authored]
    public Text? m_playerHitsText;

    [Authored]
    public Text? m_opponentHitsText;

    int m_playerHitsCounter;
    int m_opponentHitsCounter;
    /// <summary>
    /// Set at a side's first turn, so that its later turns only refresh the count and do not play
    /// the entry animation again.
    /// </summary>
    bool m_playedOpponentIntro;
    bool m_playedPlayerIntro;
    string m_localisedHitsStr = "";

    protected override void OnCreate()
    {
        // Read once and then used by Show as a format string, so the text needs a {0} where the
        // count belongs.
        m_localisedHitsStr = Zorvan.GetLocalisedText("GameScreen.Hits");
        GameplayEvents.StartCharacterSlicingEvent += OnStartSlicing;
        GameplayEvents.CharacterHitSliceable += OnHit;
        GameplayEvents.CharacterFinishedSlicingEvent += OnFinished;
    }

    protected override void OnDestroy()
    {
        // The events are static and outlive this component: a handler left subscribed would keep
        // it in memory and still be called.
        GameplayEvents.StartCharacterSlicingEvent -= OnStartSlicing;
        GameplayEvents.CharacterHitSliceable -= OnHit;
        GameplayEvents.CharacterFinishedSlicingEvent -= OnFinished;
    }

    void OnStartSlicing(JudgingArea.Slicer slicer)
    {
        m_hitsParent?.SetActive(true);
        if (slicer == JudgingArea.Slicer.OPPONENT)
        {
            if (!m_playedOpponentIntro)
            {
                m_playedOpponentIntro = true;
                SetOpponentIcon();
                m_opponentAnimator?.PlayAnimation(ANIM_IN);
            }

            Show(m_opponentHitsText, m_opponentHitsCounter);
        }
        else if (slicer == JudgingArea.Slicer.PLAYER)
        {
            if (!m_playedPlayerIntro)
            {
                m_playedPlayerIntro = true;
                m_playerAnimator?.PlayAnimation(ANIM_IN);
            }

            Show(m_playerHitsText, m_playerHitsCounter);
            StartRoutine(CoroutineUtils.Delay(TURN_TEXT_DELAY, () => m_turnTextAnimator?.PlayAnimation(ANIM_PLAYER_TURN)));
        }
    }

    void OnHit(JudgingArea.Slicer slicer)
    {
        if (slicer == JudgingArea.Slicer.PLAYER)
        {
            // Raised before it is shown: the first hit takes the counter from 0 to 1 and displays
            // 1.
            Show(m_playerHitsText, ++m_playerHitsCounter);
            m_playerAnimator?.PlayAnimation(ANIM_PULSE);
        }
        else if (slicer == JudgingArea.Slicer.OPPONENT)
        {
            Show(m_opponentHitsText, ++m_opponentHitsCounter);
            m_opponentAnimator?.PlayAnimation(ANIM_PULSE);
            SetOpponentIcon();
        }
    }

    void OnFinished(JudgingArea.Slicer slicer)
    {
        if (slicer == JudgingArea.Slicer.PLAYER)
            m_turnTextAnimator?.PlayAnimation(TURNS_TEXT_OUTRO);
    }

    void SetOpponentIcon()
    {
        if (m_opponentsAvatarIconIcon == null)
            return;
        var opponents = OpponentManager.Instance;
        // The flag is read at each call, so the picture follows the kind of rival set at that
        // moment.
        var model = GameData.s_specialOpponentGame ? opponents.GetSpecialOpponentModel() : opponents.GetOpponentModel();
        m_opponentsAvatarIconIcon.Texture = model.UIIcon;
    }

    void Show(Text? text, int count)
    {
        if (text != null)
            text.Value = string.Format(CultureInfo.InvariantCulture, m_localisedHitsStr, count);
    }
}
