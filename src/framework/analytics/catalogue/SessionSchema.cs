using P = ZVAnalytics.Analytics.AnalyticParameterTypes;

namespace ZVAnalytics.Analytics;

/// <summary>"app_session": the app went to the background or came back.</summary>
public sealed class SessionSchema : ClosedSchema
{
    public SessionSchema(State state)
    {
        m_eventName = "app_session";
        SetDictValue<P.AppActionContext>(state.ToString());
    }

    /// <summary>Which way the session went.</summary>
    public enum State
    {
        STARTED,
        ENDED,
    }
}
