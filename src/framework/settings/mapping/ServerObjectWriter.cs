/*
 * Builds a JSON table from an object's mapped fields by reflection. Write takes the keys
 * registered for the object's runtime type, reads each field and picks a branch by the field's
 * declared type: nested object, map, array or plain value. WriteMap and WriteArray choose by each
 * element's runtime type instead, and nested objects build their own tables through
 * GenerateHashTableFor.
 */
using ZVServer.Requests;

namespace ZVServer.Server;

/// <summary>Turns a server object back into a JSON table, key by key in declaration order.</summary>
internal static class ServerObjectWriter
{
    public static JsonTable Write(ServerObjectBase source, bool onlyUploadableFields, bool keepAbsent)
    {
        var table = new JsonTable();
        var keys = ServerObjectMappings.Keys(source.GetType());
        if (keys == null)
            return table;
        foreach (var (key, map) in keys)
        {
            if (onlyUploadableFields && !map.uploadable)
                continue;
            var type = map.field.FieldType;
            var value = map.field.GetValue(source);
            if (MappingRules.IsServerObject(type))
            {
                // With keepAbsent a null section leaves its key out, so absence survives in the
                // output; without it the key gets an empty table. Maps follow the same rule.
                if (value is ServerObjectBase nested)
                    table[key] = nested.GenerateHashTableFor(onlyUploadableFields, keepAbsent);
                else if (!keepAbsent)
                    table[key] = new JsonTable();
            }
            else if (MappingRules.IsMap(type, out _))
            {
                if (value is IDictionary dictionary)
                    table[key] = WriteMap(dictionary, onlyUploadableFields, keepAbsent);
                else if (!keepAbsent)
                    table[key] = new JsonTable();
            }
            else if (MappingRules.IsArray(type, out _))
            {
                // A null array is written as an explicit null in both modes, so it stays distinct
                // from an empty array, which becomes an empty list.
                table[key] = value is Array array ? WriteArray(array, onlyUploadableFields, keepAbsent) : null;
            }
            else
            {
                table[key] = value;
            }
        }

        return table;
    }

    /// <summary>
    /// keepAbsent picks the record table; the upload filter is passed on only to the other form.
    /// </summary>
    static JsonTable GenerateHashTableFor(this ServerObjectBase nested, bool onlyUploadableFields, bool keepAbsent) =>
        keepAbsent ? nested.GenerateRecordTable() : nested.GenerateHashTable(onlyUploadableFields);

    static JsonTable WriteMap(IDictionary dictionary, bool onlyUploadableFields, bool keepAbsent)
    {
        var table = new JsonTable();
        foreach (DictionaryEntry entry in dictionary)
        {
            // Keys must be strings, since any other key type makes the cast throw. A null value
            // falls to the last arm and is kept as null.
            table[(string)entry.Key] = entry.Value switch
            {
                ServerObjectBase nested => nested.GenerateHashTableFor(onlyUploadableFields, keepAbsent),
                IDictionary inner => WriteMap(inner, onlyUploadableFields, keepAbsent),
                Array array => WriteArray(array, onlyUploadableFields, keepAbsent),
                var other => other,
            };
        }

        return table;
    }

    static List<object?> WriteArray(Array array, bool onlyUploadableFields, bool keepAbsent)
    {
        var list = new List<object?>(array.Length);
        foreach (var item in array)
        {
            // Elements keep their order and nulls keep their place. An inner array becomes a list
            // of its elements as they are: {{1, 2}, {3}} gives two lists, of two items and one.
            list.Add(item switch
            {
                ServerObjectBase nested => nested.GenerateHashTableFor(onlyUploadableFields, keepAbsent),
                Array inner => inner.Cast<object?>().ToList(),
                var other => other,
            });
        }

        return list;
    }
}
