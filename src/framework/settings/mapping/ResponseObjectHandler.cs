/*
 * Holds one answer as an ordered list of hit ids plus a list of helper ids, and turns an id into a
 * document only when asked. It is filled by parsing a decoded table, from documents the caller
 * already has, by cache searches, or by LoadFromHashtable after the cache-only constructor. The
 * documents live in the shared ServerCache, while m_cacheFallback keeps this answer's own
 * reference to their items, so that Resolve can still deliver one the cache no longer returns.
 * Code that adds an id also records its fallback item, and new code must do the same.
 */
using ZVServer.Events;
using ZVServer.Requests;

namespace ZVServer.Server;

/// <summary>
/// The typed view of one back-end answer, or of an answer put together from the object cache: its hits in order and
/// its helper objects, each document built through the factory and kept in the cache.
/// </summary>
public sealed class ResponseObjectHandler
{
    static readonly string[] s_mandatoryServerProperties = ["hits", "order"];
    /// <summary>
    /// FixNonStandardObject leaves these keys at the top level and moves the rest into
    /// "helper_objects", so a new top-level key that is missing from this list would be taken for a
    /// helper.
    /// </summary>
    static readonly string[] s_standardServerProperties = ["hits", "order", "helper_objects", "creation_key", "extra_data"];

    long m_creationTime;
    string? m_creationKey;
    /// <summary>
    /// May hold null and ids that have no document, so it can be longer than m_hitObjectIDs. The
    /// array is replaced on a change and not edited, so one handed out earlier by GetOrder keeps
    /// its content.
    /// </summary>
    string?[] m_order = [];
    /// <summary>
    /// The ids that GetHit accepts; an id of m_order that is missing here counts in GetNumHits but
    /// gives null when looked up.
    /// </summary>
    HashSet<string> m_hitObjectIDs = new(StringComparer.Ordinal);

    // Helpers keep the order they were added in, so that "the first helper of a class" is the same on every run.
    List<string> m_helperObjectIDs = new();
    ServerCache m_cache;
    string? m_deletedDependantObjectID;
    bool m_writeToDisk;
    bool m_important;
    /// <summary>
    /// The cache item obtained for an id when it was added or last refreshed; a null value means
    /// that there was none at that time.
    /// </summary>
    Dictionary<string, ServerCache.CacheItem?> m_cacheFallback = new(StringComparer.Ordinal);

    public ResponseObjectHandler(ServerCache cache)
    {
        // The answer stays empty, with creation time 0, until LoadFromHashtable or SearchCache
        // fills it.
        m_cache = cache;
    }

    /// <summary>Parses the "resources" table of an answer; throws <see cref="ServerObjectParseException"/> when it is unusable.</summary>
    public ResponseObjectHandler(JsonTable resourceData, ServerCache cache)
    {
        m_cache = cache;
        m_creationTime = cache.ServerAdjustedNow();
        // m_cache has to be set before this call, since the parse stores the documents in it as it
        // goes.
        ParseResponseData(resourceData);
    }

    public ResponseObjectHandler(IReadOnlyList<ServerObjectDocument> hits, IReadOnlyList<ServerObjectDocument>? helperObjects, ServerCache cache)
        : this(hits, helperObjects, cache, cache.ServerAdjustedNow())
    {
    }

    public ResponseObjectHandler(IReadOnlyList<ServerObjectDocument> hits, IReadOnlyList<ServerObjectDocument>? helperObjects, ServerCache cache, long createdOnTime)
    {
        m_cache = cache;
        m_creationTime = createdOnTime;
        BuildFromCache(hits, helperObjects);
    }

    public string? DeletedDependantObjectID
    {
        get => m_deletedDependantObjectID;
        set => m_deletedDependantObjectID = value;
    }

    /// <summary>
    /// An id outside this answer gives null even when the cache holds a document for it.
    /// </summary>
    public ServerObjectDocument? GetHit(string? key) =>
        key != null && m_hitObjectIDs.Contains(key) ? Resolve(key) : null;

