using ZVGameplay;

/// <summary>
/// The row of reward buttons under an earned amount: Collect takes it as it is, Double or Triple multiplies it for
/// a rewarded video. It pays nothing itself: it reports the final choice, once, to its owner.
/// </summary>
public sealed class VideoEarningsButtons : Component
{
    /// <summary>The button pressed; its value is the multiplier reported.</summary>
    public enum ButtonTypePressed
    {
        COLLECT = 1,
        DOUBLE = 2,
        TRIPLE = 3,
    }

    const string IGNORE_COUNT_KEY = "double_button_ignore_count";
    const string COLLECT_TEXT = "Generic.CollectButton";
    const string DOUBLE_TEXT = "Generic.DoubleButton";
    const string TRIPLE_TEXT = "Generic.TripleButton";

    [Authored]
    public ButtonConfig m_doubleButton = new();

    [Authored]
    public ButtonConfig m_tripleButton = new();

    [Authored]
    public ButtonConfig m_collectButton = new();

    long m_amount;
    ButtonTypePressed m_rewardPressed;
    ButtonTypePressed m_videoRewardTryingToShow;
    Action<ButtonTypePressed, int>? m_videoSuccess;
    Action? m_onAdFailed;
    Action<ButtonTypePressed>? m_onButtonClicked;
    Routine? m_collectButtonDelay;
    Routine? m_videoButtonDelay;
    GameSettings.VideoRewardButtonSettings m_settings = new();

    // Once the reward is final, a further press would run the owner's end of round again.
    bool m_rewardFinal;

    /// <summary>The video button on offer, 0 until decided.</summary>
    public ButtonTypePressed OfferedVideo => m_videoRewardTryingToShow;

    public bool IsRewardFinal => m_rewardFinal;

    /// <summary>
    /// Sets the buttons up for an amount: the video button after its delay, Collect after its own. Missing settings
    /// read as the code defaults.
    /// </summary>
    public void Config(
        long amount,
        GameSettings.VideoRewardButtonSettings? settings,
        Action<ButtonTypePressed>? onButtonClicked,
        Action<ButtonTypePressed, int> onVideoSuccess,
        bool forceTriple = false,
        Action? onAdFailed = null,
        float claimDelayOverrideSeconds = -1f)
    {
        m_amount = amount;
        m_settings = settings ?? new GameSettings.VideoRewardButtonSettings();
        m_onButtonClicked = onButtonClicked;
        m_videoSuccess = onVideoSuccess;
        m_onAdFailed = onAdFailed;
        m_rewardPressed = 0;
        m_videoRewardTryingToShow = 0;
        m_rewardFinal = false;
        StopRoutine(m_videoButtonDelay);
        StopRoutine(m_collectButtonDelay);
        m_videoButtonDelay = StartRoutine(VideoButtonRoutine(forceTriple));
        m_collectButtonDelay = StartRoutine(CollectButtonRoutine(claimDelayOverrideSeconds));
    }

    /// <summary>Sets only the amount and the press listener.</summary>
    public void Config(long amount, Action<ButtonTypePressed>? onButtonClicked)
    {
        m_amount = amount;
        m_onButtonClicked = onButtonClicked;
    }

    /// <summary>Sets the amount; texts already shown keep the old number.</summary>
    public void UpdateAmount(long amount) => m_amount = amount;

    public void OnCollectPressed() => OnButtonPressed(ButtonTypePressed.COLLECT);

    public void OnDoublePressed()
    {
        if (!HasInternetConnection())
        {
            Umbrella.Core.ShowPopUpInfo(null, null);
            return;
        }

        OnButtonPressed(ButtonTypePressed.DOUBLE);
    }

    public void OnTriplePressed()
    {
        if (!HasInternetConnection())
        {
            Umbrella.Core.ShowPopUpInfo(null, null);
            return;
        }

        OnButtonPressed(ButtonTypePressed.TRIPLE);
    }

    protected override void OnDestroy() => StopRoutine(m_collectButtonDelay);

