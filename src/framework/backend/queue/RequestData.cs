using ZVCore.Utils;
namespace ZVServer.Server;

/// <summary>The arguments of a request, with the time it was made and the address of its last send.</summary>
public sealed class RequestData
{
    public JsonTable args = new();

    /// <summary>Device epoch ms when the record was made.</summary>
    public long time;
    public string? uri;

    /// <summary>For outside requests, the raw body.</summary>
    public string? argsString;

    public RequestData()
    {
        time = TimeUtils.GetEpochTimeMills();
    }

    /// <summary>{"args", "time", "uri"}: the text that the back end receives as "request_data".</summary>
    public JsonTable GenerateHashTable() => new()
    {
        ["args"] = args,
        ["time"] = time,
        ["uri"] = uri,
    };

    public string GetJson() => JSON.JsonEncode(GenerateHashTable()) ?? "{}";

    public static RequestData FromHashtable(JsonTable table) => new()
    {
        args = table.Get("args") as JsonTable ?? new JsonTable(),
        time = table.Get("time") switch
        {
            long l => l,
            int i => i,
            _ => 0,
        },
        uri = table.Get("uri") as string,
    };
}
