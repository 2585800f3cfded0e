namespace ZVAnalytics.Analytics;

/// <summary>An event that is sent as soon as it is handed over.</summary>
public abstract class ClosedSchema : BaseSchema
{
}
