/*
 * Holds the requests waiting for the back end or an outside address and sends them. QueueRequest
 * first tries the stored answer, then adds the item under its key; a ticker calls CheckQueue every
 * half second, which hands waiting items to AuthRequest, and the reply goes to
 * ProcessResponseRecieved. The item's status drives this: REPEAT brings it back at the next check,
 * while an ended item stays in place until nothing waits or runs and the whole queue is emptied.
 * Pausing stops new sends but not requests already on their way.
 */
using ZVCore.Utils;
namespace ZVServer.Server;

public sealed partial class Server
{
    public const int MAX_RETRIES = 2;
    public const int REQUEST_TIMEOUT = -100;
    public const int NETWORK_LOSS = -101;
    public const float QUEUE_REFRESH_TIME = 0.5f;

    readonly OrderedDictionary<string, QueueItem> m_requestQueue = new(StringComparer.Ordinal);
    bool m_queueActive;
    bool m_hasInternet = true;
    bool m_queuePaused;
    /// <summary>
    /// Server time minus device time in milliseconds, taken from the "time" of a back-end answer:
    /// server 5,000,500 against device 5,000,000 gives 500. It is 0 until the first such answer.
    /// </summary>
    long m_lastServerTimeOffset;

    public OrderedDictionary<string, QueueItem> GetRequestQueue() => m_requestQueue;

    public bool IsQueuePaused => m_queuePaused;

    public long GetServerAdjustedEpochTimeMills() => TimeUtils.GetEpochTimeMills() + m_lastServerTimeOffset;

    public long GetUTCOffset() => m_lastServerTimeOffset;

    public static bool IsOrvixRequest(Request request) => string.IsNullOrEmpty(request.urlOverride);

    /// <summary>The request key: the keyed hash of the arguments' text, keyed by the bare address.</summary>
    public static string CreateQueueKey(QueueItem queueItem)
    {
        // The ready-made argsString wins over args when both are set. QueueItem.uri must still be
        // the bare address here, since AuthRequest later overwrites it with one that can carry a
        // query; QueueRequest therefore makes the key once, before queueing.
        var data = queueItem.request.requestData;
        var text = !string.IsNullOrEmpty(data.argsString) ? data.argsString : JSON.JsonEncode(data.args) ?? "";
        return text.Length == 0 ? "" : Crypto.GetHMAC(queueItem.uri, text);
    }

    public bool KeyExistsAndIsActive(string key) => m_requestQueue.TryGetValue(key, out var item) && item.IsActive;

    /// <summary>Queues a request, answers it from a fresh stored answer, or joins it to an identical one under way.</summary>
    public string QueueRequest(Request request, string? groupId, Action<JsonTable>? errorCallback, Action<ResponseObjectHandler?>? finishedCallback,
        Action<ResponseObjectHandler>? cacheCallback, long cacheTimeout, float responseTimeout)
    {
        request.utcOffset = m_lastServerTimeOffset;
        // Until a player id is known, only requests with forceDoRequest are queued; others can
        // still be answered from the cache below.
        var mayRequest = request.forceDoRequest || !string.IsNullOrEmpty(m_authDetails.authPlayerId);
        var address = IsOrvixRequest(request) ? CreateAuthURLPrefix(request.endpoint, request.uriObject, request.action) : request.urlOverride!;
        var item = new QueueItem
        {
            uri = address,
            request = request,
            responseTimeout = responseTimeout,
            cacheTimeout = cacheTimeout,
            callbacks = { new QueueCallbacks { error = errorCallback, finished = finishedCallback, cache = cacheCallback, group = groupId } },
        };
        item.cacheKey = CreateQueueKey(item);
        var frozen = m_authDetails.freezeRequests && !request.ignoreFrozenRequestsFlag;

        if (m_serverCache.GetCachedObjectHandler(item) is { } stored)
        {
            request.cachedTimestamp = stored.GetCreationTime();
            stored.SetWriteToDisk(request.cacheToDisk);
            // With a cacheTimeout of 60,000, an answer aged 59,999 ms is fresh and one aged 60,000
            // is not; a cacheTimeout of 0 accepts no stored answer as fresh. While frozen, age
            // does not count.
            var age = GetServerAdjustedEpochTimeMills() - stored.GetCreationTime();

            // A negative age comes from a device clock behind the server's: such an answer is never fresh.
            if ((age >= 0 && age < cacheTimeout) || frozen)
            {
                finishedCallback?.Invoke(stored);
                item.status = QueueStatus.FINISHED;
                return item.cacheKey;
            }

            // A stale answer goes to the cache callback at once, before any request for a newer
            // one is queued; an exception there is logged so that the queueing below still
            // happens.
            if (cacheCallback != null)
            {
                try
                {
                    cacheCallback(stored);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "A cache handler of a back-end request failed");
                }
            }
        }

        if (!mayRequest || frozen)
            return item.cacheKey;

