using ZVServer.Requests;

namespace ZVServer.Server;

/// <summary>
/// Maps the text in a document's "object_type" to the class that represents it. The first registration of a text
/// wins, so the game's own types cannot be taken over by the framework's list.
/// </summary>
public static class ServerObjectFactory
{
    static readonly OrderedDictionary<string, Func<ServerObjectDocument>> m_idFuncs = new(StringComparer.Ordinal);
    static readonly OrderedDictionary<string, Type> m_idTypes = new(StringComparer.Ordinal);

    public static void RegisterType<T>(string objectType)
        where T : ServerObjectDocument, new()
    {
        if (m_idFuncs.ContainsKey(objectType))
            return;
        m_idFuncs[objectType] = () => new T();
        m_idTypes[objectType] = typeof(T);
        _ = new T();
    }

    /// <summary>An empty object of the class registered for the text; null for a null or unknown text.</summary>
    public static ServerObjectDocument? CreateInstance(string? objectType) =>
        objectType != null && m_idFuncs.TryGetValue(objectType, out var create) ? create() : null;

    /// <summary>The first text registered for exactly this class; null when none.</summary>
    public static string? GetObjectType(Type type)
    {
        foreach (var (text, registered) in m_idTypes)
        {
            if (registered == type)
                return text;
        }

        return null;
    }
}
