/*
 * Runs an ad's stages one after another from its own queue and passes the outcome to the callbacks
 * its creator supplied. The constructor starts the first stage, so callbacks can run before it
 * returns. After that the running stage drives the machine through the delegate methods: a skip
 * starts the next stage, or finishes the ad after the last one, an exit finishes at once, and a
 * failure is reported without trying later stages. Touch events carry both counters, so a counter
 * moves only after the event is sent.
 */
using ZVAnalytics.Analytics;
using ZVXPromo.XPromoAds;

namespace ZVXPromo.UI;

/// <summary>
/// Plays the stages of one house ad in turn. A skip moves on to the next stage, a close ends the ad, a call to action
/// reports a click; every one of these sends where the stage was touched.
/// </summary>
public sealed class XPromoStateMachineManager : XPromoState.IDelegate
{
    readonly List<XPromoState> m_stateList;
    XPromoState? m_currentState;
    XPromoState? m_nextState;
#pragma warning disable CS0169 // A close callback of the machine's layout that nothing sets or calls.
    readonly Action? m_closed;
#pragma warning restore CS0169
    readonly Action? m_skipped;
    readonly Action? m_finished;
    readonly Action? m_failed;
    readonly Action? m_clicked;
    readonly Action? m_shown;
    bool m_hasShown;
    readonly string m_appAdId;
    readonly string m_adUniqueId;
    int m_stateIndex;
    int m_statePreliminaryIndex;

    public XPromoStateMachineManager(string appAdId, string adUniqueId, List<XPromoState> stateList, Action? failed, Action? skipped, Action? finished,
        Action? clicked, Action? shown = null)
    {
        m_shown = shown;
        m_appAdId = appAdId;
        m_adUniqueId = adUniqueId;
        // Stages are taken off this list as they start, so it is a copy and the caller's list
        // stays whole.
        m_stateList = new List<XPromoState>(stateList);
        m_failed = failed;
        m_skipped = skipped;
        m_finished = finished;
        m_clicked = clicked;
        if (m_stateList.Count > 0)
            ChangeState(GetCurrentState());
        else
            m_failed?.Invoke();
    }

    public XPromoState? CurrentState => m_currentState;

    XPromoState? GetCurrentState()
    {
        if (m_stateList.Count > 0)
        {
            m_currentState = m_stateList[0];
            m_stateList.RemoveAt(0);
            m_nextState = m_stateList.Count > 0 ? m_stateList[0] : null;
        }
        else
        {
            m_currentState = null;
            m_nextState = null;
        }

        // Counts from 1: touches in the first stage send 1, and after one skip they send 2.
        m_stateIndex++;
        return m_currentState;
    }

    void ChangeState(XPromoState? state)
    {
        m_statePreliminaryIndex = 0;
        if (state == null)
        {
            m_failed?.Invoke();
            return;
        }

        m_currentState = state;
        // The delegate must be set before OnStart, so that a stage can report back while it is
        // still starting.
        state.SetDelegate(this);
        state.OnStart();
        // A stage that has already stopped inside OnStart is not counted as shown here.
        if (state.ShownOnStart && state.IsRunning)
            OnStageShown();
    }

    /// <summary>The ad counts as seen once its first stage is on screen.</summary>
    public void OnStageShown()
    {
        if (m_hasShown)
            return;
        m_hasShown = true;
        m_shown?.Invoke();
    }

    public void OnStageFailed(string? appData) => m_failed?.Invoke();

    void SendTouches(string? appData) =>
        XPromoServices.AddEvent(new AdTouchesSchema(m_appAdId, m_adUniqueId, appData, m_stateIndex, m_statePreliminaryIndex));

    public void OnStageSkipped(string? appData)
    {
        SendTouches(appData);
        if (m_nextState != null)
            ChangeState(GetCurrentState());
        else
            m_finished?.Invoke();
    }

    public void OnStageExit(string? appData)
    {
        SendTouches(appData);
        m_finished?.Invoke();
    }

    public void OnUrlOpened(string? appData)
    {
        SendTouches(appData);
        // Numbers the clicks within one stage: the first is sent as 0, the second as 1, and
        // ChangeState starts again at 0.
        m_statePreliminaryIndex++;
        m_clicked?.Invoke();
    }
}
