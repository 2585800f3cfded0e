namespace ZVGameplay;

/// <summary>
/// The shared design of the counter texts: a number that rolls toward its target a share at a time, with a light
/// haptic now and then while it rolls. Subclasses say what the number is and how it reads.
/// </summary>
public abstract class CounterWidget : Component
{
    /// <summary>Divisor of the remaining distance per step.</summary>
    [Authored(Optional = true)]
    public int m_valueInterpSpeed = 4;

    /// <summary>Seconds between two steps.</summary>
    [Authored(Optional = true)]
    public float m_valueDelay = 0.03f;

    [Authored(Optional = true)]
    public bool m_hapticsEnabled;

    [Authored(Optional = true)]
    public float m_timeBetweenHaptics = 0.2f;

    [Authored(Optional = true)]
    public HapticsManager.HapticType m_hapticType = HapticsManager.HapticType.LIGHT;

    protected CounterRoll m_roll;

    /// <summary>The number on screen.</summary>
    public long Shown => m_roll.Shown;

    public void SetValue(long newValue, bool animate = true)
    {
        if (animate)
            m_roll.SetTarget(newValue);
        else
            m_roll.Jump(newValue);
        Refresh();
    }

    /// <summary>Writes the shown number into the text.</summary>
    protected abstract void Refresh();

    protected IEnumerator Roll()
    {
        // One wait for the whole roll: the routine runs for as long as the counter is up.
        var pause = Wait.Timer();
        while (true)
        {
            if (m_roll.Step(m_valueInterpSpeed))
            {
                if (m_hapticsEnabled && m_roll.HapticDue(Time.DeltaTime, m_timeBetweenHaptics))
                    Zorvan.TriggerHaptics(m_hapticType);
                Refresh();
            }

            yield return pause.Restart(m_valueDelay);
        }
    }
}
