/*
 * Buffers event tables in memory and hands them to the server queue as one POST. A logged event is
 * cached first, then TryFlushCacheOnNewEvents decides whether the batch is due; FlushSession sends
 * whatever is there without that test. FlushCache empties the cache whether or not the batch was
 * sent, so an event gets one chance to leave. SendEventsToHTTP adds the events held by
 * AnalyticProviderLocalStorage to the batch.
 */
using System.Text;
using ZVCore;
using ZVCore.Utils;
using ZVServer.Server;

namespace ZVAnalytics.Analytics;

/// <summary>
/// Collects events in memory and posts them in batches to the events address through the back-end request queue:
/// one raw body of JSON objects back to back. Events go out only from the live environment; elsewhere they are
/// dropped.
/// </summary>
public sealed class FirehoseProvider : BaseProvider
{
    public const string CACHE_KEY = "FirehoseAnalyticsProviderCache";
    public const int PROTO_MAX_CACHE_ENTRY_COUNT = 1;

    const string PlayerIdKey = "game_player_id";

    /// <summary>Addresses of other event pipelines of the framework, which this game posts to none of.</summary>
    public const string PROTO_EVENTS_ADDRESS = "";

    public const string PUBLISHING_LIVE_EVENTS_ADDRESS = "";

    public const string PUBLISHING_STAGING_EVENTS_ADDRESS = "";

    readonly AnalyticProviderLocalStorage m_localStorage;
    readonly List<Hashtable> m_eventCache = new();
#pragma warning disable CS0169 // Kept in the provider's layout; nothing reads it.
    int m_order;
#pragma warning restore CS0169
    bool m_suspendHasBegun;
    /// <summary>
    /// Limits the message about the missing address to once per provider.
    /// </summary>
    bool m_toldNoAddress;

    public FirehoseProvider()
    {
        m_localStorage = new AnalyticProviderLocalStorage();
        var host = new SceneObject("FirehoseProvider");
        host.KeepAcrossLoads();
        // Loads the stored count, without which SendEventsToHTTP would find no stored events.
        m_localStorage.Initialise();
    }

    /// <summary>The fallback events address, when the settings name none; configuration, empty by default.</summary>
    public static string QA_EVENTS_ADDRESS => Platform.Config("eventsAddress");

    public IReadOnlyList<Hashtable> Cache => m_eventCache;

    public override void StartSession()
    {
    }

    public override void FlushSession() => FlushCache();

    public override void AppSuspendHasBegun(bool suspend) => m_suspendHasBegun = suspend;

    protected override void LogEventInternal(BaseSchema schema)
    {
        CacheEvent(schema);
        TryFlushCacheOnNewEvents();
    }

    void CacheEvent(BaseSchema schema) => m_eventCache.Add(schema.GetDataHastable());

    void TryFlushCacheOnNewEvents()
    {
        // During a suspend events just pile up; an explicit FlushSession still sends them.
        if (m_suspendHasBegun)
            return;
        // The event is already cached when this throws. AnalyticsManager.LogEvent catches the
        // exception, and the event stays for a later flush.
        var settings = Umbrella.GameSettings?.GetGameSettings() ?? throw new InvalidOperationException("no settings held; the event waits for a flush");
        // With a countToSend of 10 the tenth cached event triggers the flush. Without a firehose
        // section there is no count to wait for, so the event goes at once.
        if (settings.firehoseSettings == null || m_eventCache.Count >= settings.firehoseSettings.countToSend)
            FlushCache();
    }

    public void FlushCache()
    {
        if (m_eventCache.Count == 0)
            return;
        if (ShouldSendEvents())
            SendEventsToHTTP();
        m_eventCache.Clear();
    }

    static bool ShouldSendEvents() => Umbrella.Server.GetIsLiveEnvironment();

    void SendEventsToHTTP()
    {
        // Without an address the batch is dropped; events stored for sending are left for a run that has one.
        var url = GetAPIEndPoint();
        if (string.IsNullOrEmpty(url))
        {
            if (!m_toldNoAddress)
                Log.Info("No events address is configured: analytics event batches are dropped unsent");
            m_toldNoAddress = true;
            return;
        }

        var batch = new List<Hashtable>(m_eventCache);
        // Passing true empties the storage, so this must come after the address check: from here
        // on the stored events exist only in this batch.
        batch.AddRange(m_localStorage.GetAllEventsFromStorage(true));
        var body = new StringBuilder();
        foreach (var table in batch)
        {
            // The player identifier is filled in at sending time, for events that have none, an
            // empty one or one that is not a string. An identifier already present is kept.
            if (!table.ContainsKey(PlayerIdKey) || table[PlayerIdKey] is not string { Length: > 0 })
                table[PlayerIdKey] = Umbrella.Server.GetPlayerID() ?? "";
            body.Append(JsonSerializer.JsonEncode(table));
        }

        AddEventToServer(url, body.ToString());
    }

    /// <summary>
    /// A null anywhere along the settings, or an empty end point, falls back to the configured
    /// address.
    /// </summary>
    public static string GetAPIEndPoint()
    {
        var configured = Umbrella.GameSettings?.GetGameSettings()?.firehoseSettings?.apiEndPoint;
        return string.IsNullOrEmpty(configured) ? QA_EVENTS_ADDRESS : configured;
    }

    void AddEventToServer(string url, string postData)
    {
        var request = new Request
        {
            method = "POST",
            urlOverride = url,
            saveRequestOnExit = true,
            forceDoRequest = true,
            retryRequestFromDisk = true,
            ignoreFrozenRequestsFlag = true,
        };
        request.requestData.argsString = postData;
        Umbrella.Server.AddRequest(request, "", EventErrorCallback, EventSuccessCallback, null, 0, -1);
    }

    void EventErrorCallback(JsonTable error)
    {
        Log.Error("EventErrorCallback");
        // An error without a code is reported as -2; a code that arrives as the text "503" becomes
        // the number 503.
        var code = error.Get("code") is { } raw ? Convert.ToInt32(raw, CultureInfo.InvariantCulture) : -2;
        AnalyticsSdks.CrashReporter?.LogLine("EventErrorCallback statusCode: " + code.ToString(CultureInfo.InvariantCulture) + ", vendorID: " + VendorID.get());
        AnalyticsSdks.CrashReporter?.ReportLoggedException("EventErrorCallback");
    }

    /// <summary>
    /// Nothing is left to do on success, because the cache was emptied when the request was queued.
    /// </summary>
    void EventSuccessCallback(ResponseObjectHandler? response)
    {
    }
}
