using ZVCore.Utils;
using ZVServer.Requests;

namespace ZVServer.Server;

/// <summary>One queued request with every caller joined to it.</summary>
public sealed class QueueItem
{
    public long creationTimeStamp = TimeUtils.GetEpochTimeMills();
    public QueueStatus status = QueueStatus.NEW_REQUEST;

    /// <summary>The bare address when queued; after a send, the address with its query or player-id suffix.</summary>
    public string uri = "";
    public Request request = new();
    public ServerObjectBase? dependantObject;

    /// <summary>Answer time-out in seconds; not positive means none.</summary>
    public float responseTimeout;

    /// <summary>How old a stored answer may be, in ms, to answer without sending.</summary>
    public long cacheTimeout;
    public bool sessionAvailable;
    public int timeoutRetryCount;
    public bool showPopupForErrors;
    public string cacheKey = "";
    public JsonTable options = new();
    public bool ditchRequestIfCanceled;
    public int numRetries;
    public List<QueueCallbacks> callbacks = new();
    public Routine? timeoutCoroutine;

    public bool IsActive => status is not (QueueStatus.FINISHED or QueueStatus.ERROR or QueueStatus.CANCELED or QueueStatus.TIMEOUT);
}
