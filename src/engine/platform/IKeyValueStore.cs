namespace Vorlic.Engine.Platform;

/// <summary>
/// The persistent key-value store: integers, floats and texts by key, kept in memory and written by <see cref="Save"/>.
/// </summary>
public interface IKeyValueStore
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes the store to lasting storage; a failure is logged and leaves the last good copy whole.</summary>
    void Save();
}

/// <summary>
/// The three typed tables every store keeps in memory: a key lives in one of them at a time, so setting a key of
/// one type drops it from the others. A store that writes them somewhere hears of each change.
/// </summary>
public abstract class KeyValueTables : IKeyValueStore
{
    protected readonly Dictionary<string, int> Ints = new(StringComparer.Ordinal);
    protected readonly Dictionary<string, float> Floats = new(StringComparer.Ordinal);
    protected readonly Dictionary<string, string> Strings = new(StringComparer.Ordinal);

    protected KeyValueTables()
    {
        // The tables of numbers are generic code over value types, which no ahead-of-time build holds: each of
        // their operations is compiled on its first call. Called once here, as the store is made while the game
        // starts, they are ready before the first save in play, whose frame would otherwise compile them.
        Ints.Remove("");
        Floats.Remove("");
        _ = Ints.ContainsKey("") | Floats.ContainsKey("");
        _ = Ints.TryGetValue("", out _) | Floats.TryGetValue("", out _);
    }

    public bool HasKey(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Floats.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        DeleteKey(key);
        Ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        DeleteKey(key);
        Floats[key] = value;
    }

    /// <summary>A null text is kept as the empty text, so that a read never hands back null.</summary>
    public void SetString(string key, string value)
    {
        DeleteKey(key);
        Strings[key] = value ?? "";
    }

    public void DeleteKey(string key)
    {
        Ints.Remove(key);
        Floats.Remove(key);
        Strings.Remove(key);
        Changed();
    }

    public void DeleteAll()
    {
        ClearTables();
        Changed();
    }

    public abstract void Save();

    /// <summary>Empties the tables without counting it as a change (as when a file is read in again).</summary>
    protected void ClearTables()
    {
        Ints.Clear();
        Floats.Clear();
        Strings.Clear();
    }

    /// <summary>Called after every change to the tables.</summary>
    protected virtual void Changed()
    {
    }
}

/// <summary>A store held only in memory; the headless host's default.</summary>
public sealed class MemoryKeyValueStore : KeyValueTables
{
    public int SaveCount { get; private set; }

    public override void Save() => SaveCount++;
}
