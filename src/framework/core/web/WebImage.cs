using Vorlic.Engine.Graphics;

namespace ZVCore.Utils;

/// <summary>
/// Fetches pictures by address for the interface: from live textures in memory, else from a young enough file in
/// the cache folder, else by download, which is then kept in both. Each request gets exactly one answer, success or
/// failure, unless its cancel key is cancelled first; a cancelled download still fills the caches.
/// </summary>
public static class WebImage
{
    public const double DEFAULT_CACHE_TIMEOUT = 4320.0;
    public const string DEFAULT_URL_CANCEL_KEY = "default_url";
    public const string DEFAULT_DISK_CANCEL_KEY = "default_disk";
    public const int MAX_SIZE_BYTES = 1048576;
    public const int MAX_IO_OPERATIONS_PER_FRAME = 5;
    public const string ORIENTATION_SUBSTRING = "?ori";

    static Dictionary<long, CacheImage> s_cachedImages = new();
    static Dictionary<string, List<Pending>> s_onGoingRequests = new(StringComparer.Ordinal);
    static int s_IO_OperationsCounter;
    static string? m_prefixURL;

    /// <summary>A texture held weakly, so that the cache never keeps a picture alive.</summary>
    public sealed class CacheImage
    {
        public WeakReference<Texture> weakReference = new(null!);
        public bool isCached;
        public DateTime timeStamp;
    }

    /// <summary>The answer of a successful request.</summary>
    public sealed class ServerImage
    {
        public Texture texture = null!;
        public bool isCached;
    }

    public sealed class ProgressResponse
    {
        public float progress;
        public bool isDone;
    }

    sealed class Pending
    {
        public required Action<ServerImage> Success;
        public Action<string>? Failed;
        public Action<ProgressResponse>? Progress;
        public bool Cancelled;

        public void Fail(string reason)
        {
            if (!Cancelled)
                Failed?.Invoke(reason);
        }
    }

    /// <summary>Disk reads and writes now in progress; at most five run at a time.</summary>
    public static int IOOperations => s_IO_OperationsCounter;

    public static void SetPrefixURL(string prefix) => m_prefixURL = prefix;

    public static void ClearCache() => s_cachedImages.Clear();

    /// <summary>A stable 64-bit key: the hashes of the address's two halves side by side, unsigned.</summary>
    public static long GetHashCodeInt64(string address)
    {
        var h = (int)(address.Length * 0.5f);
        var a = StableHash(address.AsSpan(0, h));
        var b = StableHash(address.AsSpan(h));
        return (long)(((ulong)a << 32) | b);
    }

    static uint StableHash(ReadOnlySpan<char> text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
        {
            hash = (hash ^ (byte)c) * 16777619u;
            hash = (hash ^ (byte)(c >> 8)) * 16777619u;
        }

        return hash;
    }

    public static string CacheFilePath(long key) =>
        Platform.Files.CacheFolder.TrimEnd('/') + "/CACHE" + key.ToString(CultureInfo.InvariantCulture);

    public static void Request(string url, Action<ServerImage> success, Action<string>? failed = null,
        Action<ProgressResponse>? progress = null, string cancelKey = DEFAULT_URL_CANCEL_KEY, float requestTimeout = -1f)
    {
        if (!string.IsNullOrEmpty(m_prefixURL) && !url.Contains("http", StringComparison.Ordinal))
            url = m_prefixURL + url;
        if (string.IsNullOrEmpty(cancelKey))
            return;
        var key = GetHashCodeInt64(url);
        var pending = new Pending { Success = success, Failed = failed, Progress = progress };
        if (FromMemory(key, pending))
            return;
        Register(cancelKey, pending);
        var path = CacheFilePath(key);
        var runner = CoroutineHelper.Instance;
        if (!Platform.Files.Exists(path) || FileAgeSeconds(path) >= CacheLimitSeconds())
            runner.Run(Download(url, key, pending, cancelKey, requestTimeout));
        else
            runner.Run(FromDisk(path, key, pending, cancelKey, url, requestTimeout));
    }

    /// <summary>Loads a picture file (a "file://" prefix is dropped) under the key of its path.</summary>
    public static void LoadImageFromDisk(string path, Action<ServerImage> success, Action<string>? failed = null,
        Action<ProgressResponse>? progress = null, string cancelKey = DEFAULT_DISK_CANCEL_KEY)
    {
        if (path.StartsWith("file://", StringComparison.Ordinal))
            path = path["file://".Length..];
        if (string.IsNullOrEmpty(cancelKey))
            return;
        var key = GetHashCodeInt64(path);
        var pending = new Pending { Success = success, Failed = failed, Progress = progress };
        if (FromMemory(key, pending))
            return;
        Register(cancelKey, pending);
        CoroutineHelper.Instance.Run(FromDisk(path, key, pending, cancelKey, null, -1f));
    }

    /// <summary>Drops the callbacks of every request under the key; their pictures are still cached.</summary>
    public static void CancelRequest(string cancelKey)
    {
        if (!s_onGoingRequests.Remove(cancelKey, out var list))
            return;
        foreach (var p in list)
            p.Cancelled = true;
    }

    // Only a request that waits is registered: one answered from memory has nothing left to cancel.
    static void Register(string cancelKey, Pending pending)
    {
        if (!s_onGoingRequests.TryGetValue(cancelKey, out var list))
            s_onGoingRequests[cancelKey] = list = new List<Pending>();
        list.Add(pending);
    }