        // Joining takes over only the new caller's callbacks: the time-out, cache settings and
        // flags of the request already queued stay in force. An item that is no longer active is
        // replaced instead.
        if (m_requestQueue.TryGetValue(item.cacheKey, out var active) && active.IsActive)
            active.callbacks.Add(item.callbacks[0]);
        else
            m_requestQueue[item.cacheKey] = item;
        return item.cacheKey;
    }

    public void StartQueue()
    {
        m_queueActive = true;
        Routines?.StartUnowned(QueueTicker());
    }

    IEnumerator QueueTicker()
    {
        while (m_queueActive)
        {
            yield return Wait.RealSeconds(QUEUE_REFRESH_TIME);
            CheckQueue();
        }
    }

    public void FlushQueue() => CheckQueue();

    public void PauseQueue() => m_queuePaused = true;

    public void UnPauseQueue() => m_queuePaused = false;

    public void CheckQueue()
    {
        m_hasInternet = Platform.Device.Reachability != Reachability.NotReachable;
        if (!m_hasInternet || m_queuePaused || m_requestQueue.Count == 0)
            return;
        var clear = true;
        foreach (var item in m_requestQueue.Values.ToList())
        {
            if (item.status is QueueStatus.NEW_REQUEST or QueueStatus.REPEAT or QueueStatus.REFRESH)
            {
                clear = false;

                // With no back end configured its requests wait: nothing is sent, nothing is logged.
                if (IsOrvixRequest(item.request) && !HasBackend)
                    continue;
                try
                {
                    AuthRequest(item);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "A back-end request could not be started");
                }
            }
            else if (item.status == QueueStatus.IN_PROGRESS)
            {
                clear = false;
            }
        }

        // Emptied only when no item waits or runs, so ended items stay visible through
        // GetRequestQueue until the last running one is done.
        if (clear)
            m_requestQueue.Clear();
    }

    public void RetryQueueItem(QueueItem queueItem, bool forceRetry)
    {
        // With MAX_RETRIES at 2, unforced calls requeue at numRetries 0 and 1, and the third call
        // ends in NETWORK_LOSS. Forced retries raise the count too but have no limit, nor do items
        // with a dependantObject.
        if (forceRetry || queueItem.numRetries < MAX_RETRIES || queueItem.dependantObject != null)
        {
            queueItem.status = QueueStatus.REPEAT;
            queueItem.numRetries++;
        }
        else
        {
            QueueItemError(queueItem, new JsonTable { ["code"] = NETWORK_LOSS, ["status"] = "Max retries exceeded" });
        }
    }

    /// <summary>Ends the item in ERROR and tells every joined caller.</summary>
    public void QueueItemError(QueueItem queueItem, JsonTable error)
    {
        EndItem(queueItem, QueueStatus.ERROR);
        foreach (var callbacks in queueItem.callbacks.ToList())
            callbacks.error?.Invoke(error);
    }

    /// <summary>Sets a final status and stops the time-out, so that a finished request never reports one later.</summary>
    static void EndItem(QueueItem queueItem, QueueStatus status)
    {
        queueItem.status = status;
        queueItem.timeoutCoroutine?.Stop();
        queueItem.timeoutCoroutine = null;
    }

    void AuthRequest(QueueItem item)
    {
        var request = item.request;
        string? body = null;
        if (IsOrvixRequest(request))
        {
            // Rebuilt for every send, because ProcessRedirect may have changed the base address
            // since the item was queued.
            var address = CreateAuthURLPrefix(request.endpoint, request.uriObject, request.action);
            var payload = CreateAuthPayload(request, address);
            // GET carries the whole envelope in the query and has no body; other methods send it
            // as JSON and put only the player id in the address.
            if (request.method == "GET")
            {
                item.uri = address + "?" + SerializePayload(payload);
            }
            else
            {
                item.uri = string.IsNullOrEmpty(m_authDetails.authPlayerId) ? address : address + "?auth_player_id=" + m_authDetails.authPlayerId;
                body = JSON.JsonEncode(payload);
            }
        }
        else
        {
            item.uri = request.urlOverride!;
            // An outside request sends its argsString as it is, without envelope or signature;
            // when that is empty, the body is the text null.
            if (request.method != "GET")
                body = !string.IsNullOrEmpty(request.requestData.argsString) ? request.requestData.argsString : "null";
        }

        // Set before sending, so that the next check does not send the item a second time.
        item.status = QueueStatus.IN_PROGRESS;
        var http = body == null
            ? new HTTP.Request(request.doHeadRequest ? "HEAD" : request.method, item.uri)
            : new HTTP.Request(request.doHeadRequest ? "HEAD" : request.method, item.uri, body);
        if (item.responseTimeout > 0)
            item.timeoutCoroutine = Routines?.StartUnowned(TimeoutRequest(item));
        http.Send(done => Routines?.StartUnowned(ProcessResponseRecieved(done, item)));
    }

    IEnumerator TimeoutRequest(QueueItem item)
    {
        yield return Wait.RealSeconds(item.responseTimeout);
        if (!item.IsActive)
            yield break;
        item.timeoutCoroutine = null;
        item.status = QueueStatus.TIMEOUT;
        var error = new JsonTable { ["code"] = REQUEST_TIMEOUT, ["status"] = "Max specified timeout reached" };
        foreach (var callbacks in item.callbacks.ToList())
            callbacks.error?.Invoke(error);
    }
}
