using System.Text;

namespace ZVCore.Utils;

/// <summary>
/// The framework's own JSON reader and writer over hash tables, array lists, texts, booleans and numbers. Its number
/// typing and layout are part of stored data: what it writes, it reads back with the same types.
/// </summary>
public static class JsonSerializer
{
    public const int TOKEN_NONE = 0;
    public const int TOKEN_CURLY_OPEN = 1;
    public const int TOKEN_CURLY_CLOSE = 2;
    public const int TOKEN_SQUARED_OPEN = 3;
    public const int TOKEN_SQUARED_CLOSE = 4;
    public const int TOKEN_COLON = 5;
    public const int TOKEN_COMMA = 6;
    public const int TOKEN_STRING = 7;
    public const int TOKEN_NUMBER = 8;
    public const int TOKEN_TRUE = 9;
    public const int TOKEN_FALSE = 10;
    public const int TOKEN_NULL = 11;
    public const int BUILDER_CAPACITY = 2000;

    public static object? JsonDecode(string? json) => JsonDecode(json, out _);

    public static object? JsonDecode(string? json, out bool success)
    {
        success = true;
        if (json == null)
            return null;
        var reader = new JsonReader(json);
        var value = reader.ParseValue(0, ref success);
        return value;
    }

    /// <summary>Reads bytes as ASCII (every byte above 127 becomes "?"), then as text.</summary>
    public static object? JsonDecode(byte[] json)
    {
        var chars = new char[json.Length];
        for (var i = 0; i < json.Length; i++)
            chars[i] = json[i] > 127 ? '?' : (char)json[i];
        return JsonDecode(new string(chars));
    }

    /// <summary>The JSON text, or null when some value in it cannot be written.</summary>
    public static string? JsonEncode(object? json, bool isPretty = false)
    {
        var builder = new StringBuilder(BUILDER_CAPACITY);
        return JsonWriter.WriteValue(json, builder, 0, isPretty) ? builder.ToString() : null;
    }
}