    public T? GetHit<T>(string? key)
        where T : ServerObjectDocument => GetHit(key) as T;

    /// <summary>
    /// Null covers three cases: an index out of range, a null id at that position, and an id
    /// without a document.
    /// </summary>
    public ServerObjectDocument? GetHitFromIndex(int idx) =>
        idx >= 0 && idx < m_order.Length ? GetHit(m_order[idx]) : null;

    public T? GetHitFromIndex<T>(int idx)
        where T : ServerObjectDocument => GetHitFromIndex(idx) as T;

    public ServerObjectDocument? GetHelperObject(string? key) =>
        key != null && m_helperObjectIDs.Contains(key) ? Resolve(key) : null;

    public T? GetHelperObject<T>(string key)
        where T : ServerObjectDocument => GetHelperObject(key) as T;

    public T? GetHelperObject<T>()
        where T : ServerObjectDocument => GetHelperObjects<T>().FirstOrDefault();

    public List<T> GetHelperObjects<T>()
        where T : ServerObjectDocument
    {
        var found = new List<T>();
        foreach (var id in m_helperObjectIDs)
        {
            // Resolve also falls back to this answer's own item, and the type test accepts
            // subclasses of T.
            if (Resolve(id) is T helper)
                found.Add(helper);
        }

        return found;
    }

    public Dictionary<string, T> GetHelperObjectsDictionary<T>()
        where T : ServerObjectDocument
    {
        var found = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var id in m_helperObjectIDs)
        {
            // Unlike GetHelperObjects, this reads the cache alone and wants the exact class, so a
            // helper that only the fallback still holds, or one of a subclass of T, is left out.
            // The type is tested before Populate, so documents of other classes are not parsed for
            // nothing.
            if (m_cache.GetObject(id)?.objectData is { } document && document.GetType() == typeof(T))
            {
                document.Populate();
                found[id] = (T)document;
            }
        }

