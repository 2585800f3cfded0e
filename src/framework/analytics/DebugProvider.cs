using ZVCore.Events;

namespace ZVAnalytics.Analytics;

/// <summary>Keeps the latest events in memory and announces each, for a debugging view.</summary>
public sealed class DebugProvider : BaseProvider
{
    /// <summary>How many events are kept; the oldest go first.</summary>
    public const int MaxEvents = 200;

    static Action<Hashtable>? s_debugAnalyticSent;

    readonly List<Hashtable> m_eventList = new();

    public static event Action<Hashtable> DebugAnalyticSent
    {
        add => EventHub.Add(ref s_debugAnalyticSent, value);
        remove => EventHub.Remove(ref s_debugAnalyticSent, value);
    }

    public IReadOnlyList<Hashtable> Events => m_eventList;

    public override void StartSession()
    {
    }

    public override void FlushSession()
    {
    }

    protected override void LogEventInternal(BaseSchema schema)
    {
        var table = schema.GetDataHastable();
        if (m_eventList.Count >= MaxEvents)
            m_eventList.RemoveAt(0);
        m_eventList.Add(table);
        Volatile.Read(ref s_debugAnalyticSent)?.Invoke(table);
    }
}
