namespace ZVServer.Server;

/// <summary>A query of the object cache: documents of a class whose JSON keys hold the given texts.</summary>
public sealed class CacheSearchCriteria
{
    public Type type;

    /// <summary>JSON key to the text that a matching document must hold under it.</summary>
    public Dictionary<string, string> fieldData = new(StringComparer.Ordinal);

    /// <summary>The matches are merged into the server's answer too.</summary>
    public bool includeInServerResponse;

    public CacheSearchCriteria(Type type, bool includeInServerResponse = false)
    {
        this.type = type;
        this.includeInServerResponse = includeInServerResponse;
    }
}