    static void Unregister(string cancelKey, Pending pending)
    {
        if (!s_onGoingRequests.TryGetValue(cancelKey, out var list))
            return;
        list.Remove(pending);
        if (list.Count == 0)
            s_onGoingRequests.Remove(cancelKey);
    }

    static bool FromMemory(long key, Pending pending)
    {
        if (!s_cachedImages.TryGetValue(key, out var cached) || !cached.weakReference.TryGetTarget(out var texture))
            return false;
        pending.Progress?.Invoke(new ProgressResponse { progress = 1f, isDone = true });
        pending.Success(new ServerImage { texture = texture, isCached = true });
        return true;
    }

    static double CacheLimitSeconds()
    {
        return Math.Max(DEFAULT_CACHE_TIMEOUT, ZVCore.CoreSettings.GetImageCacheTimeoutMs() / 1000.0);
    }

    // The file store keeps no times, so each cached picture has a small sibling holding when it was written.
    static double FileAgeSeconds(string path)
    {
        var stamp = Platform.Files.ReadBytes(path + ".time");
        if (stamp == null || !long.TryParse(System.Text.Encoding.ASCII.GetString(stamp), NumberStyles.Integer, CultureInfo.InvariantCulture, out var written))
            return double.MaxValue;
        return (TimeUtils.GetEpochTimeMills() - written) / 1000.0;
    }

    static IEnumerator Download(string url, long key, Pending pending, string cancelKey, float timeout)
    {
        var request = new WebRequest(new HttpRequestData { Method = "GET", Url = url }).Send();
        var timer = 0f;
        // The answer is looked at from the next frame on, so that no callback runs inside the request call itself.
        yield return null;
        while (true)
        {
            timer += Time.DeltaTime;
            if (request.IsDone)
            {
                var response = request.Response!;
                Unregister(cancelKey, pending);
                if (response.Status is < 200 or >= 300)
                {
                    pending.Fail(response.Error ?? "HTTP " + response.Status.ToString(CultureInfo.InvariantCulture));
                    yield break;
                }

                if (!pending.Cancelled)
                    pending.Progress?.Invoke(new ProgressResponse { progress = 1f, isDone = true });
                var texture = Decode(response.Body);
                if (texture == null)
                {
                    pending.Fail("not a picture");
                    yield break;
                }

                Finalise(key, texture, pending);
                yield return WriteToDisk(key, response.Body);
                yield break;
            }

            if (!pending.Cancelled)
                pending.Progress?.Invoke(new ProgressResponse { progress = 0f, isDone = false });
            if (timeout >= 0f && timer > timeout)
            {
                Unregister(cancelKey, pending);
                pending.Fail("timeout");
                yield break;
            }

            yield return null;
        }
    }

    static IEnumerator FromDisk(string path, long key, Pending pending, string cancelKey, string? url, float timeout)
    {
        yield return null;
        while (s_IO_OperationsCounter >= MAX_IO_OPERATIONS_PER_FRAME)
            yield return null;
        s_IO_OperationsCounter++;
        Texture? texture;
        try
        {
            texture = Decode(Platform.Files.ReadBytes(path));
        }
        finally
        {
            s_IO_OperationsCounter--;
        }

        if (texture == null)
        {
            if (url != null)
            {
                // A damaged cache file is replaced by a fresh download.
                Platform.Files.Delete(path);
                yield return Download(url, key, pending, cancelKey, timeout);
                yield break;
            }

            Unregister(cancelKey, pending);
            pending.Fail("not a picture");
            yield break;
        }

        Unregister(cancelKey, pending);
        Finalise(key, texture, pending);
        yield return Wait.EndOfFrame;
    }

    static IEnumerator WriteToDisk(long key, byte[] bytes)
    {
        while (s_IO_OperationsCounter >= MAX_IO_OPERATIONS_PER_FRAME)
            yield return null;
        s_IO_OperationsCounter++;
        try
        {
            var path = CacheFilePath(key);
            Platform.Files.CreateFolder(Platform.Files.CacheFolder);
            if (Platform.Files.WriteBytes(path, bytes))
                Platform.Files.WriteBytes(path + ".time", System.Text.Encoding.ASCII.GetBytes(TimeUtils.GetEpochTimeMills().ToString(CultureInfo.InvariantCulture)));
        }
        finally
        {
            s_IO_OperationsCounter--;
        }

        yield return Wait.EndOfFrame;
    }

    static void Finalise(long key, Texture texture, Pending pending)
    {
        if (!pending.Cancelled)
        {
            try
            {
                pending.Success(new ServerImage { texture = texture, isCached = false });
            }
            catch (Exception e)
            {
                Log.Exception(e, "web image success callback");
            }
        }

        s_cachedImages[key] = new CacheImage { weakReference = new WeakReference<Texture>(texture), isCached = true, timeStamp = Platform.Clock.UtcNow };
    }

    /// <summary>The picture in the bytes as a texture, or null when they hold none.</summary>
    public static Texture? Decode(byte[]? bytes)
    {
        if (bytes == null || bytes.Length == 0)
            return null;
        try
        {
            var image = StbImageSharp.ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            return new Texture(image.Width, image.Height, image.Data);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NotSupportedException)
        {
            return null;
        }
    }
}
