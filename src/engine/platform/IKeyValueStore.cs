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

/// <summary>A store held only in memory; the headless host's default.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    readonly Dictionary<string, int> m_ints = new();
    readonly Dictionary<string, float> m_floats = new();
    readonly Dictionary<string, string> m_strings = new();

    public int SaveCount { get; private set; }

    public bool HasKey(string key) => m_ints.ContainsKey(key) || m_floats.ContainsKey(key) || m_strings.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => m_ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => m_floats.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => m_strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        Remove(key);
        m_ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        Remove(key);
        m_floats[key] = value;
    }

    public void SetString(string key, string value)
    {
        Remove(key);
        m_strings[key] = value;
    }

    public void DeleteKey(string key) => Remove(key);

    public void DeleteAll()
    {
        m_ints.Clear();
        m_floats.Clear();
        m_strings.Clear();
    }

    public void Save() => SaveCount++;

    void Remove(string key)
    {
        m_ints.Remove(key);
        m_floats.Remove(key);
        m_strings.Remove(key);
    }
}
