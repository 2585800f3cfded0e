using System.Net.NetworkInformation;

namespace Vorlic.Desktop.Platform;

/// <summary>
/// The facts of this machine that the game may know: language and country from the locale, memory, and how the
/// back end is reached. No identifier of the machine is read.
/// </summary>
public sealed class DesktopDevice : IDevice
{
    readonly bool m_offline;
    readonly bool m_localOnly;

    public DesktopDevice(bool offline, IEnumerable<string> backendAddresses, string version, string? advertisingId = null)
    {
        m_offline = offline;
        AdvertisingId = Guid.TryParse(advertisingId, out var id) ? id.ToString() : Zeros;
        // With no back end, or one on this machine, the game counts as on a local network: videos must still play.
        m_localOnly = backendAddresses.All(a => string.IsNullOrEmpty(a) || DesktopConfiguration.IsLoopback(a));
        (Language, Country) = ZVCore.Utils.PosixLocale.Parse(Environment.GetEnvironmentVariable("LC_ALL"), Environment.GetEnvironmentVariable("LC_MESSAGES"), Environment.GetEnvironmentVariable("LANG"));
        ApplicationVersion = version;
        SystemMemoryMiB = (int)Math.Clamp(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024), 1, int.MaxValue);
    }

    public string Language { get; }

    public string Country { get; }

    public int SystemMemoryMiB { get; }

    public Reachability Reachability
    {
        get
        {
            if (m_offline)
                return Reachability.NotReachable;
            if (m_localOnly)
                return Reachability.ViaLocalAreaNetwork;
            return NetworkInterface.GetIsNetworkAvailable() ? Reachability.ViaLocalAreaNetwork : Reachability.NotReachable;
        }
    }

    public string PlatformName => "Desktop";

    public string ApplicationVersion { get; }

    const string Zeros = "00000000-0000-0000-0000-000000000000";

    /// <summary>The configured advertising identifier, or all zeros; the machine's own is never read.</summary>
    public string AdvertisingId { get; }
}
