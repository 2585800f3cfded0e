using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorlic.Desktop.Platform;

/// <summary>
/// The key-value store on disk: <c>store.json</c> in the data folder, <c>{"ints": {}, "floats": {}, "strings": {}}</c>.
/// A flush replaces the file atomically and keeps the copy before as <c>store.json.bak</c>. A damaged file is set
/// aside and the copy before is used; a file that cannot be read at all is never overwritten, and the store then
/// keeps what it has in memory only. A save copies the tables at once and a worker turns the copy into the file and
/// writes it, in the order saved, so that neither the text nor the wait for the disk stalls a frame;
/// <see cref="Flush"/> waits for the writes.
/// </summary>
public sealed class JsonKeyValueStore : KeyValueTables
{
    public const string FileName = "store.json";

    readonly string m_path;
    readonly string m_backup;
    bool m_writable = true;
    bool m_changed;
    readonly object m_writeLock = new();
    // The newest snapshot that no write has taken yet; a save while one waits replaces it, since only the last counts.
    Snapshot? m_waiting;
    bool m_writing;
    volatile bool m_writeFailed;

    public JsonKeyValueStore(string dataFolder)
    {
        m_path = Path.Combine(dataFolder, FileName);
        m_backup = m_path + ".bak";
        Load();
        // The first copy readies the code that copies, which no ahead-of-time build holds: here, while the game
        // starts, rather than in the frame of the first save. The writer is a thread of its own, started with the
        // store (a pooled one, or one started by the first save, would be made in that frame), and it turns this copy
        // into text that it throws away: so its serialiser is compiled before play, since compiled in the frame of
        // the first save, it held the game's thread up on the locks the two share.
        var first = Snap();
        if (m_writable)
            new Thread(() => WriteLoop(first)) { IsBackground = true, Name = "store writer" }.Start();
    }

    /// <summary>False when the file on disk could not be read; the store then never writes over it.</summary>
    public bool IsWritable => m_writable;

    public override void Save()
    {
        if (!m_writable)
        {
            Log.Warning("The store was not saved: its file could not be read at start, and is left as it is");
            return;
        }

        // A write that failed is tried again on the next save, changed or not.
        if (m_writeFailed)
        {
            m_writeFailed = false;
            m_changed = true;
        }

        if (!m_changed && File.Exists(m_path))
            return;
        var snapshot = Snap();
        m_changed = false;
        lock (m_writeLock)
        {
            m_waiting = snapshot;
            Monitor.PulseAll(m_writeLock);
        }
    }

    /// <summary>Waits until every save made so far is on disk, or has failed and been logged.</summary>
    public void Flush()
    {
        lock (m_writeLock)
        {
            while (m_waiting != null || m_writing)
                Monitor.Wait(m_writeLock);
        }
    }

    void WriteLoop(Snapshot warmUp)
    {
        try
        {
            _ = Serialise(warmUp);
        }
        catch (Exception e)
        {
            // Only the readying failed: a save that meets the same fault logs it as it is tried.
            Log.Warning($"The store's writer could not ready its serialiser: {e.Message}");
        }

        while (true)
        {
            Snapshot snapshot;
            lock (m_writeLock)
            {
                while (m_waiting == null)
                    Monitor.Wait(m_writeLock);
                snapshot = m_waiting;
                m_waiting = null;
                m_writing = true;
            }

            Write(snapshot);
            lock (m_writeLock)
            {
                m_writing = false;
                Monitor.PulseAll(m_writeLock);
            }
        }
    }

    void Write(Snapshot snapshot)
    {
        try
        {
            UnixFiles.WriteAtomic(m_path, Serialise(snapshot), keepPreviousAs: File.Exists(m_path) ? m_backup : null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk lands here: the last good file and its copy stay whole.
            m_writeFailed = true;
            Log.Error($"The store could not be saved ({e.Message}); the last saved copy is kept");
        }
        catch (Exception e)
        {
            m_writeFailed = true;
            Log.Exception(e, "The store could not be saved; the last saved copy is kept");
        }
    }

    // One set of options for every save: a new set each time would work out how to write the file's types anew.
    static readonly JsonSerializerOptions s_written = new() { WriteIndented = true };

    // The three tables as a save found them: copies, so that the writer reads them while the game goes on changing its own.
    sealed record Snapshot(KeyValuePair<string, int>[] Ints, KeyValuePair<string, float>[] Floats, KeyValuePair<string, string>[] Strings);

    Snapshot Snap() => new(Ints.ToArray(), Floats.ToArray(), Strings.ToArray());

    static byte[] Serialise(Snapshot snapshot)
    {
        var root = new JsonObject
        {
            ["ints"] = Object(snapshot.Ints, v => JsonValue.Create(v)),
            ["floats"] = Object(snapshot.Floats, v => float.IsFinite(v) ? JsonValue.Create(v) : JsonValue.Create(0f)),
            ["strings"] = Object(snapshot.Strings, v => JsonValue.Create(v)),
        };
        return JsonSerializer.SerializeToUtf8Bytes(root, s_written);
    }

    // Keys in ordinal order, so that the same tables always make the same file.
    static JsonObject Object<T>(KeyValuePair<string, T>[] values, Func<T, JsonNode?> make)
    {
        Array.Sort(values, static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        var o = new JsonObject();
        foreach (var (key, value) in values)
            o[key] = make(value);
        return o;
    }

    void Load()
    {
        if (!File.Exists(m_path) && !Directory.Exists(m_path))
        {
            // A kill between the two renames of a flush leaves only the copy before.
            if (File.Exists(m_backup) && TryRead(m_backup) == ReadResult.Loaded)
                Log.Warning("The store was missing; its last copy was used");
            m_changed = Ints.Count + Floats.Count + Strings.Count > 0;
            return;
        }

        switch (TryRead(m_path))
        {
            case ReadResult.Loaded:
                return;
            case ReadResult.Unreadable:
                m_writable = false;
                Log.Error("The store's file cannot be read; the game runs without saving so as not to overwrite it");
                return;
            case ReadResult.Damaged:
                var aside = UnixFiles.SetAside(m_path, "damaged");
                Log.Error($"The store's file was damaged and set aside as {Path.GetFileName(aside ?? m_path)}");
                ClearTables();
                if (File.Exists(m_backup) && TryRead(m_backup) == ReadResult.Loaded)
                    Log.Warning("The store's last good copy was used");
                m_changed = true;
                if (aside == null)
                    m_writable = false;
                return;
        }
    }

    enum ReadResult
    {
        Loaded,
        Damaged,
        Unreadable,
    }

    ReadResult TryRead(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ReadResult.Unreadable;
        }

        try
        {
            var root = JsonNode.Parse(bytes) as JsonObject ?? throw new JsonException("not an object");
            ClearTables();
            Read(root["ints"], (k, v) => Ints[k] = v.GetValue<int>());
            Read(root["floats"], (k, v) => Floats[k] = v.GetValue<float>());
            Read(root["strings"], (k, v) => Strings[k] = v.GetValue<string>());
            return ReadResult.Loaded;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            ClearTables();
            return ReadResult.Damaged;
        }
    }

    static void Read(JsonNode? section, Action<string, JsonValue> put)
    {
        if (section == null)
            return;
        if (section is not JsonObject o)
            throw new JsonException("a section is not an object");
        foreach (var (key, value) in o)
            put(key, value as JsonValue ?? throw new JsonException($"{key} is not a value"));
    }

    protected override void Changed() => m_changed = true;
}
