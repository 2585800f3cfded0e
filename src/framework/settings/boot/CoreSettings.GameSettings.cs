/*
 * Lets the core read the remote settings through partial methods with ref parameters. Each method
 * reads Current and, apart from the privacy link, leaves the caller's values untouched when the
 * tree or the section is missing, so the caller's defaults hold. Reading Current may also start a
 * refresh in the settings manager.
 */
using ZVGameSettings.GameSettings;

namespace ZVCore;

public static partial class CoreSettings
{
    /// <summary>
    /// Tests HasGameSettings first, because the access object is null until the boot has published
    /// it.
    /// </summary>
    static GameSettings? Current => Umbrella.Instance.HasGameSettings ? Umbrella.GameSettings.GetGameSettings() : null;

    static partial void SubsequentBootTimeoutMs(ref long timeoutMs, ref bool present)
    {
        if (Current?.loadGameSettings is not { } load)
            return;
        timeoutMs = load.timeoutOnSubsequentBoots;
        present = true;
    }

    static partial void ForceConnection(ref bool present, ref bool enabled, ref int showAfterXBoots, ref int showAfterXSessions, ref int showAfterXGames)
    {
        if (Current.GetForceConnectionSettings() is not { } force)
            return;
        present = true;
        enabled = force.enabled;
        showAfterXBoots = force.showAfterXBoots;
        showAfterXSessions = force.showAfterXSessions;
        showAfterXGames = force.showAfterXGames;
    }

    static partial void PushNotifications(ref List<(long TimeInMilliSeconds, string Title, string Message)>? infos)
    {
        // Builds a new list, dropping null entries and turning null texts into empty ones.
        if (Current?.pushNotificationInfos is { } list)
            infos = list.Where(i => i != null).Select(i => (i.timeInMilliSeconds, i.title ?? "", i.message ?? "")).ToList();
    }

    static partial void ImageCacheTimeoutMs(ref long timeoutMs)
    {
        if (Current?.webImageSettings is { } web)
            timeoutMs = web.imageCacheTimeout;
    }

    static partial void SoftForceAccept(ref bool softForceAccept)
    {
        if (Current?.idfaSettings is { } idfa)
            softForceAccept = idfa.softForceAccept;
    }

    /// <summary>
    /// Unlike its neighbours this one overwrites the caller's link, with null when there is no
    /// policy section.
    /// </summary>
    static partial void PrivacyPolicyLink(ref string? link) => link = Current?.gdpr?.privacyPolicyLink;

    static partial void SubscribeSettingsUpdated(Action handler) => GameSettingsEvents.GameSettingsUpdated += handler.Invoke;

    /// <summary>
    /// The wrapper made here equals the subscribed one only if both hold the same Action object, so
    /// callers must keep and pass that instance.
    /// </summary>
    static partial void UnsubscribeSettingsUpdated(Action handler) => GameSettingsEvents.GameSettingsUpdated -= handler.Invoke;
}
