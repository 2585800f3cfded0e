using System.Globalization;

namespace ZVGameplay;

/// <summary>The meter of the progress-reward popup: the cosmetic to win, its percent, and the fill of a round.</summary>
public sealed class ProgressRewardItem : Component
{
    public const string UNLOCKED_ANIM = "Unlocked";
    public const string STILL_LOCKED_ANIM = "StillLocked";

    /// <summary>Seconds before the fill starts.</summary>
    public const float LERP_WAIT = 0.5f;

    public const float HAPTICS_EVERY_X_SECONDS = 0.1f;

    [Authored(Optional = true)]
    public Image? m_displayImage;

    /// <summary>Shows the part still missing.</summary>
    [Authored]
    public Image? m_fillImageDisplay;

    /// <summary>Shows the progress.</summary>
    [Authored(Optional = true)]
    public Image? m_fillImageBar;

    [Authored]
    public Text? m_progressDisplayText;

    [Authored(Optional = true)]
    public UIAnimator? m_uiAnimator;

    /// <summary>Pattern of the percentage, with the number as argument 0.</summary>
    [Authored]
    public string m_percentageFormat = "{0}%";

    PopUpProgressReward? m_progressRewardPopup;
    CosmeticData? m_cosmeticData;
    float m_currentProgress;
    int m_levelForOverride;

    public float CurrentProgress => m_currentProgress;

    public CosmeticData? Target => m_cosmeticData;

    /// <summary>Chooses the cosmetic to fill and starts the fill.</summary>
    public void Config(int levelForOverride, PopUpProgressReward progressRewardPopup)
    {
        m_progressRewardPopup = progressRewardPopup;
        m_levelForOverride = levelForOverride;
        m_cosmeticData = ProgressRewardManager.Instance.ChooseTarget();
        if (m_cosmeticData == null)
            return;
        m_currentProgress = ProgressRewardManager.Instance.GetRewardProgressFromClientID(m_cosmeticData.clientID);
        if (m_displayImage != null && m_cosmeticData.displayImage != null)
            m_displayImage.Sprite = m_cosmeticData.displayImage;
        Show(m_currentProgress);
        StartRoutine(Fill());
    }

    IEnumerator Fill()
    {
        yield return Wait.Seconds(LERP_WAIT);
        var popup = m_progressRewardPopup!;
        var target = m_cosmeticData!;
        ProgressRewardManager.SendItemFillStartedEvent();
        var manager = ProgressRewardManager.Instance;
        var duration = (KitSettings.ProgressReward()?.fillLerpTime ?? 0) / 1000f;
        var start = m_currentProgress;
        var goal = MathF.Min(start + manager.GetRewardIncreaseForLevel(m_levelForOverride), ProgressRewardManager.TARGET_PERCENT);
        var hapticMark = HAPTICS_EVERY_X_SECONDS;
        var elapsed = 0f;

        // A fill time of 0 or less jumps to the target.
        if (duration <= 0f)
            Show(goal);
        while (elapsed < duration)
        {
            elapsed += Time.UnscaledDeltaTime;
            Show(start + (goal - start) * MathF.Min(elapsed / duration, 1f));
            if (elapsed > hapticMark)
            {
                Zorvan.TriggerHaptics(HapticsManager.HapticType.MEDIUM);
                hapticMark += HAPTICS_EVERY_X_SECONDS;
            }

            yield return null;
        }

        // The back button may have ended the popup during the fill; the percent saved so far stays.
        if (popup.HasReported)
            yield break;
        manager.SetNewProgressForClientID(target.clientID, m_currentProgress);
        var unlocked = manager.HasProgressedEnoughToUnlock(target.clientID);
        ProgressRewardManager.SendItemFillEndedEvent(target.clientID, unlocked);
        popup.SetUnlockID(target.clientID);
        if (unlocked)
        {
            Umbrella.Haptics.TriggerBurst(15, 0.1f, HapticsManager.HapticType.MEDIUM, false);
            KitSounds.ProgressRewardTargetHit();
            // A play the animator turns down would never call back and would stall the round's end.
            if (m_uiAnimator == null || !m_uiAnimator.PlayAnimation(UNLOCKED_ANIM, () => popup.ProgressFlowComplete(true)))
                popup.ProgressFlowComplete(true);
        }
        else
        {
            popup.ProgressFlowComplete(false);
            m_uiAnimator?.PlayAnimation(STILL_LOCKED_ANIM);
        }
    }

    void Show(float percent)
    {
        m_currentProgress = percent;
        if (m_progressDisplayText != null)
            m_progressDisplayText.Value = string.Format(CultureInfo.InvariantCulture, m_percentageFormat, MathX.RoundToInt(percent));
        if (m_fillImageBar != null)
            m_fillImageBar.FillAmount = percent / 100f;
        if (m_fillImageDisplay != null)
            m_fillImageDisplay.FillAmount = 1f - percent / 100f;
    }
}
