using P = ZVAnalytics.Analytics.AnalyticParameterTypes;

namespace ZVAnalytics.Analytics;

/// <summary>"player_notification": the player answered the notification permission; nothing sends it yet.</summary>
public sealed class PlayerNotificationSchema : ClosedSchema
{
    public PlayerNotificationSchema(PushNotificationAcceptance acceptance)
    {
        m_eventName = "player_notification";
        SetDictValue<P.AppActionContext>(acceptance.ToString().ToLowerInvariant());
    }

    /// <summary>The player's answer.</summary>
    public enum PushNotificationAcceptance
    {
        ACCEPTED,
        REJECTED,
    }
}

/// <summary>"idfa_answered": the player answered the tracking permission; nothing sends it on this platform.</summary>
public sealed class IDFAAnsweredSchema : ClosedSchema
{
    public IDFAAnsweredSchema(bool accepted, string? context)
    {
        m_eventName = "idfa_answered";
        SetDictValue<P.AppActionAccepted>(accepted);
        SetDictValue<P.AppActionContext>(context);
    }
}

/// <summary>"ml_optimise": a learned choice that was made for the player; nothing sends it yet.</summary>
public sealed class MLOptimiseSchema : ClosedSchema
{
    public MLOptimiseSchema(string? mlName, string? mlValue, string? mlQuestion, string? mlTreatmentGroup)
    {
        m_eventName = "ml_optimise";
        SetDictValue<P.GameMLName>(mlName);
        SetDictValue<P.GameMLValue>(mlValue);
        SetDictValue<P.GameMLQuestion>(mlQuestion);
        SetDictValue<P.GameMLTreatmentGroup>(mlTreatmentGroup);
    }
}
