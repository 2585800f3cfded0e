using ZVServer.Requests;

namespace ZVServer.Server;

/// <summary>One call to the back end (or, with <see cref="urlOverride"/>, to another service) and how it is cached.</summary>
public sealed class Request
{
    public string method = "GET";
    public string? endpoint;
    public string? uriObject;
    public string? action;

    /// <summary>The signature of the last send, made anew over the text of every send.</summary>
    public string? requestHash;

    /// <summary>Full address of another service: no envelope, no signing, no status-code handling.</summary>
    public string? urlOverride;

    /// <summary>Server minus device clock, in ms, copied when the request is queued.</summary>
    public long utcOffset;
    public RequestData requestData = new();
    public bool saveRequestOnExit;

    /// <summary>Send even while no player id is known.</summary>
    public bool forceDoRequest;

    [NonSerialized]
    public JsonTable? unAuthPayload;
    [NonSerialized]
    public string[]? cacheObjectIDs;
    [NonSerialized]
    public bool requireCacheDependencies = true;
    [NonSerialized]
    public CacheSearchCriteria? hitCacheSearch;
    [NonSerialized]
    public CacheSearchCriteria[]? helperCacheSearch;
    [NonSerialized]
    public bool cacheToDisk;
    [NonSerialized]
    public bool doHeadRequest;
    [NonSerialized]
    public long cachedTimestamp;

    /// <summary>While queued, the request is kept in the cache file and queued again at the next start.</summary>
    [NonSerialized]
    public bool retryRequestFromDisk;
    [NonSerialized]
    public bool ignoreFrozenRequestsFlag;
}