    static bool HasInternetConnection() => Platform.Device.Reachability != Reachability.NotReachable;

    int IgnoreCount
    {
        get => Zorvan.GetInt(IGNORE_COUNT_KEY, 0, m_settings.earningsType);
        set => Zorvan.SetInt(IGNORE_COUNT_KEY, value, m_settings.earningsType);
    }

    IEnumerator VideoButtonRoutine(bool forceTriple)
    {
        m_doubleButton.SetActive(false);
        m_tripleButton.SetActive(false);

        // Whole seconds: 1999 ms waits one second.
        yield return Wait.RealSeconds(m_settings.doubleTripleButtonDelayTime / 1000);
        var triple = forceTriple || IgnoreCount >= m_settings.ignoreDoubleTargetShowTriple;
        m_videoRewardTryingToShow = triple ? ButtonTypePressed.TRIPLE : ButtonTypePressed.DOUBLE;
        Zorvan.IncreaseRewardAdOfferedCount();
        var offered = triple ? m_tripleButton : m_doubleButton;
        (triple ? m_doubleButton : m_tripleButton).SetActive(false);
        offered.SetActive(true);
        offered.SetButtonText(Zorvan.GetLocalisedText(triple ? TRIPLE_TEXT : DOUBLE_TEXT, m_amount));
        offered.SetButtonInteractable(true);
    }

    IEnumerator CollectButtonRoutine(float claimDelayOverrideSeconds)
    {
        float delay = claimDelayOverrideSeconds > 0f ? claimDelayOverrideSeconds : m_settings.collectButtonDelayTime / 1000;
        m_collectButton.SetButtonText(Zorvan.GetLocalisedText(COLLECT_TEXT, m_amount));
        yield return Wait.RealSeconds(delay);
        m_collectButton.SetActive(true);
    }

    void OnButtonPressed(ButtonTypePressed type)
    {
        if (m_rewardFinal)
            return;
        m_onButtonClicked?.Invoke(type);
        KitSounds.ButtonPositive();
        m_rewardPressed = type;
        switch (type)
        {
            case ButtonTypePressed.COLLECT:
                CallCloseCallback();
                break;
            case ButtonTypePressed.DOUBLE:
                Zorvan.ShowRewardAd(m_settings.adLocationDouble ?? "", CallCloseCallback, OnVideoFailed);
                break;
            case ButtonTypePressed.TRIPLE:
                IgnoreCount = 0;
                Zorvan.ShowRewardAd(m_settings.adLocationTriple ?? "", CallCloseCallback, OnVideoFailed);
                break;
        }
    }

    void OnVideoFailed() => m_onAdFailed?.Invoke();

    void CallCloseCallback()
    {
        if (m_rewardFinal)
            return;
        m_rewardFinal = true;
        if (m_rewardPressed != ButtonTypePressed.DOUBLE)
            IgnoreCount += 1;
        if (m_videoRewardTryingToShow == ButtonTypePressed.TRIPLE && m_settings.resetDoubleIgnoreCount)
            IgnoreCount = 0;
        m_videoSuccess?.Invoke(m_rewardPressed, (int)m_rewardPressed);
    }

    /// <summary>One button of the row, as the template lays it out.</summary>
    [Serializable]
    public sealed class ButtonConfig
    {
        [Authored(Optional = true)]
        public UIAnimator? m_anim;

        [Authored(Optional = true)]
        public Text? m_text;

        [Authored]
        public Button? m_button;

        [Authored]
        public SceneObject? m_visual;

        public void SetActive(bool active) => m_visual?.SetActive(active);

        public void SetButtonText(string text)
        {
            if (m_text != null)
                m_text.Value = text;
        }

        public void SetButtonInteractable(bool interactable)
        {
            if (m_button != null)
                m_button.Interactable = interactable;
        }

        public void PlayAnimation(string anim) => m_anim?.PlayAnimation(anim, null, 0f, false, 0f, 0);
    }
}
