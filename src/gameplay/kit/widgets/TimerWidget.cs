/*
 * Advances a clock each frame while running, writes its whole seconds to the display and fires
 * queued time actions. StartTimer and StartCountDown choose the direction; pausing and resuming
 * leave the time and direction as they are. Time actions are used up: each is removed from the
 * list as it fires, and Reset does not bring them back.
 */
using System.Globalization;
using Vorlic.Engine;
using Vorlic.Engine.Scene;
using Vorlic.Engine.UI;

namespace ZVGameplay;

/// <summary>A count-up or count-down timer that shows itself in a text and fires actions at whole seconds.</summary>
public sealed class TimerWidget : Component
{
    /// <summary>How the time is written.</summary>
    public enum Format
    {
        MINUTES_SECONDS = 0,
        SECONDS = 1,
        SECONDS_PLUS_1 = 2,
    }

    /// <summary>An action to fire when the timer meets a whole second.</summary>
    [Serializable]
    public sealed class TimeAction
    {
        public int time;
        public UiEvent action = new();
    }

    /// <summary>
    /// The whole second at which the latest action fired, shared by all timers; after a long frame
    /// it can be lower than the action's own time.
    /// </summary>
    static int s_actionTime;

    [Authored(Optional = true)]
    public Text? m_display;
    public Format m_displayFormat = Format.MINUTES_SECONDS;
    public List<TimeAction> m_timeActions = new();
    float m_timer;
    bool m_running;
    bool m_countDown;
    /// <summary>
    /// Full length of the countdown, kept so that Reset can return to it.
    /// </summary>
    float m_time;
    int m_lastSecond = -1;
    Action? m_countDownFinishedCallback;

    public static int ActionTime => s_actionTime;

    public void SetDisplay(Text display) => m_display = display;

    public bool IsRunning() => m_running;

    public float GetTime() => m_timer;

    public void StartTimer()
    {
        m_timer = 0f;
        m_running = true;
        m_countDown = false;
    }

    public void ResumeTimer() => m_running = true;

    public void PauseTimer() => m_running = false;

    /// <summary>Back to the start of the way it counts: a countdown to its full length, a count-up to 0.</summary>
    public void Reset() => m_timer = m_countDown ? m_time : 0f;

    public void StartCountDown(float seconds, Action? callback = null)
    {
        m_time = m_timer = seconds;
        m_running = true;
        m_countDown = true;
        m_countDownFinishedCallback = callback;
    }

    public void AddTime(float seconds) => m_timer += seconds;

    /// <summary>
    /// Latest time first, the order in which a countdown meets them; OnUpdate looks only at the
    /// head of the list.
    /// </summary>
    protected override void OnCreate() => m_timeActions.Sort((a, b) => b.time.CompareTo(a.time));

    protected override void OnUpdate()
    {
        if (!m_running)
            return;
        if (m_countDown)
        {
            m_timer -= Time.DeltaTime;
            if (m_timer <= 0f)
            {
                m_timer = 0f;
                // Cleared before the callback, so that the callback can start the timer again; the
                // display below then shows the new time.
                m_running = false;
                m_countDownFinishedCallback?.Invoke();
            }
        }
        else
        {
            m_timer += Time.DeltaTime;
        }

        var s = (int)MathF.Floor(m_timer);
        if (m_display != null)
            m_display.Value = Show(s);
        if (m_timeActions.Count > 0 && s != m_lastSecond)
        {
            // In a countdown with actions at 10 and 5, the first fires when s falls to 10 and the
            // next waits until s is 5. At most one fires per new second.
            if (m_timeActions[0].time >= s)
            {
                s_actionTime = s;
                var action = m_timeActions[0];
                m_timeActions.RemoveAt(0);
                action.action.Invoke();
            }

            m_lastSecond = s;
        }
    }

    /// <summary>
    /// At 75.4 seconds s is 75, giving "01:15", "75" or "76". Minutes do not roll over into hours,
    /// so 3600 gives "60:00".
    /// </summary>
    string Show(int s) => m_displayFormat switch
    {
        Format.SECONDS_PLUS_1 => (s + 1).ToString(CultureInfo.InvariantCulture),
        Format.SECONDS => s.ToString(CultureInfo.InvariantCulture),
        _ => ((int)MathF.Floor(m_timer / 60f)).ToString("00", CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture),
    };
}
