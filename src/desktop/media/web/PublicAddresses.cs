using System.Net;
using System.Net.Sockets;

namespace Vorlic.Desktop.Media.Web;

/// <summary>
/// Tells the public internet from this machine and the networks around it, so that a downloaded page cannot reach
/// the player's own services, router or local network.
/// </summary>
public static class PublicAddresses
{
    /// <summary>False for a host that is certainly not public: a loopback, private or special address, or a local name.</summary>
    public static bool MayBePublic(Uri uri)
    {
        var host = uri.IdnHost.TrimEnd('.');
        if (host.Equals("localhost", StringComparison.OrdinalIgnoreCase) || host.EndsWith(".localhost", StringComparison.OrdinalIgnoreCase))
            return false;
        return uri.HostNameType is not (UriHostNameType.IPv4 or UriHostNameType.IPv6) || (IPAddress.TryParse(host.Trim('[', ']'), out var address) && IsPublic(address));
    }

    public static bool IsPublic(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        var b = address.GetAddressBytes();
        if (address.AddressFamily == AddressFamily.InterNetwork)
        {
            return !(b[0] is 0 or 10 or 127 or >= 224 ||
                (b[0] == 100 && b[1] is >= 64 and < 128) ||
                (b[0] == 169 && b[1] == 254) ||
                (b[0] == 172 && b[1] is >= 16 and < 32) ||
                (b[0] == 192 && b[1] == 168) ||
                (b[0] == 192 && b[1] == 0 && b[2] == 0));
        }

        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return false;
        return !(address.Equals(IPAddress.IPv6Any) || address.Equals(IPAddress.IPv6Loopback) || address.IsIPv6LinkLocal ||
            address.IsIPv6SiteLocal || address.IsIPv6Multicast || address.IsIPv6UniqueLocal);
    }
}
