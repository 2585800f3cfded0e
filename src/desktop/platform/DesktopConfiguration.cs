using System.Globalization;
using System.Net;
using System.Text.Json;

namespace Vorlic.Desktop.Platform;

/// <summary>
/// The configuration file: a JSON object of the back-end addresses ("backendLive", "backendUat", "contentBase",
/// "eventsAddress", all empty by default), SDK keys and the stand-ins' modes. Nested objects become dotted names
/// ("standins": {"ads": "fail"} is "standins.ads"). An address must be https, or http to this machine only.
/// </summary>
public static class DesktopConfiguration
{
    public static readonly string[] AddressKeys = { "backendLive", "backendUat", "contentBase", "eventsAddress" };

    /// <summary>The values of the file; throws <see cref="ConfigurationException"/> with one line saying what is wrong.</summary>
    public static Dictionary<string, string> Parse(string json, string sourceName)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new ConfigurationException($"{sourceName} is not valid JSON (line {e.LineNumber + 1})");
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new ConfigurationException($"{sourceName} must hold one JSON object");
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var key in AddressKeys)
                values[key] = "";
            Flatten(document.RootElement, "", values, sourceName);
            foreach (var key in AddressKeys)
            {
                var address = values[key];
                if (address.Length > 0 && !IsAllowedAddress(address))
                    throw new ConfigurationException($"{sourceName}: \"{key}\" must be an https address, or http to this machine");
            }

            return values;
        }
    }

    public static Dictionary<string, string> Defaults() => Parse("{}", "defaults");

    /// <summary>https anywhere; http only to a loopback host.</summary>
    public static bool IsAllowedAddress(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
            return false;
        return uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && IsLoopback(address));
    }

    public static bool IsLoopback(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
            return false;
        if (uri.IsLoopback)
            return true;
        return IPAddress.TryParse(uri.DnsSafeHost, out var ip) && IPAddress.IsLoopback(ip);
    }

    static void Flatten(JsonElement element, string prefix, Dictionary<string, string> values, string sourceName)
    {
        foreach (var property in element.EnumerateObject())
        {
            var name = prefix + property.Name;
            var value = property.Value;
            switch (value.ValueKind)
            {
                case JsonValueKind.Object:
                    Flatten(value, name + ".", values, sourceName);
                    break;
                case JsonValueKind.String:
                    values[name] = value.GetString() ?? "";
                    break;
                case JsonValueKind.Number:
                    values[name] = value.GetRawText();
                    break;
                case JsonValueKind.True:
                case JsonValueKind.False:
                    values[name] = value.GetBoolean() ? "true" : "false";
                    break;
                case JsonValueKind.Null:
                    values[name] = "";
                    break;
                default:
                    throw new ConfigurationException(string.Format(CultureInfo.InvariantCulture, "{0}: \"{1}\" must be a text, number, true or false", sourceName, name));
            }
        }
    }
}

/// <summary>A configuration that cannot be used; its message is the one line shown to the player.</summary>
public sealed class ConfigurationException : Exception
{
    public ConfigurationException(string message)
        : base(message)
    {
    }
}
