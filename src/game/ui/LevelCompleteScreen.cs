using System.Globalization;
using ZVGameplay;

/// <summary>
/// The screen that closes every round: the coins of the round with the collect, double and triple buttons, after
/// a loss first a rematch for a video, then the round's end: unlock offer, interstitial, progress reward, restart.
/// The first final outcome latches the screen; later presses and callbacks do nothing.
/// </summary>
public sealed class LevelCompleteScreen : ZVUserInterface.Screen
{
    public const string ANIM_INTRO_WIN = "LevelComplete-Intro";
    public const string ANIM_INTRO_FAIL = "LevelComplete-Defeat";
    public const string ANIM_FAIL_PROGRESS = "LevelCompleteDefeat-Idle";
    public const int MAX_PERCENT = 100;

    const string ROUNDS_COMPLETE_KEY = "rounds_complete";
    const string ADDITIONAL_POWER_KEY = "additional_power";

    [Authored(Optional = true)]
    public UIAnimator? m_animator;

    /// <summary>The round's coins before the special multiplier.</summary>
    [Authored]
    public Text? m_coinRewardText;

    [Authored]
    public SceneObject? m_rematchButton;

    [Authored]
    public SceneObject? m_acceptDefeatButton;

    [Authored(Optional = true)]
    public Text? m_rematchPowerAdditionText;

    [Authored(Optional = true)]
    public SceneObject? m_specialOpponentMultiplier;

    [Authored]
    public VideoEarningsButtons? m_videoEarningsButtons;

    int m_coinReward;
    bool m_levelFailed;
    ProjectAnalyticsHandler.RewardChoice m_rewardChoice;
    bool m_givenReward;
    bool m_levelProgressed;

    // Latched by the first final outcome (a collect, a watched video, a watched rematch video): the end of the
    // round runs once.
    bool m_outcomeLatched;
    bool m_buttonsSetUp;

    public int CoinReward => m_coinReward;

    public bool IsLatched => m_outcomeLatched;

    public ProjectAnalyticsHandler.RewardChoice RewardChoice => m_rewardChoice;

    /// <summary>Sets the screen up for the round that just ended.</summary>
    public void Config(bool playerFailed)
    {
        m_levelProgressed = false;
        m_levelFailed = playerFailed;
        var coins = GetLevelEarnings(playerFailed);
        if (m_coinRewardText != null)
            m_coinRewardText.Value = coins.ToString(CultureInfo.InvariantCulture);
        m_coinReward = GameData.s_specialOpponentGame ? (int)(SpecialMultiplier * coins) : coins;
        if (Zorvan.GetInt(ADDITIONAL_POWER_KEY, 0) > 0)
            Zorvan.SetInt(ADDITIONAL_POWER_KEY, 0);
        if (playerFailed)
        {
            DefeatIntro();
        }
        else
        {
            SetUpRewardButtons();
            m_animator?.PlayAnimation(ANIM_INTRO_WIN);
        }
    }

    /// <summary>The coins of a round at the current level: the base and its rise, a share of it after a loss.</summary>
    public static int GetLevelEarnings(bool failed)
    {
        var economy = VorlicSettingsSource.Economy;
        var earnings = economy.baseEarnings + economy.earningIncreaseValue * GameProgressManager.CurrentLevel;
        return failed ? MathX.RoundToInt(economy.percentForLosing / 100f * earnings) : earnings;
    }

    public void OnRematchPressed()
    {
        if (m_outcomeLatched)
            return;
        Zorvan.ShowRewardAd(AdLocations.Reward.REMATCH, () =>
        {
            if (m_outcomeLatched)
                return;
            m_outcomeLatched = true;
            m_rewardChoice = ProjectAnalyticsHandler.RewardChoice.REMATCH;
            Zorvan.SetInt(ADDITIONAL_POWER_KEY, RematchBonus());
            RestartGame(true);
        });
    }

