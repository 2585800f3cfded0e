namespace ZVMarket.Market;

/// <summary>
/// Opens an address that came from the server: only an absolute http, https or store address goes to the system
/// opener, as one argument; anything else is logged and ignored.
/// </summary>
public static class MarketLinks
{
    public static bool IsAllowed(string? address) =>
        UrlPolicy.IsOpenable(address) && Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme != Uri.UriSchemeMailto;

    /// <summary>True when the address was handed to the opener.</summary>
    public static bool TryOpen(string? address, string what)
    {
        if (!IsAllowed(address))
        {
            Log.Warning($"The {what} is not an address that may be opened; ignored");
            return false;
        }

        return Platform.Opener.Open(address!);
    }
}
