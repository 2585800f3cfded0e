/*
 * Converts lists and dictionaries to and from the JSON text that SaveDataManager keeps as string
 * entries. Writers wrap the collection in a private record and return null on a handled failure,
 * in which case SetList and SetDictionary leave the earlier entry untouched. Readers turn empty or
 * malformed text into an empty collection, so callers never receive null.
 */
using System.Text.Json;

namespace ZVCore.SaveData;

/// <summary>
/// The record-to-JSON form of list and map save values: a record with "savedList", or with "key" and "value" lists.
/// Any failure stores nothing, or reads as empty.
/// </summary>
public static class RecordJson
{
    /// <summary>
    /// The records expose public fields, which System.Text.Json skips by default; without
    /// IncludeFields every record would be written as "{}".
    /// </summary>
    static readonly JsonSerializerOptions s_options = new() { IncludeFields = true };

    public static string? WriteList<T>(List<T> list)
    {
        try
        {
            return System.Text.Json.JsonSerializer.Serialize(new ListRecord<T> { savedList = list }, s_options);
        }
        catch (Exception e) when (e is NotSupportedException or JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    public static List<T> ReadList<T>(string text)
    {
        if (text.Length == 0)
            return new List<T>();
        try
        {
            return System.Text.Json.JsonSerializer.Deserialize<ListRecord<T>>(text, s_options)?.savedList ?? new List<T>();
        }
        catch (Exception e) when (e is NotSupportedException or JsonException or InvalidOperationException or ArgumentException)
        {
            return new List<T>();
        }
    }

    public static string? WriteDictionary<TKey, TValue>(Dictionary<TKey, TValue> map) where TKey : notnull
    {
        var record = new MapRecord<TKey, TValue>();
        // Key and value go in together, so equal indexes form a pair: a=1, b=2 becomes key
        // ["a","b"] and value [1,2].
        foreach (var pair in map)
        {
            record.key.Add(pair.Key);
            record.value.Add(pair.Value);
        }

        try
        {
            return System.Text.Json.JsonSerializer.Serialize(record, s_options);
        }
        catch (Exception e) when (e is NotSupportedException or JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    public static Dictionary<TKey, TValue> ReadDictionary<TKey, TValue>(string text) where TKey : notnull
    {
        var map = new Dictionary<TKey, TValue>();
        if (text.Length == 0)
            return map;
        try
        {
            var record = System.Text.Json.JsonSerializer.Deserialize<MapRecord<TKey, TValue>>(text, s_options);
            if (record == null)
                return map;
            // Stops at the shorter list, so three keys with two values give two entries; a
            // repeated key keeps its last value.
            for (var i = 0; i < record.key.Count && i < record.value.Count; i++)
                map[record.key[i]] = record.value[i];
        }
        catch (Exception e) when (e is NotSupportedException or JsonException or InvalidOperationException or ArgumentException)
        {
            // Drops pairs added before the failure, such as a null key midway, so the result is
            // never partial.
            map.Clear();
        }

        return map;
    }

#pragma warning disable IDE1006 // The member names are those of the stored record.
    sealed class ListRecord<T>
    {
        public List<T> savedList = new();
    }

    sealed class MapRecord<TKey, TValue>
    {
        public List<TKey> key = new();
        public List<TValue> value = new();
    }
#pragma warning restore IDE1006
}
