/*
 * Records one achievement: the constructor names the event and stores what was reached, and the
 * two setters can add a description and a whole number.
 */
using P = ZVAnalytics.Analytics.AnalyticParameterTypes;

namespace ZVAnalytics.Analytics;

/// <summary>"progression": the player reached something.</summary>
public sealed class ProgressionSchema : ClosedSchema
{
    public ProgressionSchema(string? itemName)
    {
        m_eventName = "progression";
        SetDictValue<P.AppActionType>(itemName);
    }

    public void SetDescription(string? description) => SetDictValue<P.AppActionContext>(description);

    public void SetValue(int value) => SetDictValue<P.AppActionValue>(value);
}
