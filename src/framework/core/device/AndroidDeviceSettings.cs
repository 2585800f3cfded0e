/*
 * Answers device questions by passing them to the location plugin, which is fetched once and kept,
 * and converts its language codes to the forms used here. Without a plugin each question has a
 * fallback: language "en", no added keyboards, an empty region and no storage permission.
 */
using ZVCore.Native;

namespace ZVCore.Utils;

/// <summary>The device settings answered by the platform's device-settings plugin.</summary>
public class AndroidDeviceSettings : DeviceSettings
{
    public const string CHINESE = "zh";
    public const string TRADITIONAL = "Hant";
    public const string TRADITIONAL_CHINESE = "zh_Hant";
    public const string SIMPLIFIED_CHINESE = "zh_Hans";

    /// <summary>
    /// While the plugin is unavailable this stays null, so each later question looks for it again.
    /// </summary>
    IDevicePlugin? m_androidLocationCls;

    /// <summary>The plugin's location class, taken on first use; every device question goes to it.</summary>
    protected IDevicePlugin? GetLocationClass() => m_androidLocationCls ??= NativePlugins.DeviceLocation;

    /// <summary>The plugin's permissions class; the storage permission is asked of the location class.</summary>
    protected static IDevicePlugin? GetPermissionsClass() => NativePlugins.DevicePermissions;

    /// <summary>"en-GB" becomes "en_GB"; any Chinese becomes "zh_Hant" or "zh_Hans".</summary>
    public override string GetLanguageCode() => FromPlatformLanguage(GetLocationClass()?.GetLanguageCode() ?? "en");

    public static string FromPlatformLanguage(string code)
    {
        // Chinese is handled before the split, by script: "zh-Hant-TW" gives "zh_Hant" and
        // "zh-Hans-CN" gives "zh_Hans".
        if (code.Contains(CHINESE, StringComparison.Ordinal))
            return code.Contains(TRADITIONAL, StringComparison.Ordinal) ? TRADITIONAL_CHINESE : SIMPLIFIED_CHINESE;
        var parts = code.Split('-');
        // Parts after the second are dropped, and a code without a hyphen, such as "fr", comes
        // back unchanged.
        return parts.Length >= 2 ? parts[0] + "_" + parts[1] : parts[0];
    }

    public override List<InstalledKeyboard> GetKeyboards()
    {
        var plugin = GetLocationClass();
        // A missing plugin gives 0, so the loop body, which takes the plugin as non-null, never
        // runs without one.
        var count = plugin?.GetNumKeyboards() ?? 0;
        for (var i = 0; i < count; i++)
        {
            // The try sits inside the loop so that one unreadable keyboard is logged and skipped
            // while the others are still added.
            try
            {
                // Culture names use hyphens, so "en_GB" must become "en-GB" before the lookup.
                var language = plugin!.GetKeyboardLanguage(i).Replace('_', '-');
                if (language.Length == 0)
                    continue;
                var culture = CultureInfo.GetCultureInfo(language);
                // Shows the language without its region: "en-GB" takes the name of its parent
                // "en", while "en" is neutral already and uses its own.
                var display = culture.IsNeutralCulture ? culture.DisplayName : culture.Parent.DisplayName;
                m_keyboards.Add(new InstalledKeyboard { languageID = language, languageDisplayName = display });
            }
            catch (Exception e) when (e is CultureNotFoundException or ArgumentException or InvalidOperationException)
            {
                Log.Warning($"Keyboard {i} skipped: {e.Message}");
            }
        }

        return m_keyboards;
    }

    /// <summary>
    /// The product ID plays no part: the device's region is sent at once, before this returns, and
    /// is empty without a plugin.
    /// </summary>
    public override void RequestProductLocale(string productID) => SendRecievedCountryCodeEvent(GetRegion());

    public override void RequestStoragePermision(string title, string body, string okay) =>
        GetLocationClass()?.RequestWriteExternalStoragePermission(title, body, okay);

    public override bool HasStoragePermission() => GetLocationClass()?.CheckWriteExternalPermission() ?? false;

    public override string GetRegion() => GetLocationClass()?.GetCountry() ?? "";
}
