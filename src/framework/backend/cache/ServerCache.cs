using ZVCore.Utils;
using ZVServer.Requests;

namespace ZVServer.Server;

/// <summary>
/// Every document the client has received, by object id, and the answer of every request it has made, by request
/// key. The queue asks it for a stored answer before sending; answers can also be assembled from cached documents.
/// </summary>
public sealed partial class ServerCache
{
    OrderedDictionary<string, CacheItem> m_cachedObjects = new(StringComparer.Ordinal);
    OrderedDictionary<string, ResponseObjectHandler> m_requestCache = new(StringComparer.Ordinal);
    readonly Server? m_server;
    readonly object m_cacheWriteLock = new();
    int m_fileToLoad = 1;

    public ServerCache(Server? server)
    {
        m_server = server;
    }

    public Server? GetServer() => m_server;

    /// <summary>Device epoch ms plus the back end's last known clock offset.</summary>
    public long ServerAdjustedNow() => m_server?.GetServerAdjustedEpochTimeMills() ?? TimeUtils.GetEpochTimeMills();

    public CacheItem? GetObject(string? key) => key != null && m_cachedObjects.TryGetValue(key, out var item) ? item : null;

    public CacheItem? GetObjectWithinTimeout(string key, long maxTimeout) =>
        GetObject(key) is { } item && TimeUtils.GetEpochTimeMills() - item.createdTime < maxTimeout ? item : null;

    public CacheItem SetObject(string key, ServerObjectDocument document)
    {
        var item = new CacheItem(document, TimeUtils.GetEpochTimeMills());
        SetCacheItem(key, item);
        return item;
    }

    /// <summary>Adds the item, or replaces the cached one when the new document is newer; otherwise only refreshes its time.</summary>
    public void SetCacheItem(string key, CacheItem item)
    {
        if (!m_cachedObjects.TryGetValue(key, out var cached))
        {
            m_cachedObjects[key] = item;
            return;
        }

        if (ReferenceEquals(cached, item))
            return;
        if (item.objectData.IsNewer(cached.objectData))
        {
            item.isImportant = cached.isImportant;
            m_cachedObjects[key] = item;
        }
        else
        {
            cached.createdTime = item.createdTime;
        }
    }

    public void RemoveObject(string key) => m_cachedObjects.Remove(key);

    public void SetCacheItemImportant(string key, bool flag)
    {
        if (GetObject(key) is { } item)
            item.isImportant = flag;
    }

    public void AddRequest(string key, ResponseObjectHandler handler) => m_requestCache[key] = handler;

    /// <summary>The stored answer for a queue item, from its ids, its key or its cache search; null when none.</summary>
    public ResponseObjectHandler? GetCachedObjectHandler(QueueItem queueItem)
    {
        var request = queueItem.request;
        var handler = CheckForCachedObjects(queueItem) ?? CheckForCachedRequest(queueItem);
        if (handler != null)
        {
            if (request.hitCacheSearch is { includeInServerResponse: true })
                handler.SearchCache(request.hitCacheSearch, request.helperCacheSearch);
            return handler;
        }

        if (request.hitCacheSearch == null)
            return null;
        var hits = SearchCache(request.hitCacheSearch);
        if (hits.Count == 0)
            return null;
        var helpers = (request.helperCacheSearch ?? []).SelectMany(SearchCache).ToList();
        var created = Math.Min(ServerAdjustedNow(), hits.Concat(helpers).Select(d => d.updatedOn).DefaultIfEmpty(long.MaxValue).Min());
        handler = new ResponseObjectHandler(hits, helpers, this, created);
        AddRequest(queueItem.cacheKey, handler);
        return handler;
    }

    /// <summary>Builds the typed answer of a server response and keeps it under the request key.</summary>
    public ResponseObjectHandler CreateObjectHandler(JsonTable resources, QueueItem queueItem)
    {
        var handler = new ResponseObjectHandler(resources, this);
        if (queueItem.request.cacheToDisk)
            handler.SetWriteToDisk(true);
        AddRequest(queueItem.cacheKey, handler);
        if (queueItem.dependantObject is ServerObjectDocument dependant)
            handler.DeletedDependantObjectID = dependant.objectID;
        return handler;
    }

