using ZVCore;
using ZVCore.Utils;

namespace ZVCrossPromotion.CrossPromotion;

/// <summary>
/// Keeps the videos of cross-promotion ads as files in the data folder, so that they play without streaming, with a
/// list of what was downloaded and when.
/// </summary>
public sealed class CrossPromotionCache
{
    public const long MIN_EXPIRE_TIME_SECONDS = 259200;
    public const string LIST_PATH = "/crossPromoCachedList";
    public const string VIDEO_PATH = "/crossPromoCachedVideo";

    // An extension longer than this is cut, so that no server text makes a file name too long to write.
    const int MAX_FORMAT_LENGTH = 16;

    /// <summary>The most bytes a cached video may have: far more than a short advert needs, far less than memory or disk can spare.</summary>
    public const long MAX_VIDEO_BYTES = 100L * 1024 * 1024;

    List<CPCacheData> m_knowUrls = new();
    readonly List<string> m_downloadingVideos = new();
    long m_expireTimeSeconds;

    static string ListFile => Platform.Files.DataFolder + LIST_PATH;

    public void Init() => LoadListFromDisk();

    public void LoadListFromDisk()
    {
        if (!Platform.Files.Exists(ListFile))
            return;
        var bytes = Platform.Files.ReadBytes(ListFile);
        var list = bytes == null ? null : CacheListFile.Read(bytes);
        if (list == null)
        {
            Log.Warning("The cross-promotion video list cannot be read; the list in memory is kept");
            return;
        }

        m_knowUrls = list.Select(r => r with { format = SafeFormat(r.format) }).ToList();
    }

    public void SaveListToDisk()
    {
        Platform.Files.CreateFolder(Platform.Files.DataFolder);
        Platform.Files.WriteBytes(ListFile, CacheListFile.Write(m_knowUrls));
    }

    /// <summary>The records as they stand, oldest first.</summary>
    public IReadOnlyList<CPCacheData> Records => m_knowUrls;

    /// <summary>
    /// The extension of a URL: what follows its last ".", or the whole URL without one; path separators and control
    /// characters become "_" and the length is capped, so that the text only ever names a file in the data folder.
    /// </summary>
    public static string FormatOf(string url)
    {
        var dot = url.LastIndexOf('.');
        return SafeFormat(dot >= 0 ? url[(dot + 1)..] : url);
    }

    static string SafeFormat(string? format)
    {
        var chars = (format ?? "").Select(c => c is '/' or '\\' || char.IsControl(c) ? '_' : c).Take(MAX_FORMAT_LENGTH).ToArray();
        var text = new string(chars);
        // Names made only of dots would climb out of the file name; a format must be a plain word.
        return text.Trim('.').Length == 0 ? "bin" : text;
    }

    public void CacheVideo(string? url)
    {
        if (string.IsNullOrEmpty(url) || IsVideoCached(url, true))
            return;
        if (!UrlPolicy.IsWebAddress(url))
        {
            Log.Warning("A cross-promotion video address is not http or https; it is not fetched");
            return;
        }

        CoroutineHelper.Instance.Run(Download(url, FormatOf(url)));
    }

    public bool IsVideoCached(string url, bool updateTimeStamp)
    {
        var found = -1;
        for (var i = 0; i < m_knowUrls.Count; i++)
        {
            if (m_knowUrls[i].URL != url)
                continue;
            if (Platform.Files.Exists(VideoFile(url, m_knowUrls[i].format)))
            {
                found = i;
                break;
            }

            RemoveUrlFromCachedList(url);
            i = -1;
        }

        if (found < 0)
            return false;
        if (updateTimeStamp)
        {
            var record = m_knowUrls[found];
            m_knowUrls[found] = record with { timeStamp = TimeUtils.GetEpochTimeSeconds() };
            SaveListToDisk();
        }

        return true;
    }

    public string? GetCachedVideo(string url)
    {
        if (!IsVideoCached(url, false))
            return null;
        var path = GetVideoPath(url);
        return path != null && Platform.Files.Exists(path) ? path : null;
    }

    public string? GetVideoPath(string url)
    {
        foreach (var record in m_knowUrls)
        {
            if (record.URL == url)
                return VideoFile(url, record.format);
        }

        return null;
    }

    public void RemoveUrlFromCachedList(string url)
    {
        m_knowUrls.RemoveAll(r => r.URL == url);
        SaveListToDisk();
    }

    public void DeleteFromDisk(string url)
    {
        if (IsVideoCached(url, false) && GetVideoPath(url) is { } path && Platform.Files.Exists(path))
            Platform.Files.Delete(path);
    }

    public void CalculateExpireDate()
    {
        var setting = Umbrella.GameSettings?.GetGameSettings()?.crossPromotionSettings?.videoCacheExpireTime ?? 0;
        m_expireTimeSeconds = setting < MIN_EXPIRE_TIME_SECONDS * 1000 ? MIN_EXPIRE_TIME_SECONDS : setting / 1000;
    }

    public long ExpireTimeSeconds => m_expireTimeSeconds;

    /// <summary>Deletes the videos not used within the expiry time and forgets them; nothing in the game calls it.</summary>
    public void CleanOutDates()
    {
        CalculateExpireDate();
        var now = TimeUtils.GetEpochTimeSeconds();
        var removed = false;
        for (var i = m_knowUrls.Count - 1; i >= 0; i--)
        {
            if (i >= m_knowUrls.Count)
                continue;
            var record = m_knowUrls[i];
            if (now - record.timeStamp <= m_expireTimeSeconds)
                continue;
            // The file is deleted directly: a lookup would already drop the record of a missing file, and each
            // record must go once.
            var path = VideoFile(record.URL, record.format);
            if (Platform.Files.Exists(path))
                Platform.Files.Delete(path);
            m_knowUrls.RemoveAt(i);
            removed = true;
        }

        if (removed)
            SaveListToDisk();
    }

    public string PrintKnowUrls()
    {
        var text = new System.Text.StringBuilder("know URLS\n");
        foreach (var record in m_knowUrls)
            text.Append(record.URL).Append(" - ").Append(record.timeStamp.ToString(CultureInfo.InvariantCulture)).Append('\n');
        return text.ToString();
    }

    static string VideoFile(string url, string format) =>
        Platform.Files.DataFolder + VIDEO_PATH + Encryption.CalculateMD5Hash(url) + "." + SafeFormat(format);

    IEnumerator Download(string url, string format)
    {
        if (m_downloadingVideos.Contains(url))
            yield break;
        m_downloadingVideos.Add(url);
        Platform.Files.CreateFolder(Platform.Files.DataFolder);
        // The video goes to its file as it arrives, and a server that sends more than a video's worth is cut off.
        var request = new WebRequest(new HttpRequestData { Method = "GET", Url = url }).Download(VideoFile(url, format), MAX_VIDEO_BYTES);
        yield return request;
        var response = request.Response;
        if (response != null && response.Error == null && response.Status is >= 200 and < 300)
        {
            m_knowUrls.Add(new CPCacheData(url, TimeUtils.GetEpochTimeSeconds(), format));
            SaveListToDisk();
        }

        m_downloadingVideos.Remove(url);
    }
}
