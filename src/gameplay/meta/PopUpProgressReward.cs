namespace ZVGameplay;

/// <summary>
/// The popup of the progress reward: its meter fills by the round's percent; a full meter offers the cosmetic for
/// a rewarded video (or awards it), a meter that is not full waits and goes on. Every path reports exactly one
/// <see cref="ProgressRewardManager.Result"/>, the back button too.
/// </summary>
public sealed class PopUpProgressReward : PopUpBase
{
    public const string PREFAB_NAME = "Prefabs/Popups/PopUpProgressReward";

    /// <summary>Seconds a meter that is not full stays on screen when the setting gives 0.</summary>
    public const float CONTINUE_DELAY = 2f;

    static bool s_isShowing;

    [Authored]
    public ProgressRewardItem? m_progressRewardItem;

    [Authored]
    public SceneObject? m_rewardedVideoButton;

    [Authored]
    public SceneObject? m_noThanksButton;

    [Authored(Optional = true)]
    public Image? m_iconImage;

    string m_unlockClientID = "";
    Action<ProgressRewardManager.Result>? m_levelCompleteCallback;

    // Set once the result is reported: later presses, timers and the back button then do nothing.
    bool m_resultReported;

    public static bool IsShowing() => s_isShowing;

    /// <summary>True once the popup has reported its result.</summary>
    public bool HasReported => m_resultReported;

    public void Config(int levelForOverride, Action<ProgressRewardManager.Result>? callback)
    {
        m_levelCompleteCallback = callback;
        s_isShowing = true;
        m_rewardedVideoButton?.SetActive(false);
        m_noThanksButton?.SetActive(false);
        m_progressRewardItem?.Config(levelForOverride, this);
        if (m_iconImage != null)
            m_iconImage.Sprite = CosmeticManager.Instance.GetNextUnlock()?.displayImage;
    }

    public void SetUnlockID(string unlockClientID) => m_unlockClientID = unlockClientID;

    /// <summary>Goes on from a finished fill: the offer of a full meter, or the wait of one that is not full.</summary>
    public void ProgressFlowComplete(bool hasUnlocked)
    {
        if (m_resultReported)
            return;
        StartRoutine(hasUnlocked ? UnlockedFlow() : StillLockedFlow());
    }

    public void OnRewardVideoClicked()
    {
        if (m_resultReported)
            return;
        Zorvan.ShowRewardAd(KitSettings.ProgressReward()?.adLocation ?? "", OnRewardVideoComplete);
    }

    public void OnRewardVideoComplete() => AwardCosmetic();

    /// <summary>Turns the full meter down: the cosmetic is skipped and its percent starts again from 0.</summary>
    public void OnNoThanksPressed()
    {
        if (m_resultReported)
            return;
        SendHelvarEvent(false);
        CosmeticManager.Instance.SkipItemWithClientID(m_unlockClientID);
        ProgressRewardManager.Instance.SetNewProgressForClientID(m_unlockClientID, 0f);
        CloseAndTryCallback(ProgressRewardManager.Result.RewardRejected);
    }

    /// <summary>The analytics event of the answer; a second analytics hook of the kit does nothing.</summary>
    public void SendAnalyticEvent(string clientId, bool rewardAd)
    {
    }

    protected override bool AllowHardBackButtonPress() => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        CoreEvents.SystemBackPressed += OnBackPressed;
    }

    protected override void OnDestroy()
    {
        CoreEvents.SystemBackPressed -= OnBackPressed;
        base.OnDestroy();
        s_isShowing = false;
    }

    /// <summary>
    /// The back button ends the popup as a meter still under way: the round goes on, and the percent stays as
    /// the fill saved it.
    /// </summary>
    void OnBackPressed()
    {
        if (PopUpBase.NumPopupsActive() == 1)
            CloseAndTryCallback(ProgressRewardManager.Result.RewardInProgress);
    }

    IEnumerator UnlockedFlow()
    {
        m_rewardedVideoButton?.SetActive(true);
        Zorvan.IncreaseRewardAdOfferedCount();
        ProgressRewardManager.SendItemAtTargetPercent(m_unlockClientID);
        var settings = KitSettings.ProgressReward();
        if (settings?.useRewardAd ?? false)
        {
            yield return Wait.Seconds(settings.timeBeforeNoThanksShown / 1000f);
            if (!m_resultReported)
                m_noThanksButton?.SetActive(true);
        }
        else
        {
            m_rewardedVideoButton?.SetActive(false);
            AwardCosmetic();
        }
    }

    IEnumerator StillLockedFlow()
    {
        var wait = KitSettings.ProgressReward()?.stillLockedContinueTime ?? 0;
        yield return Wait.Seconds(wait == 0 ? CONTINUE_DELAY : wait / 1000f);
        CloseAndTryCallback(ProgressRewardManager.Result.RewardInProgress);
    }

    void AwardCosmetic()
    {
        if (m_resultReported)
            return;
        if (m_unlockClientID.Length > 0)
            CosmeticManager.Instance.UnlockItemWithClientID(m_unlockClientID, true);
        SendHelvarEvent(true);
        CloseAndTryCallback(ProgressRewardManager.Result.AdRewardShown);
    }

    void SendHelvarEvent(bool rewarded) =>
        Umbrella.Analytics.AddEvent(new GameItemSchema(m_unlockClientID, rewarded ? 1 : 0, "progress_reward"));

    void CloseAndTryCallback(ProgressRewardManager.Result result)
    {
        if (m_resultReported)
            return;
        m_resultReported = true;
        m_levelCompleteCallback?.Invoke(result);
        Close();
    }
}
