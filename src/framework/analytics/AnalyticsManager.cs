/*
 * Routes analytics events to the registered providers and decides when a session identifier is
 * still valid. Instant events go straight to LogEvent; open ones wait in one of two dictionaries,
 * by exact type or by integer key, until a close call or a flush logs them. Initialize settles the
 * session and registers the providers before it tries the install event, since an event reaches
 * just the providers registered by then. Pause and resume drive the rest: a pause ends the session
 * and flushes, a resume picks the identifier and logs a start.
 */
using ZVCore;
using ZVCore.Utils;

namespace ZVAnalytics.Analytics;

/// <summary>
/// The single entry point of every analytics event: it keeps the session identifier, holds open events until they
/// are closed or the app pauses, fans every finished event out to its providers, and sends the install event once.
/// </summary>
public sealed class AnalyticsManager
{
    const long SessionGapMillis = 120000;
    const string InstallEventSent = "sent_player_install_event";

    public static string? SESSION_ID;
    /// <summary>
    /// Both times are in epoch milliseconds and are static like the identifier, so a second manager
    /// would share them.
    /// </summary>
    public static long PREVIOUS_SESSION_START_TIME;
    public static long PREVIOUS_SESSION_END_TIME;

    readonly List<BaseProvider> m_providersList = new();
    readonly Dictionary<Type, OpenSchema> m_openSchemas = new();
    readonly Dictionary<int, OpenSchema> m_openKeySchemas = new();
    int m_openSchemaKeyIndex;

    public IReadOnlyList<BaseProvider> Providers => m_providersList;

    /// <param name="userId">Not used by any event.</param>
    /// <param name="configuration">Not used; the providers follow the remote settings.</param>
    public void Initialize(string? userId, object? configuration)
    {
        TryGenerateNewSessionID(false);
        if (Umbrella.GameSettings?.GetGameSettings()?.firehoseSettings is { enabled: true })
        {
            RegisterProvider(new FirehoseProvider());
            RegisterProvider(new DebugProvider());
        }

        TrySendPlayerInstallEvent();
    }

    public void RegisterProvider(BaseProvider provider) => m_providersList.Add(provider);

    /// <summary>
    /// Keeps the identifier when the last session ended at most 120000 ms ago, otherwise makes a
    /// new one. With an end at 1,000,000, a resume at 1,120,000 keeps it and one at 1,120,001
    /// replaces it. Two zero times, or a start later than the end, also force a new one.
    /// </summary>
    public void TryGenerateNewSessionID(bool fromPauseEvent)
    {
        var now = TimeUtils.GetEpochTimeMills();
        var keep = !string.IsNullOrEmpty(SESSION_ID)
            && !(PREVIOUS_SESSION_START_TIME == 0 && PREVIOUS_SESSION_END_TIME == 0)
            && PREVIOUS_SESSION_START_TIME <= PREVIOUS_SESSION_END_TIME
            && now - PREVIOUS_SESSION_END_TIME < SessionGapMillis + 1;
        if (!keep)
            SESSION_ID = Encryption.CalculateMD5Hash(VendorID.get() + TimeUtils.GetEpochTimeMills().ToString(CultureInfo.InvariantCulture));
        PREVIOUS_SESSION_START_TIME = now;
        // On a resume the end time stays at the moment of the pause, so the start lies after it
        // until HandleSessionIDEnd records the next end.
        if (!fromPauseEvent)
            PREVIOUS_SESSION_END_TIME = now;
    }

    public void HandleSessionIDEnd() => PREVIOUS_SESSION_END_TIME = TimeUtils.GetEpochTimeMills();

    public string GetGameSessionID() => SESSION_ID ?? "";

    public void AddInstantEvent(BaseSchema schema) => LogEvent(schema);

    /// <summary>
    /// A null schema is ignored. FirehoseProvider can throw after it has cached the event, so an
    /// exception caught here does not prove that the event is lost.
    /// </summary>
    public void LogEvent(BaseSchema? schema)
    {
        if (schema == null)
            return;
        foreach (var provider in m_providersList)
        {
            try
            {
                provider.LogEvent(schema);
            }
            catch (Exception e)
            {
                // One provider's failure must not cost the others the event.
                Log.Info($"Analytics provider {provider.GetType().Name} dropped an event: {e.Message}");
            }
        }
    }

    public void AddOpenEvent(OpenSchema schema)
    {
        ArgumentNullException.ThrowIfNull(schema);
        schema.SetAsNewInstance();
        // The first open event of a type wins; a second one is discarded until the first is
        // closed.
        m_openSchemas.TryAdd(schema.GetType(), schema);
    }

    public void AddOpenDebugEvent(OpenSchema schema)
    {
        if (IsDebugMode())
            AddOpenEvent(schema);
    }