        return found;
    }

    public ServerObjectDocument? GetCacheFallbackObject(string key)
    {
        // Gives this answer's own item even when the cache has a different one for the id by now.
        if (!m_cacheFallback.TryGetValue(key, out var item) || item == null)
            return null;
        item.objectData.Populate();
        return item.objectData;
    }

    public int GetNumHits() => m_order.Length;

    public int GetNumHitIDs() => m_hitObjectIDs.Count;

    public string?[] GetOrder() => m_order;

    public string? GetObjectId() => m_order.Length > 0 ? m_order[0] : null;

    public string? GetCreationKey() => m_creationKey;

    public long GetCreationTime() => m_creationTime;

    /// <summary>
    /// This is the live list and not a copy, so a caller must not add helpers, through SearchCache
    /// for instance, while looping over it.
    /// </summary>
    public IReadOnlyList<string> HelperIDs => m_helperObjectIDs;

    public void SetWriteToDisk(bool writeToDisk)
    {
        m_writeToDisk = writeToDisk;
        // The flag also goes to the cache items as their importance, while m_important stays as it
        // was. SetImportant makes the same call, so the setter that runs last decides what the
        // cache was last told.
        MarkImportant(writeToDisk);
    }

    public void SetImportant(bool isImportant)
    {
        m_important = isImportant;
        MarkImportant(isImportant);
    }

    public bool IsImportant() => m_important;

    public bool ShouldWriteToDisk() => m_writeToDisk;

    /// <summary>Marks every document this answer refers to for the cache file.</summary>
    public void PrepareForSerialize()
    {
        // Only documents that the cache holds at this moment get the mark; those left in the
        // fallback alone are marked by StuffCache.
        foreach (var id in m_hitObjectIDs.Concat(m_helperObjectIDs))
            m_cache.GetObject(id)?.objectData.SetWriteToDisk();
    }

    public void UpdateFromCacheFallback()
    {
        foreach (var id in m_hitObjectIDs.Concat(m_helperObjectIDs))
        {
            // An id that the cache no longer has keeps its earlier fallback item, so a refresh
            // does not lose the document.
            if (m_cache.GetObject(id) is { } item)
                m_cacheFallback[id] = item;
        }
    }

    /// <summary>Puts every fallback document back into the cache; the newer test decides which copy stays.</summary>
    public void StuffCache()
    {
        foreach (var (key, item) in m_cacheFallback)
        {
            if (item == null)
                continue;
            item.objectData.SetWriteToDisk();
            m_cache.SetCacheItem(key, item);
        }
    }

    public void RemoveDeletedHits()
    {
        var order = m_order.ToList();
        for (var i = order.Count - 1; i >= 0; i--)
        {
            // The loop runs backwards because RemoveAt shifts the later entries down. Null ids and
            // ids that resolve to nothing stay in the order. GetHit fills the document first, so
            // deletedOn has been read when it is tested.
            if (order[i] is { } id && GetHit(id) is { deletedOn: not 0 })
            {
                order.RemoveAt(i);
                m_hitObjectIDs.Remove(id);
            }
        }

        m_order = order.ToArray();
    }

    /// <summary>Adds cached documents that the request's searches find to this answer.</summary>
    public void SearchCache(CacheSearchCriteria? hitCacheSearch, CacheSearchCriteria[]? helperCacheSearch)
    {
        // Without a hit search the helper searches are not run either.
        if (hitCacheSearch == null)
            return;
        var found = m_cache.SearchCache(hitCacheSearch);
        // The reversed results go in front of the present order: with x, y, z found and an order
        // of a, the new order is z, y, x, a.
        found.Reverse();
        var newIds = new List<string>();
        foreach (var document in found)
        {
            // Ids already among the hits are skipped, so they keep their present place and a
            // repeated result is added once.
            if (document.objectID is not { } id || m_hitObjectIDs.Contains(id) || m_cache.GetObject(id) is not { } item)
                continue;
            newIds.Add(id);
            m_hitObjectIDs.Add(id);
            m_cacheFallback[id] = item;
        }

        m_order = newIds.Cast<string?>().Concat(m_order).ToArray();
        foreach (var search in helperCacheSearch ?? [])
        {
            foreach (var document in m_cache.SearchCache(search))
            {
                if (document.objectID is not { } id)
                    continue;
                // A helper already listed keeps its place, but its fallback item is still
                // refreshed on the next line.
                AddHelper(id);
                m_cacheFallback[id] = m_cache.GetObject(id);
            }
        }

        CheckForRemovedObjects();
    }

    /// <summary>The text form kept in the cache record; the creation key is never written, since it signs requests.</summary>
    public JsonTable GenerateHashTable()
    {
        // The documents are marked first because the table below carries only their ids, and an
        // answer loaded from it has to find them in the cache.
        PrepareForSerialize();
        return new JsonTable
        {
            ["creation_time"] = m_creationTime,
            ["creation_key"] = null,
            ["order"] = m_order.Cast<object?>().ToList(),
            ["hit_ids"] = m_hitObjectIDs.Cast<object?>().ToList(),
            ["helper_object_ids"] = m_helperObjectIDs.Cast<object?>().ToList(),
        };
    }

    /// <summary>
    /// Call this on an empty handler: the order is replaced, but hit and helper ids are added to
    /// those already there. The table holds no documents, so they come from the cache, now for the
    /// fallback or later when Resolve asks.
    /// </summary>
    public void LoadFromHashtable(JsonTable table)
    {
        m_creationTime = table.Get("creation_time") switch
        {
            long l => l,
            int i => i,
            _ => 0,
        };
        m_creationKey = table.Get("creation_key") as string;
        // An entry that is no text becomes null here, which keeps the positions, whereas the two
        // id lists below drop such entries.
        m_order = (table.Get("order") as List<object?> ?? []).Select(o => o as string).ToArray();
        foreach (var id in (table.Get("hit_ids") as List<object?> ?? []).OfType<string>())
        {
            m_hitObjectIDs.Add(id);
            m_cacheFallback[id] = m_cache.GetObject(id);
        }

        foreach (var id in (table.Get("helper_object_ids") as List<object?> ?? []).OfType<string>())
        {
            AddHelper(id);
            m_cacheFallback[id] = m_cache.GetObject(id);
        }
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"\t\t\t\tcreation time: {m_creationTime}\n\t\t\t\tcreation key: {(m_creationKey == null ? "none" : "set")}\n\t\t\t\thits: {m_hitObjectIDs.Count}\n\t\t\t\thelpers: {m_helperObjectIDs.Count}");

    /// <summary>
    /// The cache comes first, so a document replaced there is also seen through older answers; the
    /// fallback serves only when the cache returns nothing. Membership in this answer is left to
    /// the callers. Populate is needed because a document may have been parsed only in part so far.
    /// </summary>
    ServerObjectDocument? Resolve(string key)
    {
        var document = m_cache.GetObject(key)?.objectData ?? (m_cacheFallback.TryGetValue(key, out var item) ? item?.objectData : null);
        document?.Populate();
        return document;
    }

    void MarkImportant(bool flag)
    {
        foreach (var id in m_hitObjectIDs.Concat(m_helperObjectIDs))
            m_cache.SetCacheItemImportant(id, flag);
    }

    void AddHelper(string id)
    {
        // A repeated id keeps its first position: adding a, b, a gives a, b.
        if (!m_helperObjectIDs.Contains(id))
            m_helperObjectIDs.Add(id);
    }

    void ParseResponseData(JsonTable resources)
    {
        // A table of "hits", "order" and "creation_key" has three keys and passes as it is. One
        // with more keys is rearranged even when they are all standard, in which case nothing is
        // moved.
        var standard = resources.Count <= 3 && s_mandatoryServerProperties.All(resources.ContainsKey);
        if (!standard)
            FixNonStandardObject(resources);
        // Checked before the hits, so that a key of the wrong kind fails the answer before any
        // document reaches the cache.
        m_creationKey = resources.Get("creation_key") switch
        {
            null => null,
            string key => key,
            _ => throw new ServerObjectParseException("\"creation_key\" is no text"),
        };
        ParseHits(resources);
        ParseHelperObjects(resources);
        ParseExtraData(resources);
    }

    static void FixNonStandardObject(JsonTable resources)
    {
        resources.TryAdd("hits", new JsonTable());
        resources.TryAdd("order", new List<object?>());
        resources.TryAdd("helper_objects", new JsonTable());
        // For {"object_id": "p1", "p1": {...}, "p2": {...}} this makes p1 a hit and adds it to the
        // order, and the loop below moves p2 to the helpers. The text under "object_id" moves
        // there as well, and ParseHelperObjects skips it because it is no table.
        if (resources.TryGetValue("object_id", out var idValue))
        {
            if (idValue is not string id)
                throw new ServerObjectParseException("\"object_id\" is no text");
            if (resources.Get("hits") is JsonTable hits && resources.Get("order") is List<object?> order)
            {
                hits[id] = resources.Get(id);
                order.Add(id);
                resources.Remove(id);
            }
        }

        if (resources.Get("helper_objects") is not JsonTable helpers)
            return;
        // The keys are copied first because the loop removes entries from the table, which is the
        // caller's own.
        foreach (var key in resources.Keys.ToList())
        {
            if (s_standardServerProperties.Contains(key))
                continue;
            helpers[key] = resources[key];
            resources.Remove(key);
        }
    }

    void ParseHits(JsonTable resources)
    {
        var hits = resources.Get("hits") switch
        {
            null => new JsonTable(),
            JsonTable table => table,
            _ => throw new ServerObjectParseException("\"hits\" is no object"),
        };
        // The order decides what gets built: a hit that a given "order" does not name is ignored.
        // Without "order", the table's own keys serve instead.
        List<string?> order = resources.Get("order") switch
        {
            null => hits.Keys.Cast<string?>().ToList(),
            List<object?> list => list.Select(o => o as string ?? throw new ServerObjectParseException("an id of \"order\" is no text")).Cast<string?>().ToList(),
            _ => throw new ServerObjectParseException("\"order\" is no list"),
        };
        m_order = order.ToArray();
        foreach (var id in order)
        {
            // An id without a table or with an unregistered "object_type" stays in m_order but
            // gets no document. For the order a, b with b unregistered, GetNumHits is 2,
            // GetNumHitIDs is 1 and GetHitFromIndex(1) is null.
            if (id == null || hits.Get(id) is not JsonTable table)
                continue;
            var document = ServerObjectFactory.CreateInstance(table.Get("object_type") as string);
            if (document == null)
                continue;
            document.ParseResponse(table, populateNow: true);
            m_hitObjectIDs.Add(id);
            m_cacheFallback[id] = m_cache.SetObject(id, document);
        }
    }

    void ParseHelperObjects(JsonTable resources)
    {
        if (resources.Get("helper_objects") is not JsonTable helpers)
            return;
        foreach (var (key, value) in helpers)
        {
            if (value is not JsonTable table)
                continue;

            // The settings arrive as the document "game" / "settings" whatever the back end put there.
            if (key == "settings")
            {
                table["object_type"] = "game";
                table["object_id"] = "settings";
            }

            var document = ServerObjectFactory.CreateInstance(table.Get("object_type") as string);
            if (document == null)
                continue;
            document.ParseResponse(table, populateNow: true);
            // Helpers are filed under their key in the table, whatever "object_id" the document
            // itself carries.
            AddHelper(key);
            m_cacheFallback[key] = m_cache.SetObject(key, document);
        }
    }

    void ParseExtraData(JsonTable resources)
    {
        if (!resources.TryGetValue("extra_data", out var value) || value == null)
            return;
        if (value is not JsonTable extraData)
            throw new ServerObjectParseException("\"extra_data\" is no object");
        // A text here overrides the top-level key; another kind is ignored, while at the top level
        // it throws.
        if (extraData.Get("creation_key") is string key)
            m_creationKey = key;
        // Sent last, when the documents have been handed to the cache and the creation key is
        // final.
        ServerEvents.SendExtraDataEvent(extraData);
    }

    /// <summary>
    /// Takes only the ids from the given documents and stores nothing in the cache, so a document
    /// that the cache does not hold cannot be resolved through this answer.
    /// </summary>
    void BuildFromCache(IReadOnlyList<ServerObjectDocument> hits, IReadOnlyList<ServerObjectDocument>? helperObjects)
    {
        // A document without an id leaves a null in its place, so that indexes match the caller's
        // list.
        m_order = hits.Select(h => h.objectID).ToArray();
        foreach (var hit in hits)
        {
            if (hit.objectID is not { } id)
                continue;
            m_hitObjectIDs.Add(id);
            m_cacheFallback[id] = m_cache.GetObject(id);
        }

        foreach (var helper in helperObjects ?? [])
        {
            if (helper.objectID is not { } id)
                continue;
            AddHelper(id);
            m_cacheFallback[id] = m_cache.GetObject(id);
        }
    }

    void CheckForRemovedObjects()
    {
        var kept = m_order.Where(id => id == null || !IsRemovedTemporary(id)).ToArray();
        if (kept.Length != m_hitObjectIDs.Count)
            m_order = kept;
    }

    /// <summary>
    /// All three must hold: this answer has an item for the id, its document was made on the
    /// client, and the cache has no entry now. An id without a fallback item therefore does not
    /// count as removed.
    /// </summary>
    bool IsRemovedTemporary(string id) =>
        m_cacheFallback.TryGetValue(id, out var item) && item is { objectData.isTempObject: true } && m_cache.GetObject(id) == null;
}