    /// <summary>Cached documents of the criteria's class (or a subclass) whose JSON keys hold the wanted texts, in storing order.</summary>
    public List<ServerObjectDocument> SearchCache(CacheSearchCriteria cacheSearch)
    {
        var found = new List<ServerObjectDocument>();
        foreach (var item in m_cachedObjects.Values)
        {
            var document = item.objectData;
            if (!cacheSearch.type.IsInstanceOfType(document))
                continue;
            if (cacheSearch.fieldData.Count > 0)
            {
                var table = document.GenerateHashTable(false);
                if (!cacheSearch.fieldData.All(want => table.Get(want.Key) is string have && have == want.Value))
                    continue;
            }

            found.Add(document);
        }

        return found;
    }

    /// <summary>Keeps only important documents and the answers that are important or kept for the file.</summary>
    public void Clear()
    {
        var keptObjects = new OrderedDictionary<string, CacheItem>(StringComparer.Ordinal);
        var dependantKeys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (id, item) in m_cachedObjects)
        {
            if (item.isImportant || item.objectData.QueueItemDependancy != null)
            {
                keptObjects[id] = item;
                if (item.objectData.QueueItemDependancy is { } dependant)
                    dependantKeys.Add(dependant.cacheKey);
            }
        }

        var keptRequests = new OrderedDictionary<string, ResponseObjectHandler>(StringComparer.Ordinal);
        foreach (var (key, handler) in m_requestCache)
        {
            if (handler.IsImportant() || handler.ShouldWriteToDisk() || dependantKeys.Contains(key))
                keptRequests[key] = handler;
        }

        m_cachedObjects = keptObjects;
        m_requestCache = keptRequests;
    }

    /// <summary>Empties both maps and deletes the cache files.</summary>
    public void NukeLocalCache()
    {
        m_cachedObjects.Clear();
        m_requestCache.Clear();
        DeleteCacheFiles();
    }

    public T CreateServerObject<T>()
        where T : ServerObjectDocument, new()
    {
        var document = new T();
        var item = new CacheItem(document, TimeUtils.GetEpochTimeMills());
        var id = item.GetHashCode().ToString(System.Globalization.CultureInfo.InvariantCulture) +
            item.createdTime.ToString(System.Globalization.CultureInfo.InvariantCulture);
        document.Initialise(id);
        SetCacheItem(id, item);
        return document;
    }

    public void CachedRequestSuccess(ResponseObjectHandler? handler)
    {
    }

    public void CachedRequestFailed(JsonTable error)
    {
    }

    ResponseObjectHandler? CheckForCachedObjects(QueueItem queueItem)
    {
        var request = queueItem.request;
        if (request.cacheObjectIDs is not { Length: > 0 } ids)
            return null;
        var hits = new List<ServerObjectDocument>();
        var helpers = new List<ServerObjectDocument>();
        foreach (var id in ids)
        {
            if (GetObject(id) is not { } item)
                return null;
            hits.Add(item.objectData);
            foreach (var dependency in item.objectData.GetCacheDependecies() ?? [])
            {
                if (GetObject(dependency) is { } dependencyItem)
                {
                    dependencyItem.objectData.Populate();
                    helpers.Add(dependencyItem.objectData);
                }
                else if (request.requireCacheDependencies)
                {
                    return null;
                }
            }
        }

        var handler = GenerateHandlerWithCachedObjects(hits, helpers);
        AddRequest(queueItem.cacheKey, handler);
        return handler;
    }

    /// <summary>An answer made of cached documents, as old as the oldest of them (or now, when that is earlier).</summary>
    ResponseObjectHandler GenerateHandlerWithCachedObjects(List<ServerObjectDocument> hits, List<ServerObjectDocument> helpers)
    {
        var created = Math.Min(ServerAdjustedNow(), hits.Concat(helpers).Min(d => d.updatedOn));
        return new ResponseObjectHandler(hits, helpers.Count > 0 ? helpers : null, this, created);
    }

    ResponseObjectHandler? CheckForCachedRequest(QueueItem queueItem)
    {
        if (!m_requestCache.TryGetValue(queueItem.cacheKey, out var handler))
            return null;
        handler.UpdateFromCacheFallback();
        return handler;
    }
}
