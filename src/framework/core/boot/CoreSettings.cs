namespace ZVCore;

/// <summary>
/// What the core reads of the remote game settings, and the settings-updated event it listens to. The settings
/// service implements these hooks; without it every read keeps the value it was given (the core's default) and
/// nothing is ever updated.
/// </summary>
public static partial class CoreSettings
{
    /// <summary>`loadGameSettings.timeoutOnSubsequentBoots` in milliseconds; <paramref name="present"/> when the section exists.</summary>
    static partial void SubsequentBootTimeoutMs(ref long timeoutMs, ref bool present);

    /// <summary>The `forceConnectionSettings` section; <paramref name="present"/> when settings and section exist.</summary>
    static partial void ForceConnection(ref bool present, ref bool enabled, ref int showAfterXBoots, ref int showAfterXSessions, ref int showAfterXGames);

    /// <summary>The `pushNotificationInfos` array as (delay in ms, title key, message key); left null when absent.</summary>
    static partial void PushNotifications(ref List<(long TimeInMilliSeconds, string Title, string Message)>? infos);

    /// <summary>`webImageSettings.imageCacheTimeout` in milliseconds.</summary>
    static partial void ImageCacheTimeoutMs(ref long timeoutMs);

    /// <summary>`idfaSettings.softForceAccept`.</summary>
    static partial void SoftForceAccept(ref bool softForceAccept);

    /// <summary>The consent section's `privacyPolicyLink`, or null.</summary>
    static partial void PrivacyPolicyLink(ref string? link);

    /// <summary>Adds a handler to the settings-updated event.</summary>
    static partial void SubscribeSettingsUpdated(Action handler);

    static partial void UnsubscribeSettingsUpdated(Action handler);

    public static long GetSubsequentBootTimeoutMs(long fallback, out bool present)
    {
        var ms = fallback;
        present = false;
        SubsequentBootTimeoutMs(ref ms, ref present);
        return ms;
    }

    public static void AddSettingsUpdatedListener(Action handler) => SubscribeSettingsUpdated(handler);

    public static void RemoveSettingsUpdatedListener(Action handler) => UnsubscribeSettingsUpdated(handler);

    public static bool GetSoftForceAccept()
    {
        var value = false;
        SoftForceAccept(ref value);
        return value;
    }

    public static string? GetPrivacyPolicyLink()
    {
        string? link = null;
        PrivacyPolicyLink(ref link);
        return link;
    }

    public static long GetImageCacheTimeoutMs()
    {
        long ms = 0;
        ImageCacheTimeoutMs(ref ms);
        return ms;
    }

    public static List<(long TimeInMilliSeconds, string Title, string Message)>? GetPushNotifications()
    {
        List<(long, string, string)>? infos = null;
        PushNotifications(ref infos);
        return infos;
    }

    public static void GetForceConnection(ref bool present, ref bool enabled, ref int showAfterXBoots, ref int showAfterXSessions, ref int showAfterXGames) =>
        ForceConnection(ref present, ref enabled, ref showAfterXBoots, ref showAfterXSessions, ref showAfterXGames);
}
