using ZVAnalytics.Analytics;
using ZVCore.Utils;
using ZVServer.Requests;

namespace ZVServer.Server;

public sealed partial class ServerCache
{
    public const string SAVE_CACHE_SERIALIZED_COMPRESSED_GZIP = "orvix_cache.dat.gz";
    public const string SAVE_CACHE_SERIALIZED_COMPRESSED_BZIP = "orvix_cache.dat.bz";
    public const string SAVE_CACHE_SERIALIZED = "orvix_cache.dat";
    public const string SAVE_FILE = "orvix_cache.txt";
    public const string SAVE_BAKED_CACHE_SERIALIZED_RESOURCES = "Configs/orvix_cache_serialized";
    public const string SAVE_BAKED_CACHE_TEXT_RESOURCES = "Configs/orvix_cache";
    public const string DIFF_VERSIONS_RESOURCE = "Configs/Diffs/DiffVersions";
    public const string DIFF_RESOURCE_FOLDER = "Configs/Diffs/";
    public const string FILE_TO_LOAD = "FILE_TO_LOAD";

    /// <summary>The asset file behind the baked copy's resource.</summary>
    public const string SAVE_BAKED_CACHE_SERIALIZED = "orvix_cache_serialized.bytes";

    /// <summary>The cache's two forms: the JSON text form and the record of the cache file.</summary>
    public const int CACHE_VERSION_JSON = 0;
    public const int CACHE_VERSION_SERIALIZED = 1;

    // The members of a stored request and of a stored document.
    public const string METHOD = "method";
    public const string ACTION = "action";
    public const string ENDPOINT = "endpoint";
    public const string REQUEST_HASH = "request_hash";
    public const string UTC_OFFSET = "utc_offset";
    public const string URI_OBJECT = "uri_object";
    public const string CREATED = "created";
    public const string DATA_OBJECT = "data_object";

    /// <summary>A request to retry is stored under this name, "_" and its place in the queue.</summary>
    public const string SAVED_REQUEST = "saved_request";

    static string PathOf(string name) => Platform.Files.DataFolder.TrimEnd('/') + "/" + name;

