using ZVCore.Native;

namespace Vorlic.Standins.Core;

/// <summary>Installs the core's phone-service stand-ins: device, notifications, haptics and app events.</summary>
public static class CoreStandins
{
    public static LocaleDevice Device { get; private set; } = new(null);

    public static RecordingNotifications Notifications { get; private set; } = new();

    public static RecordingHaptics Haptics { get; private set; } = new();

    public static InjectableAppEvents AppEvents { get; private set; } = new();

    /// <summary>Installs fresh stand-ins; the locale defaults to the process's own.</summary>
    public static void Install(string? locale = null)
    {
        Device = new LocaleDevice(locale ?? LocaleDevice.ProcessLocale());
        Notifications = new RecordingNotifications();
        Haptics = new RecordingHaptics();
        AppEvents = new InjectableAppEvents();
        NativePlugins.DeviceLocation = Device;
        NativePlugins.Notifications = Notifications;
        NativePlugins.Haptics = Haptics;
        NativePlugins.Broadcast = AppEvents;
    }
}
