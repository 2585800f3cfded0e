/*
 * Copies values from a decoded table into an object's fields by reflection, using the key tables
 * that ServerObjectMappings holds per class. Both entry points hand their keys to FillKey, which
 * picks the treatment by field type: map, array, nested server object, then plain value.
 * ParseArray and ParseDictionary call themselves for nested lists and maps, and nested objects go
 * back through ParseResponseForKeys. The target is changed in place, so fields filled before an
 * exception keep their new values.
 */
using ZVServer.Requests;

namespace ZVServer.Server;

/// <summary>
/// Fills a server object from a decoded table, key by key in declaration order. Missing keys and values of an
/// unconvertible kind leave a field as it was; malformed numbers and wrong array elements fail the whole fill.
/// </summary>
internal static class ServerObjectParser
{
    public static void ParseResponseForKeys(ServerObjectBase target, JsonTable table, bool initEmptyArrays)
    {
        var keys = ServerObjectMappings.Keys(target.GetType());
        if (keys == null)
            return;
        foreach (var (key, map) in keys)
            FillKey(target, map, table, key, initEmptyArrays);
    }

    /// <summary>Fills only the given keys, with the key table of another class; the partial parse of documents.</summary>
    public static void FillKeys(ServerObjectBase target, Type keysOf, JsonTable table, bool initEmptyArrays)
    {
        // The fields come from the table of keysOf, so the target must derive from the classes
        // that declare them; reflection refuses any other object.
        var keys = ServerObjectMappings.Keys(keysOf);
        if (keys == null)
            return;
        foreach (var (key, map) in keys)
            FillKey(target, map, table, key, initEmptyArrays);
    }

    static void FillKey(ServerObjectBase target, MapObject map, JsonTable table, string key, bool initEmptyArrays)
    {
        if (!table.TryGetValue(key, out var value) || value == null)
            return;
        var field = map.field;
        var type = field.FieldType;
        if (MappingRules.IsMap(type, out var valueType))
        {
            // A map already in the field is merged into and not replaced: one holding a, given a
            // table that names b, ends up with both.
            var present = field.GetValue(target) as IDictionary ?? (IDictionary)Activator.CreateInstance(type)!;
            ParseDictionary(present, table, key, valueType);
            field.SetValue(target, present);
        }
        else if (MappingRules.IsArray(type, out var elementType))
        {
            var list = value as List<object?> ?? [];
            // An empty list leaves a field of [1, 2] as it is, unless initEmptyArrays is set,
            // which replaces it with an empty array. A value that is no list counts as an empty
            // one.
            if (list.Count > 0 || initEmptyArrays)
                field.SetValue(target, ParseArray(list, elementType, initEmptyArrays));
        }
        else if (MappingRules.IsServerObject(type))
        {
            var nestedTable = value as JsonTable ?? new JsonTable();
            // An object already in the field is filled further, so fields that the table does not
            // name keep their values. Marking it populated stops a later Populate from parsing the
            // same table again.
            var nested = field.GetValue(target) as ServerObjectBase ?? (ServerObjectBase)Activator.CreateInstance(type)!;
            ParseResponseForKeys(nested, nestedTable, initEmptyArrays: false);
            nested.MarkPopulated(nestedTable);
            field.SetValue(target, nested);
        }
        else if (value.GetType() == type)
        {
            field.SetValue(target, value);
        }
        else if (MappingRules.TryToCast(type, value, out var converted))
        {
            field.SetValue(target, converted);
        }
    }

    static Array ParseArray(List<object?> list, Type elementType, bool initEmptyArrays)
    {
        // The array has the list's full length from the start, so positions match. An element that
        // TryToCast turns down leaves the default in its slot, such as 0 for an int.
        var array = Array.CreateInstance(elementType, list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (MappingRules.IsServerObject(elementType))
            {
                if (item is not JsonTable itemTable)
                    throw new ServerObjectParseException($"an element of a {elementType.Name} list is no object");
                var element = (ServerObjectBase)Activator.CreateInstance(elementType)!;
                ParseResponseForKeys(element, itemTable, initEmptyArrays: false);
                element.MarkPopulated(itemTable);
                array.SetValue(element, i);
            }
            else if (MappingRules.IsArray(elementType, out var innerType))
            {
                if (item is not List<object?> inner)
                    throw new ServerObjectParseException("an element of a list of lists is no list");
                // For [[1], []] the second slot stays null without the flag and becomes an empty
                // array with it.
                if (inner.Count > 0 || initEmptyArrays)
                    array.SetValue(ParseArray(inner, innerType, initEmptyArrays), i);
            }
            else if (item == null)
            {
                throw new ServerObjectParseException($"a null element in a list of {elementType.Name}");
            }
            else if (item.GetType() == elementType)
            {
                array.SetValue(item, i);
            }
            else if (MappingRules.TryToCast(elementType, item, out var converted))
            {
                array.SetValue(converted, i);
            }
        }

        return array;
    }

    static void ParseDictionary(IDictionary map, JsonTable parent, string key, Type valueType)
    {
        // Taking the parent and the key lets the method call itself for a map inside a map. A
        // value that is no table leaves the map as it was.
        var table = parent.Get(key) as JsonTable ?? new JsonTable();
        foreach (var (k, value) in table)
        {
            if (MappingRules.IsServerObject(valueType))
            {
                if (value is not JsonTable entryTable)
                    throw new ServerObjectParseException($"the entry {k} of a map of {valueType.Name} is no object");
                var entry = map[k] as ServerObjectBase ?? (ServerObjectBase)Activator.CreateInstance(valueType)!;
                ParseResponseForKeys(entry, entryTable, initEmptyArrays: false);
                entry.MarkPopulated(entryTable);
                map[k] = entry;
            }
            else if (MappingRules.IsMap(valueType, out var innerValueType))
            {
                // Inner maps are merged too: {"a": {"x": 1}} given {"a": {"y": 2}} holds both x
                // and y under a.
                var inner = map[k] as IDictionary ?? (IDictionary)Activator.CreateInstance(valueType)!;
                ParseDictionary(inner, table, k, innerValueType);
                map[k] = inner;
            }
            else if (MappingRules.IsArray(valueType, out var elementType))
            {
                // A list replaces the whole entry, and null or another kind gives an empty array.
                // A null plain value, by contrast, leaves the entry untouched.
                map[k] = ParseArray(value as List<object?> ?? [], elementType, initEmptyArrays: true);
            }
            else if (value == null)
            {
                continue;
            }
            else if (value.GetType() == valueType || (valueType == typeof(object) && value is JsonTable or List<object?>))
            {
                // Maps of object keep nested tables and lists as they were decoded, so the map and
                // the source table then share the same instance.
                map[k] = value;
            }
            else if (MappingRules.TryToCast(valueType, value, out var converted))
            {
                map[k] = converted;
            }
        }
    }
}
