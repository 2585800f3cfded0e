/*
 * Checks a received tree for the parts the game needs and, if one is missing, returns a copy with
 * the gaps filled from the defaults. IsComplete decides whether Merge runs, so both must cover the
 * same fields: one only merged would stay null when the rest is present, and one only tested would
 * cause a copy without being filled.
 */
using ZVServer.Requests;
using ZVServer.Server;

namespace ZVGameSettings.GameSettings;

/// <summary>
/// Fills the game's sections that a received tree lacks from the default tree. The game reads its own section and
/// the lists inside it without testing for absence, so a tree cut short by the back end must not reach it; the
/// received document itself is cached as it came.
/// </summary>
public static class SettingsCompletion
{
    public static GameSettings Complete(GameSettings received, GameSettings? defaults)
    {
        var fallback = defaults?.vorlicSettings;
        // With no defaults to draw on, or nothing missing, the caller gets the received object
        // itself.
        if (fallback == null || IsComplete(received.vorlicSettings))
            return received;
        var copy = ServerObjectCopy.Of(received);
        copy.vorlicSettings = Merge(copy.vorlicSettings, fallback);
        Log.Warning("The received settings lack parts of the game's section; the shipped values stand in for them");
        return copy;
    }

    static bool IsComplete(VorlicSettings? v)
    {
        // Only null counts as missing; an empty list passes as present.
        if (v == null)
            return false;
        return v.weaponSettings?.swordDatas != null &&
            v.powerSettings is { toolPowerSettings: not null, opponentSettings: not null } &&
            v.toolSettings is { toolUnlockLevels: not null, toolSequenceOrder: not null } &&
            v.minigameSettings is { slicingPowerQTEIncrease: not null, sliceablesOrder: not null, handleVariables: not null } &&
            v.economySettings != null && v.ingotAlternativeSettings != null &&
            v.levelCompleteVideoRewardButton != null && v.performanceSettings != null;
    }

    static VorlicSettings Merge(VorlicSettings? v, VorlicSettings d)
    {
        // With the whole section absent, a copy of the default one is used.
        if (v == null)
            return ServerObjectCopy.Of(d);
        if ((v.weaponSettings ??= CopyOrNull(d.weaponSettings)) is { } weapons)
            weapons.swordDatas ??= d.weaponSettings?.swordDatas;
        if ((v.powerSettings ??= CopyOrNull(d.powerSettings)) is { } power)
        {
            power.toolPowerSettings ??= d.powerSettings?.toolPowerSettings;
            power.opponentSettings ??= d.powerSettings?.opponentSettings;
        }

        // Received values win: a tree with toolUnlockLevels but no toolSequenceOrder keeps its
        // levels and takes just the order from the defaults. A part the defaults lack as well
        // stays null.
        if ((v.toolSettings ??= CopyOrNull(d.toolSettings)) is { } tools)
        {
            tools.toolUnlockLevels ??= d.toolSettings?.toolUnlockLevels;
            tools.toolSequenceOrder ??= d.toolSettings?.toolSequenceOrder;
        }

        if ((v.minigameSettings ??= CopyOrNull(d.minigameSettings)) is { } stations)
        {
            stations.slicingPowerQTEIncrease ??= d.minigameSettings?.slicingPowerQTEIncrease;
            stations.sliceablesOrder ??= d.minigameSettings?.sliceablesOrder;
            stations.handleVariables ??= d.minigameSettings?.handleVariables;
        }

        // These sections, like the lists above, are taken by reference, so the result shares them
        // with the default tree and changing them in place would change the defaults.
        v.economySettings ??= d.economySettings;
        v.ingotAlternativeSettings ??= d.ingotAlternativeSettings;
        v.levelCompleteVideoRewardButton ??= d.levelCompleteVideoRewardButton;
        v.performanceSettings ??= d.performanceSettings;
        return v;
    }

    static T? CopyOrNull<T>(T? source)
        where T : ServerObjectBase => source == null ? null : ServerObjectCopy.Of(source);
}
