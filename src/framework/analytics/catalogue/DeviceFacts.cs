using System.Runtime.InteropServices;

namespace ZVAnalytics.Analytics;

/// <summary>What a new player's device is, as far as the platform says; nothing that identifies the machine.</summary>
public sealed record DeviceFacts(string Model, string OperatingSystem, string Processor, float Dpi, int Width, int Height, int MemoryMiB)
{
    const float DesktopDpi = 96f;

    public static DeviceFacts Current()
    {
        var size = Platform.ScreenSize;
        return new DeviceFacts(
            Platform.Device.PlatformName,
            RuntimeInformation.OSDescription,
            RuntimeInformation.ProcessArchitecture.ToString(),
            DesktopDpi,
            (int)size.X,
            (int)size.Y,
            Platform.Device.SystemMemoryMiB);
    }
}
