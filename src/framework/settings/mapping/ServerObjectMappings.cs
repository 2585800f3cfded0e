using System.Reflection;
using ZVServer.Requests;

namespace ZVServer.Server;

/// <summary>
/// The key tables of every server object class: which JSON key fills which field, in declaration order. A class
/// registers once, when its first object is built, and stays registered for the life of the process.
/// </summary>
public static class ServerObjectMappings
{
    static readonly Dictionary<Type, OrderedDictionary<string, MapObject>> s_map = new();

    const BindingFlags INSTANCE_FIELDS =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>False when the class already has a key table; otherwise adds an empty one.</summary>
    public static bool CreateNewType(Type serverObjectType)
    {
        lock (s_map)
        {
            if (s_map.ContainsKey(serverObjectType))
                return false;
            s_map[serverObjectType] = new OrderedDictionary<string, MapObject>(StringComparer.Ordinal);
            return true;
        }
    }

    public static void AddMapping(Type serverObjectType, string serverKey, string clientKey, bool uploadable)
    {
        OrderedDictionary<string, MapObject>? keys;
        lock (s_map)
        {
            if (!s_map.TryGetValue(serverObjectType, out keys))
                return;
        }

        var field = FindField(serverObjectType, clientKey)
            ?? throw new InvalidOperationException($"{serverObjectType.Name} has no field {clientKey} for \"{serverKey}\"");
        keys.TryAdd(serverKey, new MapObject(field, uploadable));
        AddMappingCheckFieldForServerObjectBase(field.FieldType);
    }

    /// <summary>Builds one throwaway object of a nested server-object class, so that it declares its keys before any parse.</summary>
    public static void AddMappingCheckFieldForServerObjectBase(Type objType)
    {
        var type = objType;
        while (true)
        {
            if (MappingRules.IsMap(type, out var valueType))
                type = valueType;
            else if (MappingRules.IsArray(type, out var elementType))
                type = elementType;
            else
                break;
        }

        if (typeof(ServerObjectBase).IsAssignableFrom(type) && !type.IsAbstract)
            Activator.CreateInstance(type);
    }

    public static FieldInfo? GetValue(Type serverObjectType, string serverKey) =>
        Keys(serverObjectType) is { } keys && keys.TryGetValue(serverKey, out var map) ? map.field : null;

    public static bool GetUploadable(Type serverObjectType, string serverKey) =>
        Keys(serverObjectType) is { } keys && keys.TryGetValue(serverKey, out var map) && map.uploadable;

    /// <summary>The class's keys in declaration order; null for a class without a table.</summary>
    public static IReadOnlyList<string>? GetKeys(Type serverObjectType) => Keys(serverObjectType)?.Keys.ToList();

    internal static OrderedDictionary<string, MapObject>? Keys(Type serverObjectType)
    {
        lock (s_map)
            return s_map.TryGetValue(serverObjectType, out var keys) ? keys : null;
    }

    static FieldInfo? FindField(Type type, string name)
    {
        // The class's own fields of any access first, then the public fields of its bases.
        var own = type.GetField(name, INSTANCE_FIELDS);
        if (own != null)
            return own;
        for (var t = type.BaseType; t != null; t = t.BaseType)
        {
            var inherited = t.GetField(name, INSTANCE_FIELDS);
            if (inherited != null && inherited.IsPublic)
                return inherited;
        }

        return null;
    }
}
