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

    static partial void PopupJoined(int key, string popupType, ref PlayerPopupSchema? schema)
    {
        if (Access is not { } access)
            return;
        schema = access.GetOrJoinEventWithKey<PlayerPopupSchema>(key);
        schema.SetPopupType(popupType);
    }

    static partial void PopupClosed(int key) => Access?.CloseEventWithKey<PlayerPopupSchema>(key);
}
