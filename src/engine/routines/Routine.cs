using System.Collections;

namespace Vorlic.Engine.Routines;

/// <summary>A handle to a running routine. Handles are never reused; a stopped routine stays stopped.</summary>
public sealed class Routine : IWait
{
    static long s_nextId;

    internal readonly Stack<IEnumerator> m_stack = new();
    internal object? m_waitingOn;
    internal int m_resumeAfterFrame;
    internal bool m_endOfFrame;

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        m_stack.Push(body);
        Id = Interlocked.Increment(ref s_nextId);
    }

    public long Id { get; }

    /// <summary>The component whose life bounds the routine, or null for an engine-wide one.</summary>
    public Component? Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    bool IWait.KeepWaiting => IsRunning;

    public void Stop() => IsRunning = false;
}
