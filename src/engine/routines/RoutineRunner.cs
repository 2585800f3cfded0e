using System.Collections;

namespace Vorlic.Engine.Routines;

/// <summary>
/// Runs routines (C# iterators). The first step runs inside <see cref="Start"/>; a routine ends when its body
/// ends, when it is stopped, when its owner is disabled or destroyed, or when a step throws (logged).
/// </summary>
public sealed class RoutineRunner
{
    readonly List<Routine> m_routines = new();
    readonly List<Routine> m_added = new();
    bool m_running;

    public int Count => m_routines.Count + m_added.Count;

    public Routine Start(Component? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner != null && !owner.IsActiveAndEnabled)
        {
            Log.Warning($"A routine of {owner.GetType().Name} on inactive {owner.Name} was not started");
            routine.IsRunning = false;
            return routine;
        }

        Step(routine);
        if (routine.IsRunning)
        {
            if (m_running)
                m_added.Add(routine);
            else
                m_routines.Add(routine);
        }

        return routine;
    }

    /// <summary>Starts a routine that belongs to no component; it ends only with its body or a stop.</summary>
    public Routine StartUnowned(IEnumerator body) => Start(null, body);

    public void StopAll(Component owner)
    {
        foreach (var r in m_routines)
        {
            if (r.Owner == owner)
                r.IsRunning = false;
        }

        foreach (var r in m_added)
        {
            if (r.Owner == owner)
                r.IsRunning = false;
        }
    }

    internal void RunFrame(bool endOfFrame)
    {
        m_running = true;
        try
        {
            for (var i = 0; i < m_routines.Count; i++)
            {
                var r = m_routines[i];
                if (!r.IsRunning || r.m_endOfFrame != endOfFrame || Time.FrameCount <= r.m_resumeAfterFrame)
                    continue;
                if (r.Owner != null && !r.Owner.IsAlive)
                {
                    r.IsRunning = false;
                    continue;
                }

                if (r.m_waitingOn is IWait wait && wait.KeepWaiting)
                    continue;
                Step(r);
            }
        }
        finally
        {
            m_running = false;
        }

        m_routines.RemoveAll(static r => !r.IsRunning && Forget(r));
        if (m_added.Count > 0)
        {
            m_routines.AddRange(m_added);
            m_added.Clear();
        }
    }

    // An ended routine's handle may be kept by whoever started it; the iterators it stopped in, and all that their
    // closures hold, are let go with it.
    static bool Forget(Routine r)
    {
        r.m_stack.Clear();
        r.m_waitingOn = null;
        return true;
    }

    void Step(Routine r)
    {
        r.m_waitingOn = null;
        r.m_endOfFrame = false;
        while (r.IsRunning)
        {
            var top = r.m_stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"routine of {r.Owner?.GetType().Name ?? "the engine"}");
                r.IsRunning = false;
                return;
            }

            if (!moved)
            {
                r.m_stack.Pop();
                if (r.m_stack.Count == 0)
                {
                    r.IsRunning = false;
                    return;
                }

                // The parent goes on in the same frame, as if the nested routine were inline.
                continue;
            }

            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                r.m_stack.Push(nested);
                continue;
            }

            r.m_resumeAfterFrame = Time.FrameCount;
            if (ReferenceEquals(yielded, Wait.EndOfFrame))
            {
                r.m_endOfFrame = true;
                // The end of the current frame is still ahead when the wait is made before drawing.
                r.m_resumeAfterFrame = Time.FrameCount - 1;
            }
            else if (yielded is IWait wait)
            {
                r.m_waitingOn = wait;
            }

            return;
        }
    }
}
