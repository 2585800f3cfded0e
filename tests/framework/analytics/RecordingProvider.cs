using ZVAnalytics.Analytics;

namespace Vorlic.Framework.Tests.Analytics;

/// <summary>An analytics provider that keeps the data of every event it is given.</summary>
sealed class RecordingProvider : BaseProvider
{
    public List<System.Collections.Hashtable> Events { get; } = new();

    /// <summary>The events of one name, in the order they came.</summary>
    public IEnumerable<System.Collections.Hashtable> Named(string name) =>
        Events.Where(e => (string)e["event_info_type"]! == name);

    public override void StartSession()
    {
    }

    public override void FlushSession()
    {
    }

    protected override void LogEventInternal(BaseSchema schema) => Events.Add(schema.GetDataHastable());
}
