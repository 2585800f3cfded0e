/*
 * PlayNext steps to the next movement, uses up m_timeOffset against the durations it passes, and
 * starts the movement in which the time falls. That movement calls OnMovementFinished with its
 * overshoot, which becomes the new offset and leads to the next step, so the chain runs on until
 * StopPattern. The movements are gathered once, in OnCreate.
 */
using Vorlic.Engine.Scene;

namespace ZVGameplay;

/// <summary>
/// Plays every pattern movement of its object one after another, forwards or back and forth, carrying the time left
/// over from one into the next.
/// </summary>
public sealed class Pattern : Component
{
    PatternMovement[] m_movements = Array.Empty<PatternMovement>();
    /// <summary>
    /// Starts one before the first movement because PlayNext steps before it plays.
    /// </summary>
    int m_current = -1;
    bool m_backWards;
    public float m_speedMultiplier = 1f;
    public float m_timeOffset;
    public bool m_pingpong;
    public bool m_playOnStart = true;

    /// <summary>The index of the movement playing now.</summary>
    public int Current => m_current;

    public bool RunningBackwards => m_backWards;

    protected override void OnCreate() => m_movements = Owner.GetComponents<PatternMovement>().ToArray();

    protected override void OnStart()
    {
        if (m_playOnStart)
            PlayNext();
    }

    public void PlayPattern() => PlayNext();

    /// <summary>
    /// A stopped movement does not report back, which breaks the chain; its pose stays, and a later
    /// PlayPattern goes on with the following movement.
    /// </summary>
    public void StopPattern()
    {
        if (m_current >= 0 && m_current < m_movements.Length)
            m_movements[m_current].Stop(false);
    }

    void PlayNext()
    {
        if (m_movements.Length == 0)
            return;
        // Bounded: a pattern of only zero-length movements must not step for ever inside one frame.
        for (var guard = 0; guard < 10000; guard++)
        {
            m_current += m_backWards ? -1 : 1;
            if (!m_backWards && m_current >= m_movements.Length)
            {
                if (m_pingpong)
                {
                    m_backWards = true;
                    // The last movement is played again in reverse, so three of them run 0, 1, 2,
                    // 2, 1, 0, 0, 1.
                    m_current = m_movements.Length - 1;
                }
                else
                {
                    m_current = 0;
                }
            }
            else if (m_backWards && m_current < 0)
            {
                m_backWards = false;
                m_current = 0;
            }

            var movement = m_movements[m_current];
            var d = movement.Duration;
            if (m_timeOffset < 0f)
            {
                m_timeOffset += d;
                // Going forwards this undoes the next step, so the same movement is tried again:
                // -0.5 with a duration of 2 becomes 1.5.
                m_current--;
                continue;
            }

            // Also passes over a movement of zero duration when the offset is 0.
            if (m_timeOffset >= d)
            {
                m_timeOffset -= d;
                continue;
            }

            var offset = m_timeOffset;
            m_timeOffset = 0f;
            if (m_backWards)
                movement.PlayBackwards(OnMovementFinished, offset, m_speedMultiplier);
            else
                movement.Play(OnMovementFinished, offset, m_speedMultiplier);
            return;
        }

        Vorlic.Engine.Platform.Log.Error($"The pattern of {Name} has no movement with a positive duration");
    }

    void OnMovementFinished(float overshoot)
    {
        m_timeOffset = overshoot;
        PlayNext();
    }
}
