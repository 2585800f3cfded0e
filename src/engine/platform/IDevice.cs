namespace Vorlic.Engine.Platform;

/// <summary>How the device reaches the network.</summary>
public enum Reachability
{
    NotReachable = 0,
    ViaCarrierDataNetwork = 1,
    ViaLocalAreaNetwork = 2,
}

/// <summary>Facts about the device the game runs on. No identifier of the machine is ever read.</summary>
public interface IDevice
{
    /// <summary>Two-letter language code, lower case ("en").</summary>
    string Language { get; }

    /// <summary>Two-letter country code, upper case, or empty when the locale names none.</summary>
    string Country { get; }

    int SystemMemoryMiB { get; }

    Reachability Reachability { get; }

    /// <summary>The platform's name as the services report it.</summary>
    string PlatformName { get; }

    string ApplicationVersion { get; }

    /// <summary>The advertising identifier; all zeros unless configured.</summary>
    string AdvertisingId { get; }
}

/// <summary>A device whose facts are set by hand; the headless host's default.</summary>
public sealed class FixedDevice : IDevice
{
    public string Language { get; set; } = "en";

    public string Country { get; set; } = "";

    public int SystemMemoryMiB { get; set; } = 4096;

    public Reachability Reachability { get; set; } = Reachability.ViaLocalAreaNetwork;

    public string PlatformName { get; set; } = "Desktop";

    public string ApplicationVersion { get; set; } = "1.0.0";

    public string AdvertisingId { get; set; } = "00000000-0000-0000-0000-000000000000";
}
