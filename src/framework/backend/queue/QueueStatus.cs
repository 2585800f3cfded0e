namespace ZVServer.Server;

/// <summary>Where a queued request stands; an item is active unless it is FINISHED, ERROR, CANCELED or TIMEOUT.</summary>
public enum QueueStatus
{
    NEW_REQUEST = 0,
    IN_PROGRESS = 1,
    CANCELED = 2,
    TIMEOUT = 3,
    ERROR = 4,
    REPEAT = 5,
    FINISHED = 6,
    REFRESH = 7,
}
