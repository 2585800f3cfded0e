/*
 * Keeps each notification as a dictionary entry under its id; Show adds one, and only Cancel or
 * CancelAll takes one out, so an entry stays after its delay has passed.
 */
using Vorlic.Engine.Platform;
using ZVCore.Native;

namespace Vorlic.Standins.Core;

/// <summary>Local notifications that are recorded and logged instead of shown; the desktop has no such service.</summary>
public sealed class RecordingNotifications : INotificationPlugin
{
    readonly Dictionary<int, (long DelaySeconds, string Title, string Body)> m_scheduled = new();
    /// <summary>
    /// Ids start at 1 and are not given back on a cancel, so a stale id cannot remove a later
    /// notification.
    /// </summary>
    int m_nextId = 1;

    public IReadOnlyDictionary<int, (long DelaySeconds, string Title, string Body)> Scheduled => m_scheduled;

    public int Show(long delaySeconds, string title, string body)
    {
        var id = m_nextId++;
        m_scheduled[id] = (delaySeconds, title, body);
        Log.Info($"Stand-in notification {id} in {delaySeconds} s: {title}");
        return id;
    }

    public void Cancel(int id) => m_scheduled.Remove(id);

    public void CancelAll()
    {
        if (m_scheduled.Count > 0)
            Log.Info($"Stand-in notifications: {m_scheduled.Count} cancelled");
        m_scheduled.Clear();
    }
}
