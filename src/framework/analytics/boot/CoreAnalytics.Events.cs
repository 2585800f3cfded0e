using ZVAnalytics.Analytics;

namespace ZVCore;

/// <summary>The core's analytics events, sent through the analytics access once it exists.</summary>
public static partial class CoreAnalytics
{
    // Read as possibly absent: popups may open before the analytics step of the boot has run.
    static Umbrella.AnalyticsAccess? Access => Umbrella.Analytics;

    static partial void GameLoaded(int bootCount, bool settingsReceived) => Access?.AddEvent(new GameLoadedSchema(bootCount, settingsReceived));

    static partial void SwitchToggled(string context, bool value) =>
        Access?.AddEvent(new PlayerInteractionSchema(context, PlayerInteractionSchema.InteractionAction.TOGGLED, value ? 1 : 0));

    static partial void LevelProgress(int level, int stage, int state) =>
        Access?.AddEvent(new GameLevelProgressSchema(level, stage, (GameLevelProgressSchema.ProgressState)state));

    static partial void PopupOpened(string popupType, ref int key)
    {
        if (Access is { } access)
            key = access.AddEventWithKey(new PlayerPopupSchema(popupType));
    }

    static partial void PopupCloseType(int key, string popupType, string closeType, bool onlyWhenUnset)
    {
        if (Access?.Manager.GetOpenEventWithKey<PlayerPopupSchema>(key) is not { } schema)
            return;
        if (!onlyWhenUnset || !schema.HasSetCloseType())
            schema.SetCloseType(closeType);
    }

    static partial void PopupValue(int key, string popupType, int value) => Access?.Manager.GetOpenEventWithKey<PlayerPopupSchema>(key)?.SetValue(value);

    static partial void PopupClosed(int key) => Access?.CloseEventWithKey<PlayerPopupSchema>(key);
}
