using System.Text.Json;

namespace ZVCore.Interface;

/// <summary>A record that editor tooling fills from JSON; the base of the project's starter data.</summary>
public class ServerData
{
    static readonly JsonSerializerOptions s_options = new() { IncludeFields = true };

    public static ServerData? CreateFromJSON(string text) => CreateFromJSON(text, typeof(ServerData));

    /// <summary>Builds a record of the type (a kind of <see cref="ServerData"/>) from JSON; nothing when the text does not read as one.</summary>
    public static ServerData? CreateFromJSON(string text, Type type)
    {
        if (!typeof(ServerData).IsAssignableFrom(type) || string.IsNullOrEmpty(text))
            return null;
        try
        {
            return System.Text.Json.JsonSerializer.Deserialize(text, type, s_options) as ServerData;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }
}
