/*
 * Turns each finished HTTP request into the end or the retry of its queue item.
 * ProcessResponseRecieved first lets CheckServerKnownErrors act on HTTP statuses that pause or
 * redirect the whole queue, then unwraps the back end's answer in two layers: an outer JSON object
 * whose "response" is a text holding the real envelope. The code inside that envelope, not the
 * HTTP status, decides between ProcessSuccess and QueueItemError. Answers from outside addresses
 * skip all this and are judged by HTTP status alone. The pause flag and time offset set here
 * affect the queue's later sends.
 */
using ZVCore.Utils;
namespace ZVServer.Server;

public sealed partial class Server
{
    /// <summary>
    /// Stands in for a missing code and marks unusable answers; being negative, it cannot be taken
    /// for an HTTP status.
    /// </summary>
    public const int NO_CODE_RETURNED = -1;
    public const int NOTHING = 0;
    public const int REQUEST_SUCCESS = 200;
    public const int CREATE_SUCCESS = 201;
    public const int PROCESSING = 202;
    public const int UPDATE_SUCCESS = 203;
    public const int AUTH_SUCCESS = 205;
    public const int UNAUTHORIZED = 401;
    public const int FORBIDDEN = 403;
    public const int NOT_FOUND = 404;
    public const int CONFLICT = 409;
    public const int LIVE_REDIRECT_ERROR = 421;
    public const int LOCKED = 423;
    public const int FAILED_DEPENDENCY = 424;
    public const int VERSION_ERROR = 426;
    public const int SOFT_SERVER_MAINTENANCE = 428;
    public const int MAINTENANCE_ERROR = 503;

    /// <summary>Seconds the queue rests after the back end answers that it is still processing.</summary>
    public const float PROCESSING_PAUSE = 30f;

    /// <summary>
    /// PROCESSING (202) is left out, so a 202 inside the envelope ends in error, while an HTTP 202
    /// is retried by CheckServerKnownErrors.
    /// </summary>
    public static bool CheckStatusCodeSuccess(int code) => code is REQUEST_SUCCESS or CREATE_SUCCESS or UPDATE_SUCCESS or AUTH_SUCCESS;

    /// <summary>Presence of "freeze_requests" freezes, whatever its value.</summary>
    public static bool ShouldFreezeRequests(JsonTable? extraData) => extraData != null && extraData.ContainsKey("freeze_requests");

    IEnumerator ProcessResponseRecieved(HTTP.Request done, QueueItem item)
    {
        var request = item.request;
        var response = done.response!;
        var backEnd = IsOrvixRequest(request);
        if (backEnd && CheckServerKnownErrors(response, item))
            yield break;

        if (!backEnd)
        {
            if (CheckStatusCodeSuccess(response.status))
            {
                EndItem(item, QueueStatus.FINISHED);
                foreach (var callbacks in item.callbacks.ToList())
                    Guarded(() => callbacks.finished?.Invoke(null), "A finished handler of an outside request failed");
            }
            else
            {
                QueueItemError(item, new JsonTable { ["code"] = response.status });
            }

            yield break;
        }

        object? body = null;
        var text = response.Text;
        // Decoding runs on a worker, and body is filled only once this wait is over, so nothing
        // may read it earlier.
        yield return Wait.Worker(() => body = JSON.JsonDecode(text));
        if (body is not JsonTable outer)
        {
            // An HTML error page or a bare number is no answer of the back end.
            QueueItemError(item, new JsonTable { ["code"] = response.status, ["status"] = response.message });
            yield break;
        }

        // A top-level "message" marks a rejection that carries its own number and no envelope: a
        // status of 403 with the message "no" reaches the error callbacks as code 403 with "no" as
        // its status.
        if (outer.ContainsKey("message"))
        {
            if (outer.Get("status") is int rejected && outer.Get("message") is string message)
                QueueItemError(item, new JsonTable { ["code"] = rejected, ["status"] = message });
            else
                Unusable(item, "a rejection of the wrong shape");
            yield break;
        }

        if (outer.Get("response") is not string inner)
        {
            Unusable(item, "an answer without a response text");
            yield break;
        }

        object? decoded = null;
        yield return Wait.Worker(() => decoded = JSON.JsonDecode(inner));
        if (decoded is not JsonTable envelope || envelope.Get("status") is not JsonTable status || envelope.Get("resources") is not JsonTable resources)
        {
            Unusable(item, "an answer without status or resources");
            yield break;
        }

        // The number may arrive as either integer type; a missing or other value keeps the last
        // offset. This comes before the code is checked, so error answers correct the clock too.
        switch (envelope.Get("time"))
        {
            case long time:
                m_lastServerTimeOffset = time - TimeUtils.GetEpochTimeMills();
                break;
            case int time:
                m_lastServerTimeOffset = time - TimeUtils.GetEpochTimeMills();
                break;
        }

        // A missing code becomes -1 and ends below as an error that still carries the resources; a
        // code that is present but null or not an int makes the answer unusable.
        status.TryAdd("code", NO_CODE_RETURNED);
        if (status.Get("code") is not int code || (status.ContainsKey("message") && status.Get("message") is not (string or null)))
        {
            Unusable(item, "a status of the wrong shape");
            yield break;
        }

        if (CheckStatusCodeSuccess(code))
        {
            ProcessSuccess(item, resources);
            yield break;
        }

        if (code == NOTHING)
        {
            Unusable(item, "a status code of 0");
            yield break;
        }

        QueueItemError(item, new JsonTable { ["code"] = code, ["status"] = status.Get("message") as string, ["resources"] = resources });
    }

