using ZVServer.Server;

namespace ZVServer.Server;

/// <summary>The handlers of one caller joined to a queued request.</summary>
public sealed class QueueCallbacks
{
    public Action<ProgressDetail>? progress;
    public Action<ResponseObjectHandler?>? finished;
    public Action<JsonTable>? error;
    public Action<ResponseObjectHandler>? cache;

    /// <summary>The sender's request group; kept, not used.</summary>
    public string? group;
}

/// <summary>A progress report of a request; declared for senders that might report one, produced by none.</summary>
public sealed class ProgressDetail
{
    public string? status;
    public float completion;
    public JsonTable? partialData;
}
