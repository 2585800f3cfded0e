using ZVServer.Requests;

namespace ZVServer.Server;

/// <summary>Deep copies of server objects through their own key tables, absent sections staying absent.</summary>
public static class ServerObjectCopy
{
    public static T Of<T>(T source)
        where T : ServerObjectBase
    {
        var copy = (T)Activator.CreateInstance(source.GetType())!;
        var table = source.GenerateRecordTable();
        ServerObjectParser.ParseResponseForKeys(copy, table, initEmptyArrays: true);
        copy.MarkPopulated(table);
        return copy;
    }
}
