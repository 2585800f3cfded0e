namespace ZVCore.Native;

/// <summary>
/// The phone's native plugins that the core calls: device facts, local notifications, haptics and the app-event
/// broadcaster. The host installs them at start; where none is installed the core answers as a device without them.
/// </summary>
public static class NativePlugins
{
    /// <summary>The device-settings plugin's location class, which answers every device question.</summary>
    public static IDevicePlugin? DeviceLocation { get; set; }

    /// <summary>The device-settings plugin's permissions class; the core asks the location class instead.</summary>
    public static IDevicePlugin? DevicePermissions { get; set; }

    public static INotificationPlugin? Notifications { get; set; }

    public static IHapticPlugin? Haptics { get; set; }

    /// <summary>The app-event plugin's broadcast class.</summary>
    public static IAppEventPlugin? Broadcast { get; set; }
}

/// <summary>The device-settings plugin: language, country, keyboards and the storage permission.</summary>
public interface IDevicePlugin
{
    /// <summary>The system language as the platform writes it ("en-GB", "zh-Hant-TW").</summary>
    string GetLanguageCode();

    /// <summary>The two-letter country, or empty.</summary>
    string GetCountry();

    int GetNumKeyboards();

    string GetKeyboardLanguage(int index);

    bool CheckWriteExternalPermission();

    void RequestWriteExternalStoragePermission(string title, string body, string okay);
}

/// <summary>The local-notification package: schedule after a delay, cancel by id, cancel all.</summary>
public interface INotificationPlugin
{
    /// <summary>Schedules a silent notification; returns its id.</summary>
    int Show(long delaySeconds, string title, string body);

    void Cancel(int id);

    void CancelAll();
}

/// <summary>The platform's haptic feedback on the player view.</summary>
public interface IHapticPlugin
{
    /// <summary>The platform's constant for a virtual-key feedback.</summary>
    int VirtualKeyConstant { get; }

    void PerformHapticFeedback(int constant);
}

/// <summary>The app-event plugin; once started it sends its notices as messages to "AppDelegateLoudspeaker".</summary>
public interface IAppEventPlugin
{
    void Start();
}
