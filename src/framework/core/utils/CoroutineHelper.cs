namespace ZVCore.Utils;

/// <summary>
/// Runs timed routines for plain objects that have no component of their own; the routines survive scene loads.
/// </summary>
public sealed class CoroutineHelper : MonoSingleton<CoroutineHelper>
{
    readonly Dictionary<IEnumerator, Routine> m_running = new(ReferenceEqualityComparer.Instance);

    public Routine Run(IEnumerator routine)
    {
        if (m_running.Count > 64)
        {
            foreach (var key in m_running.Where(p => !p.Value.IsRunning).Select(p => p.Key).ToList())
                m_running.Remove(key);
        }

        var handle = StartRoutine(routine);
        if (handle.IsRunning)
            m_running[routine] = handle;
        return handle;
    }

    public void Stop(IEnumerator? routine)
    {
        if (routine != null && m_running.Remove(routine, out var handle))
            handle.Stop();
    }

    public void Stop(Routine? routine) => routine?.Stop();
}
