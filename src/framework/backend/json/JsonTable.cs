/// <summary>
/// A decoded JSON object: text keys in the order they were read or added, so that a table's text (and the request
/// keys hashed from it) is the same in every process.
/// </summary>
public sealed class JsonTable : OrderedDictionary<string, object?>
{
    public JsonTable()
        : base(StringComparer.Ordinal)
    {
    }

    /// <summary>The value under the key, or null when it is missing or null.</summary>
    public object? Get(string key) => TryGetValue(key, out var value) ? value : null;

    /// <summary>The value under the key when it has the wanted type; otherwise null.</summary>
    public T? Get<T>(string key)
        where T : class => Get(key) as T;
}
