namespace ZVCore.Utils;

/// <summary>
/// Runs timed routines for plain objects that have no component of their own; the routines survive scene loads.
/// </summary>
/// <remarks>
/// A routine is forgotten as soon as it ends: its closures hold whatever it moved (a blade and its chips, a screen),
/// which would otherwise stay alive long after the round that made them.
/// </remarks>
public sealed class CoroutineHelper : MonoSingleton<CoroutineHelper>
{
    readonly Dictionary<IEnumerator, Routine> m_running = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many routines are held as running; tools read it to see that ended ones are let go.</summary>
    public int RunningCount => m_running.Count;

    public Routine Run(IEnumerator routine)
    {
        if (m_running.Count > 64)
        {
            // Routines stopped through their handle, or whose helper was disabled, never reach their end.
            foreach (var key in m_running.Where(p => !p.Value.IsRunning).Select(p => p.Key).ToList())
                m_running.Remove(key);
        }

        var handle = StartRoutine(Forgotten(routine));
        if (handle.IsRunning)
            m_running[routine] = handle;
        return handle;
    }

    IEnumerator Forgotten(IEnumerator routine)
    {
        yield return routine;
        m_running.Remove(routine);
    }

    public void Stop(IEnumerator? routine)
    {
        if (routine != null && m_running.Remove(routine, out var handle))
            handle.Stop();
    }

    public void Stop(Routine? routine) => routine?.Stop();
}
