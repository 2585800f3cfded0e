using Vorlic.Engine.Platform;
using ZVCore.Native;

namespace Vorlic.Standins.Core;

/// <summary>
/// The device-settings plugin of the desktop: language and country from the locale ("C" or none gives "en" and no
/// country), one keyboard of that language, and the storage permission always granted. No identifier is read.
/// </summary>
public sealed class LocaleDevice : IDevicePlugin
{
    readonly string m_language;
    readonly string m_country;

    public LocaleDevice(string? locale)
    {
        (m_language, m_country) = ZVCore.Utils.PosixLocale.Parse(locale);
    }

    /// <summary>The locale the process runs in: LC_ALL, then LC_MESSAGES, then LANG.</summary>
    public static string? ProcessLocale()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrEmpty(value))
                return value;
        }

        return null;
    }

    public string GetLanguageCode() => m_country.Length > 0 ? m_language + "-" + m_country : m_language;

    public string GetCountry() => m_country;

    public int GetNumKeyboards() => 1;

    public string GetKeyboardLanguage(int index) => GetLanguageCode().Replace('-', '_');

    public bool CheckWriteExternalPermission() => true;

    public void RequestWriteExternalStoragePermission(string title, string body, string okay) =>
        Log.Info("Stand-in: storage permission is always granted");
}
