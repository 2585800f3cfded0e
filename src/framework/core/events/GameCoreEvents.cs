/*
 * Relays a level-completed signal, which carries no data, from the caller of
 * SendLevelCompletedEvent to the current handlers, on the caller's thread.
 */
using ZVCore.Events;

namespace ZVGameCore.Events;

/// <summary>The framework progress's level-completed notice.</summary>
public static class GameCoreEvents
{
    static Action? s_levelCompleted;

    public static event Action? LevelCompleted
    {
        add => EventHub.Add(ref s_levelCompleted, value);
        remove => EventHub.Remove(ref s_levelCompleted, value);
    }

    public static void SendLevelCompletedEvent() => Volatile.Read(ref s_levelCompleted)?.Invoke();
}
