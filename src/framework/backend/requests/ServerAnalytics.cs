/*
 * Wraps a batch of events in a POST that is marked for retry from disk and for sending despite a
 * freeze, then queues it without a cache callback.
 */
using ZVServer.Server;

namespace ZVServer.Requests;

/// <summary>Builds the back end's own analytics upload; it survives restarts and is sent while frozen.</summary>
public static class ServerAnalytics
{
    public static string Send(AnalyticsOptions options, Action<JsonTable>? error, Action<ResponseObjectHandler?>? success)
    {
        var request = RequestBuilding.Make("POST", "analytics_events", options);
        request.retryRequestFromDisk = true;
        request.ignoreFrozenRequestsFlag = true;
        return RequestBuilding.Queue(request, options, error, success, null);
    }

    /// <summary>The events of one upload.</summary>
    public sealed class AnalyticsOptions : BaseOptions
    {
        /// <summary>
        /// The list itself goes into the arguments, not a copy, so the caller should hand over one
        /// it no longer changes.
        /// </summary>
        readonly List<object?> m_events;
        readonly bool m_forceRecordAnalytics;

        public AnalyticsOptions(List<object?> events, bool forceRecordAnalytics)
        {
            m_events = events;
            m_forceRecordAnalytics = forceRecordAnalytics;
        }

        public override void UpdateArgs(JsonTable args)
        {
            base.UpdateArgs(args);
            args["events"] = m_events;
            // The key is present only when true; a false flag is never sent.
            if (m_forceRecordAnalytics)
                args["force_record_analytics"] = true;
        }
    }
}
