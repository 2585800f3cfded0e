namespace ZVCore;

/// <summary>
/// The analytics events that the core sends. The analytics service implements these hooks; without it nothing is
/// sent and no popup event is opened.
/// </summary>
public static partial class CoreAnalytics
{
    /// <summary>"game_loaded": the boot count and whether the settings had arrived.</summary>
    static partial void GameLoaded(int bootCount, bool settingsReceived);

    /// <summary>"player_interaction" with the action `TOGGLED`: the switch's context and its new value.</summary>
    static partial void SwitchToggled(string context, bool value);

    /// <summary>"game_level_progress": level, stage and state (0 start, 1 complete, 2 fail).</summary>
    static partial void LevelProgress(int level, int stage, int state);

    /// <summary>Opens a "player_popup" event of the popup type and sets <paramref name="key"/> to its key.</summary>
    static partial void PopupOpened(string popupType, ref int key);

    /// <summary>
    /// The open popup event of the key, joined again when a pause has sent it, with its popup type set again; left
    /// none without analytics.
    /// </summary>
    static partial void PopupJoined(int key, string popupType, ref ZVAnalytics.Analytics.PlayerPopupSchema? schema);

    /// <summary>Closes the open popup event of the key.</summary>
    static partial void PopupClosed(int key);

    public static void SendGameLoaded(int bootCount, bool settingsReceived) => GameLoaded(bootCount, settingsReceived);

    public static void SendSwitchToggled(string context, bool value) => SwitchToggled(context, value);

    public static void SendLevelProgress(int level, int stage, int state) => LevelProgress(level, stage, state);

    public static int OpenPopupEvent(string popupType)
    {
        var key = -1;
        PopupOpened(popupType, ref key);
        return key;
    }

    public static ZVAnalytics.Analytics.PlayerPopupSchema? JoinPopupEvent(int key, string popupType)
    {
        ZVAnalytics.Analytics.PlayerPopupSchema? schema = null;
        PopupJoined(key, popupType, ref schema);
        return schema;
    }

    public static void ClosePopupEvent(int key) => PopupClosed(key);
}