    static string CopyPath(int number) => PathOf(SAVE_CACHE_SERIALIZED_COMPRESSED_GZIP + number.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Writes the cache file: requests that must survive a restart, answers and documents kept for the file. The new
    /// copy is written first; only once it stands does the old one become the previous copy. The record is taken
    /// now; a threaded write turns it into the file on a worker and answers whether the write was started, a failure
    /// being reported when it ends.
    /// </summary>
    public bool WriteOutSerializeCache(bool threaded)
    {
        var record = BuildRecord();
        if (threaded)
        {
            CoroutineHelper.Instance.Run(EnumProcesFileCacheWrite(record));
            return true;
        }

        return ReportWrite(WriteRecord(record));
    }

    IEnumerator EnumProcesFileCacheWrite(JsonTable record)
    {
        var written = false;
        yield return Wait.Worker(() => written = WriteRecord(record));
        ReportWrite(written);
    }

    bool WriteRecord(JsonTable record)
    {
        var text = JSON.JsonEncode(record);
        lock (m_cacheWriteLock)
            return text != null && ProcessFileCacheWrite(CacheFrame.Pack(text));
    }

    bool ReportWrite(bool written)
    {
        if (written)
            return true;
        var playerId = m_server?.AuthDetails.authPlayerId ?? "";
        Log.Error("WriteOutSerializeCache failed, playerID: " + playerId);
        if (AnalyticsSdks.CrashReporter is { } crashes)
        {
            // The vendor id lives in save data, which a back end started on its own does not have.
            var vendorId = ZVCore.Umbrella.Core is null ? "" : VendorID.get();
            crashes.LogLine("WriteOutSerializeCache failed, vendorID: " + vendorId + ", playerID: " + playerId);
            crashes.ReportLoggedException("WriteOutSerializeCache");
        }

        return false;
    }

    JsonTable BuildRecord()
    {
        var requests = new List<Request>();
        if (m_server != null)
        {
            // Only requests still under way: delivered ones must not be sent again at the next start.
            foreach (var item in m_server.GetRequestQueue().Values)
            {
                if (item.request.retryRequestFromDisk && item.IsActive)
                    requests.Add(item.request);
            }
        }

        var answers = new List<(string, ResponseObjectHandler)>();
        foreach (var (key, handler) in m_requestCache)
        {
            if (!handler.ShouldWriteToDisk())
                continue;
            handler.PrepareForSerialize();
            handler.StuffCache();
            answers.Add((key, handler));
        }

        var documents = new List<(string, ServerObjectDocument)>();
        foreach (var (id, item) in m_cachedObjects)
        {
            if (item.objectData.ShouldWriteToDisk() && ServerObjectFactory.GetObjectType(item.objectData.GetType()) != null)
                documents.Add((id, item.objectData));
        }

        return CacheSerializer.Write(documents, answers, requests);
    }

    bool ProcessFileCacheWrite(byte[] file)
    {
        var files = Platform.Files;
        var current = CopyPath(1);
        var previous = files.ReadBytes(current);
        if (!files.WriteBytes(current, file))
            return false;
        if (previous != null && !files.WriteBytes(CopyPath(2), previous))
            Log.Warning("The previous copy of the back-end cache could not be kept");
        return true;
    }

    /// <summary>Loads the newest readable copy, else the previous one, else the baked copy or the text form.</summary>
    public void LoadCache() => LoadCache(deviceOnly: false);

    void LoadCache(bool deviceOnly)
    {
        if (LoadCacheSerialized() || deviceOnly)
            return;
        if (HasDeviceCopy())
        {
            // Both copies are damaged: start again from what the game ships with.
            m_cachedObjects.Clear();
            m_requestCache.Clear();
            DeleteCacheFiles();
        }

        if (Resources.Exists(SAVE_BAKED_CACHE_SERIALIZED_RESOURCES) && Resources.Load<TextAsset>(SAVE_BAKED_CACHE_SERIALIZED_RESOURCES) is { } baked &&
            LoadRecordText(CacheFrame.Unpack(baked.Bytes), queueRequests: true))
            return;
        LoadCacheJSON();
    }

    /// <summary>
    /// Reads the device's copy: the newest readable rotation copy, else the previous one; where there is no rotation
    /// copy, the older single copy. False when none of them reads.
    /// </summary>
    bool LoadCacheSerialized()
    {
        var rotation = Platform.Files.Exists(CopyPath(1)) || Platform.Files.Exists(CopyPath(2));
        foreach (var number in CopyOrder())
        {
            var path = CopyPath(number);
            if (!Platform.Files.Exists(path))
                continue;
            if (LoadRecordText(GetStreamForGZip(path), queueRequests: true))
                return true;
            Log.Warning($"The back-end cache copy {number} is damaged");
            FailedLoad();
        }

        // Older installs kept one copy in the same compressed layout, or the record as it is; they are read, never written.
        return !rotation && LoadOlderCopy();
    }

    /// <summary>The record text of a file in the compressed layout; null when it is missing or damaged.</summary>
    static string? GetStreamForGZip(string fileName) => CacheFrame.Unpack(Platform.Files.ReadBytes(fileName));

    /// <summary>The older compressed single copy has the same layout as the rotation copies.</summary>
    static string? GetStreamForBZip(string fileName) => GetStreamForGZip(fileName);

    /// <summary>The record text of the older plain copy; null when it is missing or not UTF-8.</summary>
    static string? GetStreamForBinary(string fileName)
    {
        if (Platform.Files.ReadBytes(fileName) is not { } bytes)
            return null;
        try
        {
            return new System.Text.UTF8Encoding(false, true).GetString(bytes);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    static bool HasDeviceCopy() =>
        Platform.Files.Exists(CopyPath(1)) || Platform.Files.Exists(CopyPath(2)) ||
        Platform.Files.Exists(PathOf(SAVE_CACHE_SERIALIZED_COMPRESSED_BZIP)) || Platform.Files.Exists(PathOf(SAVE_CACHE_SERIALIZED));

    /// <summary>The older single copy: the compressed one when it exists, else the plain record; false when neither reads.</summary>
    bool LoadOlderCopy()
    {
        var compressed = PathOf(SAVE_CACHE_SERIALIZED_COMPRESSED_BZIP);
        if (Platform.Files.Exists(compressed))
            return LoadRecordText(GetStreamForBZip(compressed), queueRequests: true);
        var plain = PathOf(SAVE_CACHE_SERIALIZED);
        return Platform.Files.Exists(plain) && LoadRecordText(GetStreamForBinary(plain), queueRequests: true);
    }

    IEnumerable<int> CopyOrder()
    {
        var stored = Platform.Store.GetInt(FILE_TO_LOAD, -1);
        if (stored != -1)
        {
            m_fileToLoad = stored;
            Platform.Store.SetInt(FILE_TO_LOAD, -1);
        }

        return m_fileToLoad == 2 ? [2, 1] : [1, 2];
    }

    public void FailedLoad() => m_fileToLoad++;

    /// <summary>Reads a record into the cache; false, with the cache as before, when the record is damaged.</summary>
    bool LoadRecordText(string? text, bool queueRequests)
    {
        if (text == null || JSON.JsonDecode(text) is not JsonTable record || record.Get("cached_objects") is not JsonTable objects)
            return false;
        var documents = new List<(string, ServerObjectDocument)>();
        var answers = new List<(string, ResponseObjectHandler)>();
        try
        {
            foreach (var (id, value) in objects)
            {
                if (value is JsonTable table && CacheSerializer.ReadDocument(table) is { } document)
                    documents.Add((id, document));
            }
        }
        catch (ServerObjectParseException e)
        {
            Log.Warning("A cached document does not parse: " + e.Message);
            return false;
        }

        var now = TimeUtils.GetEpochTimeMills();
        foreach (var (id, document) in documents)
        {
            document.SetWriteToDisk();
            m_cachedObjects[id] = new CacheItem(document, now);
        }

        foreach (var (key, value) in record.Get("cached_requests") as JsonTable ?? new JsonTable())
        {
            if (value is not JsonTable table)
                continue;
            var handler = new ResponseObjectHandler(this);
            handler.LoadFromHashtable(table);
            handler.SetWriteToDisk(true);
            answers.Add((key, handler));
        }

        foreach (var (key, handler) in answers)
            m_requestCache[key] = handler;
        if (queueRequests)
            QueueStoredRequests(record.Get("cached_queue") as JsonTable);
        return true;
    }

    void QueueStoredRequests(JsonTable? queue)
    {
        if (queue == null || m_server == null)
            return;
        foreach (var value in queue.Values)
        {
            if (value is not JsonTable table)
                continue;
            var request = CacheSerializer.ReadRequest(table, m_server.GetUTCOffset());
            m_server.QueueRequest(request, null, CachedRequestFailed, CachedRequestSuccess, null, 0, -1);
        }
    }

    /// <summary>The text form: the file when the device has one, else the baked resource.</summary>
    public void LoadCacheJSON()
    {
        var text = Platform.Files.ReadBytes(PathOf(SAVE_FILE)) is { } bytes
            ? System.Text.Encoding.UTF8.GetString(bytes)
            : Resources.Exists(SAVE_BAKED_CACHE_TEXT_RESOURCES) ? Resources.LoadText(SAVE_BAKED_CACHE_TEXT_RESOURCES) : null;
        if (string.IsNullOrEmpty(text) || JSON.JsonDecode(text) is not JsonTable form)
            return;
        foreach (var (id, value) in form.Get("cached_objects") as JsonTable ?? new JsonTable())
        {
            if (value is not JsonTable table || m_cachedObjects.ContainsKey(id))
                continue;
            try
            {
                if (CacheSerializer.ReadDocument(table) is not { } document)
                    continue;
                document.SetWriteToDisk();
                m_cachedObjects[id] = new CacheItem(document, TimeUtils.GetEpochTimeMills());
            }
            catch (ServerObjectParseException e)
            {
                Log.Warning($"The shipped document {id} does not parse: {e.Message}");
            }
        }

        QueueStoredRequests(form.Get("cached_queue") as JsonTable);
        foreach (var (key, value) in form.Get("cached_requests") as JsonTable ?? new JsonTable())
        {
            if (value is not JsonTable table)
                continue;
            var handler = new ResponseObjectHandler(this);
            handler.LoadFromHashtable(table);
            handler.SetWriteToDisk(true);
            m_requestCache[key] = handler;
        }
    }

    /// <summary>
    /// After an app update: keeps the player's bank and inventory, rebuilds the rest from what the game ships with,
    /// or, while frozen, keeps the old cache and patches it with the shipped diffs.
    /// </summary>
    public void CleanAndLoadCache(IReadOnlyList<string> objectTypesToKeep, IReadOnlyList<string> diffsToApplyForFrozen, bool frozen)
    {
        if (frozen)
        {
            LoadCache();
            foreach (var version in diffsToApplyForFrozen)
                LoadAndApplyDiff(version);
            WriteOutSerializeCache(false);
            return;
        }

        var kept = new ServerCache(null);
        kept.LoadCache(deviceOnly: true);
        var keep = kept.m_cachedObjects
            .Where(e => e.Value.objectData.objectType is { } type && objectTypesToKeep.Contains(type))
            .ToList();
        NukeLocalCache();
        LoadCache();
        SaveObjectsKeptFromCache(keep);
        WriteOutSerializeCache(false);
    }

    /// <summary>Puts the player's own documents, kept from the old cache, over what the rebuilt cache holds.</summary>
    void SaveObjectsKeptFromCache(IEnumerable<KeyValuePair<string, CacheItem>> kept)
    {
        foreach (var (id, item) in kept)
        {
            item.objectData.SetWriteToDisk();
            m_cachedObjects[id] = new CacheItem(item.objectData, TimeUtils.GetEpochTimeMills());
        }
    }

    public void LoadAndApplyDiff(string version)
    {
        var text = Resources.Exists(DIFF_RESOURCE_FOLDER + version) ? Resources.LoadText(DIFF_RESOURCE_FOLDER + version) : null;
        if (string.IsNullOrEmpty(text) || JSON.JsonDecode(text) is not JsonTable diff || diff.Get("cached_objects") is not JsonTable objects)
            return;
        foreach (var (id, value) in objects)
        {
            if (id.Length == 0 || value is not JsonTable table)
                continue;
            try
            {
                if (GetObject(id) is { } item)
                {
                    item.objectData.ParseResponse(table, populateNow: true);
                }
                else if (CacheSerializer.ReadDocument(table) is { } document)
                {
                    document.SetWriteToDisk();
                    m_cachedObjects[id] = new CacheItem(document, TimeUtils.GetEpochTimeMills());
                }
            }
            catch (ServerObjectParseException e)
            {
                Log.Warning($"The diff {version} holds a document {id} that does not parse: {e.Message}");
            }
        }
    }

    void DeleteCacheFiles()
    {
        Platform.Files.Delete(CopyPath(1));
        Platform.Files.Delete(CopyPath(2));
        Platform.Files.Delete(PathOf(SAVE_CACHE_SERIALIZED_COMPRESSED_BZIP));
        Platform.Files.Delete(PathOf(SAVE_CACHE_SERIALIZED));
    }
}
