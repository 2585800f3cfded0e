namespace ZVGameplay;

/// <summary>
/// The rolling number of the counter widgets: each step covers a share of the way to the target, at least 1,
/// with a light haptic now and then while it rolls.
/// </summary>
public struct CounterRoll
{
    /// <summary>The number on screen.</summary>
    public long Shown;

    /// <summary>The number it rolls to.</summary>
    public long Target;

    float m_hapticTimer;

    /// <summary>One step toward the target; false when it was there already.</summary>
    public bool Step(int interpSpeed)
    {
        if (Shown == Target)
            return false;
        var step = interpSpeed == 0 ? 0 : (Target - Shown) / interpSpeed;
        if (step == 0)
            step = Target > Shown ? 1 : -1;
        Shown += step;
        return true;
    }

    /// <summary>A new target: a roll under way is finished at once, then the roll starts from the old target.</summary>
    public void SetTarget(long value)
    {
        if (value == Target)
            return;
        Shown = Target;
        Target = value;
    }

    public void Jump(long value)
    {
        Shown = value;
        Target = value;
    }

    /// <summary>Counts one frame of rolling; true when a haptic is due.</summary>
    public bool HapticDue(float frameTime, float interval)
    {
        m_hapticTimer += frameTime;
        if (m_hapticTimer < interval)
            return false;
        m_hapticTimer -= interval;
        return true;
    }
}
