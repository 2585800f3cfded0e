using ZVAnalytics.Analytics;
using ZVCore;

namespace Vorlic.Framework.Tests.Analytics;

/// <summary>An analytics provider that keeps the table of every event handed to it.</summary>
sealed class RecordingProvider : BaseProvider
{
    public List<Hashtable> Events { get; } = new();

    /// <summary>A recorder registered with the running boot's analytics.</summary>
    public static RecordingProvider Register()
    {
        var recorder = new RecordingProvider();
        Umbrella.Analytics.Manager.RegisterProvider(recorder);
        return recorder;
    }

    public IEnumerable<Hashtable> Named(string eventName) => Events.Where(e => (string?)e["event_info_type"] == eventName);

    public override void StartSession()
    {
    }

    public override void FlushSession()
    {
    }

    protected override void LogEventInternal(BaseSchema schema) => Events.Add(schema.GetDataHastable());
}