    void ProcessSuccess(QueueItem item, JsonTable resources)
    {
        var request = item.request;
        if (resources.TryGetValue("extra_data", out var extra) && extra is not (JsonTable or null))
        {
            Unusable(item, "extra data that is no object");
            return;
        }

        EndItem(item, QueueStatus.FINISHED);
        // Assigned anew on each success, so an answer without "freeze_requests" lifts an earlier
        // freeze. When the answer does freeze, the method stops before the cache is touched,
        // unless the request ignores the flag.
        m_authDetails.freezeRequests = ShouldFreezeRequests(extra as JsonTable);
        if (m_authDetails.freezeRequests && !request.ignoreFrozenRequestsFlag)
            return;
        // Removed before the handler is created, so that this step cannot take out a document the
        // answer brings under the same id.
        if (item.dependantObject is Requests.ServerObjectDocument { objectID: { } dependantId })
            m_serverCache.RemoveObject(dependantId);

        ResponseObjectHandler handler;
        try
        {
            handler = m_serverCache.CreateObjectHandler(resources, item);
        }
        catch (ServerObjectParseException e)
        {
            // Turns the FINISHED set above into ERROR; no finished callback has run yet, so
            // callers hear only of the error.
            Unusable(item, "a document that does not parse: " + e.Message);
            return;
        }

        if (request.hitCacheSearch is { includeInServerResponse: true })
            handler.SearchCache(request.hitCacheSearch, request.helperCacheSearch);
        foreach (var callbacks in item.callbacks.ToList())
            Guarded(() => callbacks.finished?.Invoke(handler), "A finished handler of a back-end request failed");
    }

    // A settings answer that keeps failing is asked for again twice a second; its warning is kept to one a run.
    readonly ZVCore.Debugging.WarningRun m_unusableWarnings = new();

    /// <summary>An answer that cannot be used ends the request in error, so that its callers learn of it.</summary>
    void Unusable(QueueItem item, string what)
    {
        m_unusableWarnings.Warn($"The back end sent {what} for {item.request.endpoint}");
        QueueItemError(item, new JsonTable { ["code"] = NO_CODE_RETURNED, ["status"] = "Unusable answer: " + what });
    }

    /// <summary>Lets the statuses that steer the whole queue act; true when the answer was handled here.</summary>
    bool CheckServerKnownErrors(HTTP.Response response, QueueItem item)
    {
        // A reply that lands during a pause is dropped, even a good one, and its request is sent
        // again once the queue is released.
        if (m_queuePaused)
        {
            RetryQueueItem(item, true);
            return true;
        }

        if (response.status == 0 && response.Text.Length == 0)
        {
            RetryQueueItem(item, true);
            return true;
        }

        switch (response.status)
        {
            case PROCESSING:
                ProcessProcessing();
                RetryQueueItem(item, true);
                return true;
            case LIVE_REDIRECT_ERROR:
                ProcessRedirect();
                RetryQueueItem(item, true);
                return true;
            // Here and for LOCKED the queue is paused without putting the item back, unlike the
            // cases that call RetryQueueItem.
            case VERSION_ERROR:
                ProcessUpdateAvailable();
                return true;
            case MAINTENANCE_ERROR or SOFT_SERVER_MAINTENANCE:
                ProcessServerMaintenance();
                RetryQueueItem(item, true);
                return true;
            case LOCKED:
                ProcessUserLocked();
                return true;
            default:
                return false;
        }
    }

    public void ProcessProcessing()
    {
        m_queuePaused = true;
        Routines?.StartUnowned(ProcessingPause());
    }

    IEnumerator ProcessingPause()
    {
        yield return Wait.RealSeconds(PROCESSING_PAUSE);
        m_queuePaused = false;
    }

    /// <summary>LIVE moves to UAT and UAT to STAGING; the choice is stored and used from then on.</summary>
    public void ProcessRedirect()
    {
        m_queuePaused = true;
        // From LIVE (3) the stored number becomes 2, which Initialise reads at the next start;
        // STAGING stays as it is. Waiting items need no change, since AuthRequest rebuilds their
        // address from the new base.
        m_currentEnviroment = m_currentEnviroment switch
        {
            ServerEnviromentID.LIVE => ServerEnviromentID.UAT,
            ServerEnviromentID.UAT => ServerEnviromentID.STAGING,
            var other => other,
        };
        Platform.Store.SetInt(ENVIRONMENT_KEY, (int)m_currentEnviroment);
        SetURLForEnviroment();
        m_queuePaused = false;
    }

    public void ProcessUpdateAvailable()
    {
        // Unlike ProcessProcessing, this starts no timer to lift the pause; UnPauseQueue can lift
        // it. The popup appears only if the delegate supplies a Template.
        m_queuePaused = true;
        if (m_delegate?.GetForceUpgradePopUp() is Template template)
            ZVCore.UI.PopUpBase.ShowPopup<ZVServer.UI.PopupForceUpgrade>(template);
    }

    public void ProcessServerMaintenance() => m_queuePaused = true;

    public void ProcessUserLocked() => m_queuePaused = true;

    /// <summary>
    /// An exception from one callback is logged and the callbacks after it still run.
    /// </summary>
    static void Guarded(Action call, string context)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Log.Exception(e, context);
        }
    }
}
