namespace ZVCore.Utils;

/// <summary>Owns the device settings and receives the device plugin's answers as messages.</summary>
public sealed class DeviceSettingsManager : Component
{
    DeviceSettings m_settings = new AndroidDeviceSettings();

    public DeviceSettings Settings => m_settings;

    void _OnProductLocaleFetched(string code) => DeviceSettings.SendRecievedCountryCodeEvent(code);

    void _OnIDFAReceived(string status) => m_settings.HandleIDFAResponseReceived(status);
}
