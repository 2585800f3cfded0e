using ZVCore.Utils;

namespace ZVCore.SaveData;

/// <summary>
/// Holds every save bucket: loads them once at boot, answers typed reads and writes by entry name and sub-key, and
/// writes the changed buckets back on pause, on quit and on request.
/// </summary>
public class SaveDataManager
{
    /// <summary>The project's bucket supplier.</summary>
    public interface IDelegate
    {
        void CreateProjectBuckets(List<BucketBase> buckets);
    }

    IDelegate? m_delegate;
    Dictionary<string, BucketBase> m_keyBucketDict = new(StringComparer.Ordinal);
    Dictionary<string, BucketBase> m_storageKeyBucketDict = new(StringComparer.Ordinal);
    List<BucketBase> m_buckets = new();

    public IReadOnlyList<BucketBase> Buckets => m_buckets;

    public virtual bool WantsServerTransfer() => false;

    public void Initialise(IDelegate? saveDelegate)
    {
        m_delegate = saveDelegate;
        m_buckets = new List<BucketBase>();
        m_keyBucketDict = new Dictionary<string, BucketBase>(StringComparer.Ordinal);
        m_storageKeyBucketDict = new Dictionary<string, BucketBase>(StringComparer.Ordinal);
        CreateBuckets();
        foreach (var bucket in m_buckets)
            bucket.AddKeys(m_keyBucketDict);
        foreach (var bucket in m_buckets)
            bucket.LoadFromStore();
        TransferAnyDataBetweenBuckets();
        foreach (var bucket in m_buckets)
            bucket.RemoveAnyOldKeys(this);
        // The first compression of a run readies the compressor's code, over half a millisecond: here, while the game
        // starts, rather than in the frame of the first save, which ends the first round.
        _ = Compression.CompressStringGZip("");
    }

    protected virtual void CreateBuckets()
    {
        foreach (var bucket in FrameworkBuckets.Create())
            AddBucket(bucket);
        if (m_delegate == null)
            return;
        var project = new List<BucketBase>();
        m_delegate.CreateProjectBuckets(project);
        foreach (var bucket in project)
            AddBucket(bucket);
    }

    protected virtual void TransferAnyDataBetweenBuckets()
    {
        foreach (var bucket in m_buckets)
            bucket.TransferAnyKeysToAnotherBucket(this);
    }

    void AddBucket(BucketBase bucket)
    {
        // A second bucket under a storage key already taken is ignored.
        if (!m_storageKeyBucketDict.TryAdd(bucket.GetBucketKey(), bucket))
            return;
        m_buckets.Add(bucket);
    }

    public BucketBase? GetBucket(string key) => m_keyBucketDict.GetValueOrDefault(key);

    public string CutLegacyKey(string fullKey)
    {
        foreach (var bucket in m_buckets)
        {
            var cut = bucket.CutLegacyKey(fullKey);
            if (!string.IsNullOrEmpty(cut))
                return cut;
        }

        return fullKey;
    }

    static string FullKey(string key, string? subKey) => string.IsNullOrEmpty(subKey) ? key : key + subKey;

    /// <summary>The stored integer; an entry of another kind, or one that does not fit 32 bits, gives the default.</summary>
    public int GetInt(string key, string? subKey, int defaultValue)
    {
        if (GetBucket(key) is not { } bucket)
            return defaultValue;
        var full = FullKey(key, subKey);
        if (bucket.Contains(full))
        {
            return bucket.Get(full) switch
            {
                int i => i,
                long l when l is >= int.MinValue and <= int.MaxValue => (int)l,
                _ => defaultValue,
            };
        }

        return LegacyInt(key, out var legacy) ? legacy : defaultValue;
    }

    public bool GetBool(string key, string? subKey, bool defaultValue) => GetInt(key, subKey, defaultValue ? 1 : 0) == 1;

