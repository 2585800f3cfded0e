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

    /// <summary>Sets the close type of the open popup event; only when none is set yet when asked so.</summary>
    static partial void PopupCloseType(int key, string popupType, string closeType, bool onlyWhenUnset);

    /// <summary>Sets the value of the open popup event.</summary>
    static partial void PopupValue(int key, string popupType, int value);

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

    public static void SetPopupCloseType(int key, string popupType, string closeType, bool onlyWhenUnset) =>
        PopupCloseType(key, popupType, closeType, onlyWhenUnset);

    public static void SetPopupValue(int key, string popupType, int value) => PopupValue(key, popupType, value);

    public static void ClosePopupEvent(int key) => PopupClosed(key);
}
