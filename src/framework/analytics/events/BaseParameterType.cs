namespace ZVAnalytics.Analytics;

/// <summary>One event parameter: its JSON key and the one value type it takes.</summary>
public interface BaseParameterType
{
    string Name { get; }

    Type Type { get; }
}
