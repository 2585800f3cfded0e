namespace ZVCore.SaveData;

/// <summary>
/// A named table of save entries, stored as one text value in the key-value store. Each concrete bucket registers its
/// entry names, so that a caller reaches a value by its name alone, optionally refined by a sub-key.
/// </summary>
public abstract class BucketBase
{
    public const string KEY_VERSION = "version";
    public const string KEY_DATA = "data";
    public const string KEY_COMPRESSED = "compressed";

    protected Hashtable m_data;
    protected HashSet<string>? m_keysToRemove;
    protected HashSet<string> m_keysToIgnoreOnServerLoad;
    protected bool m_needsSaveToDisk;
    protected bool m_recievedRecentServerData;

    protected BucketBase()
    {
        m_data = new Hashtable();
        m_keysToIgnoreOnServerLoad = new HashSet<string>();
    }

    public bool NeedsSaveToDisk => m_needsSaveToDisk;

    public Hashtable Data => m_data;

    public bool RecievedRecentServerData
    {
        get => m_recievedRecentServerData;
        set => m_recievedRecentServerData = value;
    }

    public virtual void AddKeys(Dictionary<string, BucketBase> keyBucketDict)
    {
    }

    public virtual void RemoveAnyOldKeys(SaveDataManager saveDataManager)
    {
    }

    public virtual void TransferAnyKeysToAnotherBucket(SaveDataManager saveDataManager)
    {
    }

    public abstract string GetBucketKey();

    public virtual void ProcessDataFromDisk()
    {
    }

    public virtual void HandleLegacyServerData(Hashtable table)
    {
    }

    public virtual void HandleBucketServerData(Hashtable table)
    {
    }

    public virtual string? CutLegacyKey(string fullKey) => null;

    /// <summary>Stores the server's integer under name+suffix when both hold one and the server's is greater.</summary>
    public virtual void CompareKeysGreater(Hashtable serverTable, string name, string suffix)
    {
        var key = name + suffix;
        if (serverTable[key] is int server && m_data[key] is int local && server > local)
            Set(key, server);
    }

    /// <summary>Registers each entry name as this bucket's; a name registered twice is a catalogue error.</summary>
    protected void Register(Dictionary<string, BucketBase> keyBucketDict, params string[] names)
    {
        foreach (var name in names)
            keyBucketDict.Add(name, this);
    }

    public bool Contains(string fullKey) => m_data.ContainsKey(fullKey);

    public object? Get(string fullKey) => m_data[fullKey];

    public void Set(string fullKey, object? value)
    {
        m_data[fullKey] = value;
        m_needsSaveToDisk = true;
    }

    public bool Remove(string fullKey)
    {
        if (!m_data.ContainsKey(fullKey))
            return false;
        m_data.Remove(fullKey);
        m_needsSaveToDisk = true;
        return true;
    }

    /// <summary>Reads the stored record; anything that does not give an entry table leaves the bucket empty.</summary>
    public void LoadFromStore()
    {
        var text = Platform.Store.GetString(GetBucketKey(), "");
        m_data = text.Length == 0 ? new Hashtable() : Unpack(text) ?? new Hashtable();
        ProcessDataFromDisk();
    }

    /// <summary>The entry table of a stored record, or null when the record does not give one.</summary>
    public static Hashtable? Unpack(string text)
    {
        if (Utils.JsonSerializer.JsonDecode(text) is not Hashtable record)
            return null;
        if (!record.ContainsKey(KEY_COMPRESSED))
            return record;
        if (record[KEY_COMPRESSED] is not bool compressed)
            return null;
        if (!compressed)
            return record;
        if (record[KEY_DATA] is not string data)
            return null;
        try
        {
            return Utils.JsonSerializer.JsonDecode(Utils.Compression.DecompressStringGZip(data)) as Hashtable;
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or IOException)
        {
            return null;
        }
    }

    /// <summary>Writes the record when the bucket changed: version, compressed, Base64 of the gzip of the entries.</summary>
    public void WriteToStore(string version)
    {
        if (!m_needsSaveToDisk)
            return;
        var entries = Utils.JsonSerializer.JsonEncode(m_data) ?? "{}";
        string text;
        try
        {
            var record = new Hashtable
            {
                [KEY_VERSION] = version,
                [KEY_COMPRESSED] = true,
                [KEY_DATA] = Utils.Compression.CompressStringGZip(entries),
            };
            text = Utils.JsonSerializer.JsonEncode(record) ?? entries;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException)
        {
            text = entries;
        }

        Platform.Store.SetString(GetBucketKey(), text);
        m_needsSaveToDisk = false;
    }

    /// <summary>Empties the bucket and deletes its record; the next save writes an empty one.</summary>
    public void Clear()
    {
        m_data.Clear();
        Platform.Store.DeleteKey(GetBucketKey());
        m_needsSaveToDisk = true;
    }

    /// <summary>Adds the server's entries that the bucket does not hold yet; existing entries are never overwritten.</summary>
    public void MergeServerData(Hashtable serverRecord)
    {
        var table = Unpack(Utils.JsonSerializer.JsonEncode(serverRecord) ?? "") ?? new Hashtable();
        foreach (DictionaryEntry e in table)
        {
            if (e.Key is string key && !m_data.ContainsKey(key) && !m_keysToIgnoreOnServerLoad.Contains(key))
                Set(key, e.Value);
        }

        HandleBucketServerData(table);
    }
}
