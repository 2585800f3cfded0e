using System.Reflection;

namespace ZVServer.Server;

/// <summary>What one JSON key of a server object fills: the field, and whether uploads carry it.</summary>
public sealed class MapObject
{
    public FieldInfo field;
    public bool uploadable;

    public MapObject(FieldInfo field, bool uploadable)
    {
        this.field = field;
        this.uploadable = uploadable;
    }
}
