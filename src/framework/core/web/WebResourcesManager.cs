using ZVCore.Utils;

namespace ZVCore.WebResources;

/// <summary>
/// Downloads files that house-ad creatives need from the content base address and keeps them in the data folder,
/// so that a creative can show offline and without waiting. A list file remembers what is cached.
/// </summary>
public sealed class WebResourcesManager
{
    public const long MIN_EXPIRE_TIME_SECONDS = 259200;

    /// <summary>The most bytes a cached file may have: a creative's page, picture or video is far smaller.</summary>
    public const long MAX_RESOURCE_BYTES = 100L * 1024 * 1024;

    // Used when an address's ending is not a plain extension, so that no server text reaches the file name.
    const string FALLBACK_FORMAT = "bin";

    Dictionary<string, CacheData> m_cachedResources = new(StringComparer.Ordinal);
    readonly List<string> m_downloadingResources = new();
    long m_expireTimeSeconds = MIN_EXPIRE_TIME_SECONDS;

    /// <summary>Told when a resource asked for is ready, or could not be had.</summary>
    public interface IDelegate
    {
        void GetWebResourceCacheFinished(string resourceId, bool succeeded);
    }

    /// <summary>One cached resource: its address, when it was cached or last used (epoch seconds), its extension.</summary>
    public struct CacheData
    {
        public string url;
        public long timeStamp;
        public string format;
    }

    public static string CACHED_DATA_LIST_PATH => Path.Combine(Platform.Files.DataFolder, "WebResourcesCachedList");

    public static string CACHED_RESOURCES_PATH => Path.Combine(Platform.Files.DataFolder, "WebResourcesCachedData");

    public void Initialise()
    {
        m_cachedResources = new Dictionary<string, CacheData>(StringComparer.Ordinal);
        if (!Platform.Files.Exists(CACHED_DATA_LIST_PATH))
            return;
        if (!TryReadList())
        {
            Platform.Files.Delete(CACHED_DATA_LIST_PATH);
            m_cachedResources.Clear();
        }
    }

    /// <summary>The extension kept for a cached file: the ending after the last point when it is letters and digits.</summary>
    public static string FormatOf(string address)
    {
        var dot = address.LastIndexOf('.');
        var ending = dot >= 0 ? address[(dot + 1)..] : address;
        return ending.Length is > 0 and <= 16 && ending.All(char.IsAsciiLetterOrDigit) ? ending : FALLBACK_FORMAT;
    }

    public static string CachedFilePath(string address, string format) =>
        Path.Combine(CACHED_RESOURCES_PATH, Encryption.CalculateMD5Hash(address) + "." + format);

    public void CacheResource(string? url, string resourceId, IDelegate? del = null)
    {
        if (string.IsNullOrEmpty(url))
        {
            del?.GetWebResourceCacheFinished(resourceId, false);
            return;
        }

        if (IsResourceCached(url, true))
        {
            del?.GetWebResourceCacheFinished(resourceId, true);
            return;
        }

        CoroutineHelper.Instance.Run(Download(url, FormatOf(url), resourceId, del));
    }

    public string? GetCachedResource(string url)
    {
        if (!IsResourceCached(url, false))
            return null;
        var path = CachedFilePath(url, m_cachedResources[url].format);
        return Platform.Files.Exists(path) ? path : null;
    }

    public bool IsResourceCached(string url, bool updateTimeStamp = false)
    {
        if (!m_cachedResources.TryGetValue(url, out var data))
            return false;
        if (!Platform.Files.Exists(CachedFilePath(url, data.format)))
        {
            m_cachedResources.Remove(url);
            WriteList();
            return false;
        }

        if (updateTimeStamp)
        {
            data.timeStamp = TimeUtils.GetEpochTimeSeconds();
            m_cachedResources[url] = data;
            WriteList();
        }

        return true;
    }

    public void RemoveExpiredResources()
    {
        var now = TimeUtils.GetEpochTimeSeconds();
        var expired = m_cachedResources.Where(p => now - p.Value.timeStamp > m_expireTimeSeconds).Select(p => p.Key).ToList();
        foreach (var url in expired)
            m_cachedResources.Remove(url);
        if (expired.Count > 0)
            WriteList();
    }

    public void SetExpireDate(long seconds) => m_expireTimeSeconds = seconds;

    public void DeleteFromDisk(string url)
    {
        if (m_cachedResources.TryGetValue(url, out var data))
            Platform.Files.Delete(CachedFilePath(url, data.format));
    }

    IEnumerator Download(string url, string format, string resourceId, IDelegate? del)
    {
        var full = Platform.Config("contentBase") + url;
        if (m_downloadingResources.Contains(full))
        {
            while (m_downloadingResources.Contains(full))
                yield return null;
            CacheResource(url, resourceId, del);
            yield break;
        }

        m_downloadingResources.Add(full);
        Platform.Files.CreateFolder(CACHED_RESOURCES_PATH);
        // The file is written as it arrives, and a server that sends more than a creative's worth is cut off.
        var request = new WebRequest(new HttpRequestData { Method = "GET", Url = full }).Download(CachedFilePath(url, format), MAX_RESOURCE_BYTES);
        yield return request;
        var success = false;
        var response = request.Response!;
        if (response.Status is >= 200 and < 300 && response.Error == null)
        {
            m_cachedResources[url] = new CacheData { url = url, timeStamp = TimeUtils.GetEpochTimeSeconds(), format = format };
            success = WriteList();
        }

        m_downloadingResources.Remove(full);
        del?.GetWebResourceCacheFinished(resourceId, success);
    }

    bool TryReadList()
    {
        var bytes = Platform.Files.ReadBytes(CACHED_DATA_LIST_PATH);
        if (bytes == null || JsonSerializer.JsonDecode(System.Text.Encoding.UTF8.GetString(bytes), out var ok) is not Hashtable table || !ok)
            return false;
        foreach (DictionaryEntry e in table)
        {
            if (e.Value is not Hashtable entry || entry["url"] is not string url || entry["format"] is not string format ||
                entry["timeStamp"] is not (int or long) || format != FormatOf("." + format))
                return false;
            m_cachedResources[url] = new CacheData { url = url, timeStamp = Convert.ToInt64(entry["timeStamp"], CultureInfo.InvariantCulture), format = format };
        }

        return true;
    }

    bool WriteList()
    {
        var table = new Hashtable();
        foreach (var (url, data) in m_cachedResources)
            table[url] = new Hashtable { ["url"] = data.url, ["timeStamp"] = data.timeStamp, ["format"] = data.format };
        var text = JsonSerializer.JsonEncode(table) ?? "{}";
        Platform.Files.CreateFolder(Platform.Files.DataFolder);
        return Platform.Files.WriteBytes(CACHED_DATA_LIST_PATH, System.Text.Encoding.UTF8.GetBytes(text));
    }
}
