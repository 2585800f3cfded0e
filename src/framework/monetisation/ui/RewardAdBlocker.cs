using ZVCore;
using ZVCore.UI;

namespace ZVAds.UI;

/// <summary>
/// Holds the screen while the rewarded-video system keeps retrying the network for the set time, never with two
/// attempts outstanding, and then waits a last moment for the final attempt before it gives up.
/// </summary>
public sealed class RewardAdBlocker : PopUpBase
{
    const double MinimumOvertimeMillis = 1000;

    double m_closeTimer;
    double m_pingTimer;
    double m_overtimeTimer;
    bool m_finished;
    bool m_pendingRetry;
    bool m_pendingFinish;
    bool m_waitingOnShowAttemptCallback = true;
    IDelegate? m_delegate;

    /// <summary>What the blocker asks of the rewarded-video system.</summary>
    public interface IDelegate
    {
        void RetryRewardVideo();

        void KillRewardAdBlocker();
    }

    public static RewardAdBlocker? Open(Template template, IDelegate del)
    {
        var blocker = ShowPopup<RewardAdBlocker>(template);
        blocker?.Init(del);
        return blocker;
    }

    public void Init(IDelegate del) => m_delegate = del;

    public bool IsFinished() => m_finished;

    public void AdShowFailed() => AttemptAnswered();

    public void AdLoaded() => AttemptAnswered();

    void AttemptAnswered()
    {
        m_waitingOnShowAttemptCallback = false;
        if (m_pendingFinish)
            m_finished = true;
        else if (m_pendingRetry)
            Retry();
    }

    protected override void OnUpdate()
    {
        if (Umbrella.GameSettings?.GetGameSettings() is not { } settings || m_delegate == null || m_finished)
            return;
        var dt = (double)Time.UnscaledDeltaTime;
        if (m_pendingFinish)
        {
            m_overtimeTimer += dt;
            var overtime = Math.Max(MinimumOvertimeMillis, settings.adSettings?.rewardAdBlockerSettings?.overtimeToKill ?? 0) / 1000.0;
            if (m_overtimeTimer >= overtime)
                m_delegate.KillRewardAdBlocker();
            return;
        }

        // Settings that lost their blocker record count as a blocker of no time at all, so that it still ends.
        var blocker = settings.adSettings?.rewardAdBlockerSettings;
        m_closeTimer += dt;
        m_pingTimer += dt;
        if (m_closeTimer >= (blocker?.duration ?? 0) / 1000.0)
        {
            if (m_waitingOnShowAttemptCallback)
                m_pendingRetry = false;
            else
                Retry();
            m_pendingFinish = true;
        }
        else if (m_pingTimer >= (blocker?.retryInterval ?? 0) / 1000.0)
        {
            if (m_waitingOnShowAttemptCallback)
                m_pendingRetry = true;
            else
                Retry();
        }
    }

    void Retry()
    {
        m_waitingOnShowAttemptCallback = true;
        m_pendingRetry = false;
        m_pingTimer = 0;
        m_delegate?.RetryRewardVideo();
    }
}
