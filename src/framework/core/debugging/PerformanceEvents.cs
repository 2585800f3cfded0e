/*
 * Connects senders and listeners of performance notices through static events. Each event keeps
 * its handlers in a private field that the accessors change through EventHub, and a matching Send
 * method reads that field and calls the handlers directly, on the sender's thread. With no
 * handlers a send does nothing.
 */
using ZVCore.Events;

namespace ZVDebug.Performance;

/// <summary>A hub of performance notices; nothing raises or listens to them in this configuration.</summary>
public static class PerformanceEvents
{
    /// <summary>
    /// Static fields keep their subscribers alive until they are removed, so a short-lived listener
    /// must unsubscribe.
    /// </summary>
    static Action<string>? s_startPerformanceDataCollectionEvent;
    static Action? s_stopPerformanceDataCollectionEvent;
    static Action<bool>? s_activateFPSEvent;
    static Action<float>? s_fpsValuesEvent;

    public static event Action<string>? StartPerformanceDataCollectionEvent
    {
        add => EventHub.Add(ref s_startPerformanceDataCollectionEvent, value);
        remove => EventHub.Remove(ref s_startPerformanceDataCollectionEvent, value);
    }

    public static event Action? StopPerformanceDataCollectionEvent
    {
        add => EventHub.Add(ref s_stopPerformanceDataCollectionEvent, value);
        remove => EventHub.Remove(ref s_stopPerformanceDataCollectionEvent, value);
    }

    public static event Action<bool>? ActivateFPSEvent
    {
        add => EventHub.Add(ref s_activateFPSEvent, value);
        remove => EventHub.Remove(ref s_activateFPSEvent, value);
    }

    public static event Action<float>? FPSValuesEvent
    {
        add => EventHub.Add(ref s_fpsValuesEvent, value);
        remove => EventHub.Remove(ref s_fpsValuesEvent, value);
    }

    /// <summary>
    /// The field is read once, so the null test and the call use the same delegate even if another
    /// thread unsubscribes in between; a handler removed just then may still run.
    /// </summary>
    public static void SendStartPerformanceDataCollectionEvent(string fileName) => Volatile.Read(ref s_startPerformanceDataCollectionEvent)?.Invoke(fileName);

    public static void SendStopPerformanceDataCollectionEvent() => Volatile.Read(ref s_stopPerformanceDataCollectionEvent)?.Invoke();

    public static void SendActivateFPSEvent(bool isFPSActivated) => Volatile.Read(ref s_activateFPSEvent)?.Invoke(isFPSActivated);

    public static void SendFPSValuesEvent(float fpsValue) => Volatile.Read(ref s_fpsValuesEvent)?.Invoke(fpsValue);
}
