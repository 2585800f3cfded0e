namespace Vorlic.Engine.Platform;

/// <summary>
/// Opens an address in the system's browser, store or mail program. Only absolute http, https, mailto and
/// store addresses are opened, each as one argument and never through a shell.
/// </summary>
public interface IUrlOpener
{
    bool Open(string address);
}

/// <summary>An opener that only records what it was asked to open.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string address)
    {
        if (!UrlPolicy.IsOpenable(address))
        {
            Log.Warning($"Refused to open an address of an unknown kind");
            return false;
        }

        Opened.Add(address);
        return true;
    }
}

/// <summary>Which addresses may be handed to the system at all.</summary>
public static class UrlPolicy
{
    static readonly string[] s_schemes = { "http", "https", "mailto", "market", "itms-apps" };

    public static bool IsOpenable(string? address)
    {
        if (string.IsNullOrWhiteSpace(address) || address.Any(char.IsControl))
            return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
            return false;
        return s_schemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>True only for absolute http and https addresses.</summary>
    public static bool IsWebAddress(string? address) =>
        IsOpenable(address) && Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == "http" || uri.Scheme == "https");
}