    public void OnAcceptDefeatPressed()
    {
        if (m_outcomeLatched || m_buttonsSetUp)
            return;
        m_rematchButton?.SetActive(false);
        m_acceptDefeatButton?.SetActive(false);
        m_animator?.PlayAnimation(ANIM_FAIL_PROGRESS);
        SetUpRewardButtons();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_specialOpponentMultiplier == null)
            return;
        m_specialOpponentMultiplier.SetActive(GameData.s_specialOpponentGame);
        var label = m_specialOpponentMultiplier.GetComponentInChildren<Text>(true);
        if (label != null)
            label.Value = "X" + SpecialMultiplier.ToString("0.0", CultureInfo.InvariantCulture);
    }

    static float SpecialMultiplier => VorlicSettingsSource.Current.specialOpponentRewardMultiplier;

    static int RematchBonus() =>
        PowerCalculator.RematchBonus(VorlicSettingsSource.Power.additionalPowerOnRematch, PowerCalculator.GetPlayersPotentialPower());

    void DefeatIntro()
    {
        m_animator?.PlayAnimation(ANIM_INTRO_FAIL);
        m_rematchButton?.SetActive(true);
        m_acceptDefeatButton?.SetActive(false);
        if (m_rematchPowerAdditionText != null)
            m_rematchPowerAdditionText.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", RematchBonus());
        m_acceptDefeatDelay = (VorlicSettingsSource.Current.levelCompleteVideoRewardButton?.collectButtonDelayTime ?? 0L) / 1000f;
    }

    // Counted down on the screen's own frames rather than by a routine, so that the defeat's way out still comes
    // when the screen is configured while hidden or is hidden and shown again (a routine would be refused or lost).
    float m_acceptDefeatDelay = -1f;

    protected override void OnUpdate()
    {
        if (m_acceptDefeatDelay < 0f)
            return;
        m_acceptDefeatDelay -= Time.DeltaTime;
        if (m_acceptDefeatDelay >= 0f)
            return;
        if (!m_outcomeLatched && !m_buttonsSetUp)
            m_acceptDefeatButton?.SetActive(true);
    }

    void SetUpRewardButtons()
    {
        if (m_buttonsSetUp)
            return;
        m_buttonsSetUp = true;
        m_videoEarningsButtons?.Config(m_coinReward, VorlicSettingsSource.Current.levelCompleteVideoRewardButton, OnButtonSelection, OnVideoSuccess);
    }

    void OnButtonSelection(VideoEarningsButtons.ButtonTypePressed type)
    {
        if (m_outcomeLatched)
            return;
        var earningsType = VorlicSettingsSource.Current.levelCompleteVideoRewardButton?.earningsType;
        if (!m_givenReward)
        {
            m_givenReward = true;
            SimpleBank.Instance.AddMoney(m_coinReward, earningsType);
        }

        if (!m_levelProgressed)
        {
            if (m_levelFailed)
                GameProgressManager.Instance.FailStage(-1);
            else
                GameProgressManager.Instance.CompleteStage(1, -1);
            Zorvan.IncrementAndSetInt(ROUNDS_COMPLETE_KEY);
            m_levelProgressed = true;
        }

        // The rematch is gone once a reward is taken.
        m_rematchButton?.SetActive(false);
        m_rewardChoice = type switch
        {
            VideoEarningsButtons.ButtonTypePressed.DOUBLE => ProjectAnalyticsHandler.RewardChoice.DOUBLE,
            VideoEarningsButtons.ButtonTypePressed.TRIPLE => ProjectAnalyticsHandler.RewardChoice.TRIPLE,
            _ => ProjectAnalyticsHandler.RewardChoice.COLLECT,
        };
    }

    void OnVideoSuccess(VideoEarningsButtons.ButtonTypePressed type, int mult)
    {
        if (m_outcomeLatched)
            return;
        m_outcomeLatched = true;
        if (type != VideoEarningsButtons.ButtonTypePressed.COLLECT)
        {
            var earningsType = VorlicSettingsSource.Current.levelCompleteVideoRewardButton?.earningsType;
            SimpleBank.Instance.AddMoney(m_coinReward * (mult - 1), earningsType);
        }

        HideChoices();
        UnlockStep();
    }

    void HideChoices()
    {
        m_rematchButton?.SetActive(false);
        m_acceptDefeatButton?.SetActive(false);
        if (m_videoEarningsButtons == null)
            return;
        m_videoEarningsButtons.m_collectButton.SetActive(false);
        m_videoEarningsButtons.m_doubleButton.SetActive(false);
        m_videoEarningsButtons.m_tripleButton.SetActive(false);
    }

    void UnlockStep() =>
        ToolUnlockManager.Instance.TryDoUnlockFlow(GameProgressManager.CurrentLevel, _ => InterstitialStep());

    void InterstitialStep() =>
        VLInterstitialHandler.TryShowAd(m_levelFailed ? AdLocations.Intersitial.LEVEL_FAILED : AdLocations.Intersitial.LEVEL_COMPLETE, ProgressRewardStep);

    void ProgressRewardStep()
    {
        var level = Math.Max(0, Zorvan.GetInt(ROUNDS_COMPLETE_KEY, 0) - 1);
        ProgressRewardManager.Instance.TryDoUnlockFlow(level, _ => RestartGame(false));
    }

    void RestartGame(bool rematch)
    {
        HideChoices();
        PowerCalculator.AdjustOpponentPower(!m_levelFailed);
        ProjectAnalyticsHandler.SendStageOverEvent(m_rewardChoice, !m_levelFailed);
        Zorvan.Save();
        BlackFadeTransition.Instance.DoFade(() =>
        {
            if (rematch)
                GameManager.Instance.Rematch();
            else
                GameManager.Instance.RestartLevel();
        });
    }
}
