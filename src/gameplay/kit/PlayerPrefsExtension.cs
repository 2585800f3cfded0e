using System.Globalization;

namespace ZVGameplay;

/// <summary>64-bit integers and booleans in the persistent key-value store, which holds neither natively.</summary>
public static class PlayerPrefsExtension
{
    /// <summary>The decimal text under the key; the default when there is none, 0 when it is not a number.</summary>
    public static long GetLong(string key, long defaultValue = 0)
    {
        var text = Platform.Store.GetString(key, "");
        if (text.Length == 0)
            return defaultValue;
        return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    public static void SetLong(string key, long value) =>
        Platform.Store.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetBool(string key, bool value) => Platform.Store.SetInt(key, value ? 1 : 0);

    public static bool GetBool(string key, bool defaultValue = false) =>
        Platform.Store.GetInt(key, defaultValue ? 1 : 0) == 1;
}
