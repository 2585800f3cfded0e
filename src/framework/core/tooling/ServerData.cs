using System.Text.Json;

/// <summary>
/// The base of the records that the project's editor tooling writes; the game never reads them, but they load from
/// the JSON the tooling writes, and anything else reads as null.
/// </summary>
public class ServerData
{
    protected static readonly JsonSerializerOptions s_options = new() { IncludeFields = true };

    public static ServerData? CreateFromJSON(string text) => Read<ServerData>(text);

    protected static T? Read<T>(string text) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, s_options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            return null;
        }
    }
}
