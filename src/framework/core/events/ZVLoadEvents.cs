/*
 * Passes on the closing of the loading screen to current handlers; nothing is stored, so one added
 * after the send hears only the next closing.
 */
using ZVCore.Events;

namespace ZVGameCore.Events;

/// <summary>Tells that the loading screen has closed.</summary>
public static class ZVLoadEvents
{
    static Action? s_loadScreenClosedEvent;

    public static event Action? LoadScreenClosedEvent
    {
        add => EventHub.Add(ref s_loadScreenClosedEvent, value);
        remove => EventHub.Remove(ref s_loadScreenClosedEvent, value);
    }

    public static void SendLoadScreenClosedEvent() => Volatile.Read(ref s_loadScreenClosedEvent)?.Invoke();
}