    /// <summary>
    /// Hands out keys 0, 1, 2 and so on. It returns -1 when the next key is already taken, which
    /// GetOpenOrJoinEventWithKey can cause because its caller chooses the key.
    /// </summary>
    public int AddOpenEventWithKey(OpenSchema schema)
    {
        ArgumentNullException.ThrowIfNull(schema);
        schema.SetAsNewInstance();
        if (m_openKeySchemas.ContainsKey(m_openSchemaKeyIndex))
            return -1;
        var key = m_openSchemaKeyIndex;
        m_openKeySchemas[key] = schema;
        m_openSchemaKeyIndex++;
        return key;
    }

    public int AddOpenDebugEventWithKey(OpenSchema schema) => IsDebugMode() ? AddOpenEventWithKey(schema) : -1;

    /// <summary>
    /// Events are filed under their runtime type, so asking for a base class finds nothing.
    /// </summary>
    public T? GetOpenEvent<T>() where T : OpenSchema => m_openSchemas.TryGetValue(typeof(T), out var open) ? (T)open : null;

    /// <summary>
    /// An unknown key gives null, but an event of another type under the key makes the cast throw,
    /// whereas CloseOpenEventWithKey checks the type and leaves such an event open.
    /// </summary>
    public T? GetOpenEventWithKey<T>(int key) where T : OpenSchema => m_openKeySchemas.TryGetValue(key, out var open) ? (T)open : null;

    public T GetOpenOrJoinEvent<T>() where T : OpenSchema, new()
    {
        if (GetOpenEvent<T>() is { } open)
            return open;
        // A joined event is stored without the SetAsNewInstance call that AddOpenEvent makes.
        var joined = new T();
        m_openSchemas[typeof(T)] = joined;
        return joined;
    }

    public T GetOpenOrJoinEventWithKey<T>(int key) where T : OpenSchema, new()
    {
        if (GetOpenEventWithKey<T>(key) is { } open)
            return open;
        var joined = new T();
        m_openKeySchemas[key] = joined;
        return joined;
    }

    public void CloseOpenEvent<T>() where T : OpenSchema
    {
        if (!m_openSchemas.Remove(typeof(T), out var open))
            return;
        LogEvent(open);
    }

    public void CloseOpenEventWithKey<T>(int key) where T : OpenSchema
    {
        if (!m_openKeySchemas.TryGetValue(key, out var open) || open is not T)
            return;
        m_openKeySchemas.Remove(key);
        LogEvent(open);
    }

    public void CloseAnyOpenEvents()
    {
        // Copying and clearing before logging means that a provider may open or close events
        // meanwhile without breaking the loop, and that no event is logged twice.
        var byClass = m_openSchemas.Values.ToList();
        m_openSchemas.Clear();
        foreach (var open in byClass)
            LogEvent(open);
        var byKey = m_openKeySchemas.Values.ToList();
        m_openKeySchemas.Clear();
        foreach (var open in byKey)
            LogEvent(open);
    }

    public void FlushSession()
    {
        // Open events are closed first so that they reach the providers before those flush.
        CloseAnyOpenEvents();
        foreach (var provider in m_providersList)
        {
            try
            {
                provider.FlushSession();
            }
            catch (Exception e)
            {
                Log.Info($"Analytics provider {provider.GetType().Name} failed to flush: {e.Message}");
            }
        }
    }

    public void AppSuspendHasBegun(bool suspend)
    {
        foreach (var provider in m_providersList)
        {
            try
            {
                provider.AppSuspendHasBegun(suspend);
            }
            catch (Exception e)
            {
                Log.Info($"Analytics provider {provider.GetType().Name} failed to take the suspend: {e.Message}");
            }
        }
    }

    public void DoOnApplicationPause(bool paused)
    {
        if (paused)
        {
            // The end time is taken first, and the end event is logged before the flush so that it
            // leaves with the same batch.
            HandleSessionIDEnd();
            SessionEndEvent();
            FlushSession();
            return;
        }

        TryGenerateNewSessionID(true);
        SessionStartEvent();
    }

    public void DoOnApplicationQuit() => FlushSession();

    public void SessionStartEvent() => LogEvent(new SessionSchema(SessionSchema.State.STARTED));

    public void SessionEndEvent() => LogEvent(new SessionSchema(SessionSchema.State.ENDED));

    public void TrySendPlayerInstallEvent()
    {
        if (Umbrella.Core.GetBool(InstallEventSent, false))
            return;
        // The flag is saved after logging, so a run that dies in between tries again at the next
        // start.
        LogEvent(new PlayerInstallSchema());
        Umbrella.Core.SetBool(InstallEventSent, true);
    }

    static bool IsDebugMode() => Umbrella.GameSettings?.GetGameSettings()?.firehoseSettings is { debugMode: true };
}