    public float GetFloat(string key, string? subKey, float defaultValue)
    {
        if (GetBucket(key) is not { } bucket)
            return defaultValue;
        var full = FullKey(key, subKey);
        if (bucket.Contains(full))
        {
            return bucket.Get(full) switch
            {
                float f => f,
                int i => i,
                long l => l,
                double d => (float)d,
                _ => defaultValue,
            };
        }

        return LegacyFloat(key, out var legacy) ? legacy : defaultValue;
    }

    public string GetString(string key, string? subKey, string defaultValue)
    {
        if (GetBucket(key) is not { } bucket)
            return defaultValue;
        var full = FullKey(key, subKey);
        if (bucket.Contains(full))
            return bucket.Get(full) as string ?? defaultValue;
        return LegacyString(key, out var legacy) ? legacy : defaultValue;
    }

    /// <summary>The stored decimal text as a 64-bit integer (0 when it does not parse); no legacy fallback.</summary>
    public long GetLong(string key, string? subKey, long defaultValue)
    {
        if (GetBucket(key)?.Get(FullKey(key, subKey)) is not string text)
            return defaultValue;
        return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    public List<T> GetList<T>(string key, string? subKey) => RecordJson.ReadList<T>(GetString(key, subKey, ""));

    public Dictionary<TKey, TValue> GetDictionary<TKey, TValue>(string key, string? subKey) where TKey : notnull =>
        RecordJson.ReadDictionary<TKey, TValue>(GetString(key, subKey, ""));

    public void SetInt(string key, string? subKey, int value) => Set(key, subKey, value);

    public void SetBool(string key, string? subKey, bool value) => Set(key, subKey, value ? 1 : 0);

    public void SetFloat(string key, string? subKey, float value) => Set(key, subKey, value);

    public void SetString(string key, string? subKey, string value) => Set(key, subKey, value);

    public void SetLong(string key, string? subKey, long value) => Set(key, subKey, value.ToString(CultureInfo.InvariantCulture));

    public void SetList<T>(string key, string? subKey, List<T>? list)
    {
        if (RecordJson.WriteList(list ?? new List<T>()) is { } text)
            Set(key, subKey, text);
    }

    public void SetDictionary<TKey, TValue>(string key, string? subKey, Dictionary<TKey, TValue>? map) where TKey : notnull
    {
        if (RecordJson.WriteDictionary(map ?? new Dictionary<TKey, TValue>()) is { } text)
            Set(key, subKey, text);
    }

    public void DeleteKey(string key, string? subKey) => GetBucket(key)?.Remove(FullKey(key, subKey));

    /// <summary>Deletes the bare entry from its bucket and a legacy key-value entry of the same name.</summary>
    public void DeleteKeyAndLegacy(string key)
    {
        GetBucket(key)?.Remove(key);
        Platform.Store.DeleteKey(key);
    }

    void Set(string key, string? subKey, object value) => GetBucket(key)?.Set(FullKey(key, subKey), value);

    /// <summary>Writes every changed bucket, then flushes the key-value store.</summary>
    public void Save()
    {
        var version = Application.GetApplicationVersion();
        foreach (var bucket in m_buckets)
            bucket.WriteToStore(version);
        Platform.Store.Save();
    }

    public void DoOnApplicationPause(bool paused)
    {
        if (paused)
            Save();
    }

    public void DoOnApplicationQuit() => Save();

    /// <summary>Empties every bucket and deletes its record.</summary>
    public void DeleteAll()
    {
        foreach (var bucket in m_buckets)
            bucket.Clear();
    }

    // Values older versions kept directly in the key-value store. Two reads with different defaults tell whether an
    // entry of this kind is there at all.
    static bool LegacyInt(string key, out int value)
    {
        value = Platform.Store.GetInt(key, int.MinValue);
        return value != int.MinValue || Platform.Store.GetInt(key, int.MaxValue) == int.MinValue;
    }

    static bool LegacyFloat(string key, out float value)
    {
        value = Platform.Store.GetFloat(key, float.NaN);
        return !float.IsNaN(value);
    }

    static bool LegacyString(string key, out string value)
    {
        value = Platform.Store.GetString(key, "\u0000a");
        return value != "\u0000a" || Platform.Store.GetString(key, "\u0000b") == "\u0000a";
    }
}
