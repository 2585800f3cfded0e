namespace ZVAnalytics.Analytics;

/// <summary>The engine's own analytics switches, which consent turns on or off; a host without them installs none.</summary>
public interface IEngineAnalytics
{
    bool AnalyticsEnabled { get; set; }

    bool DeviceStatsEnabled { get; set; }

    bool PerformanceReportingEnabled { get; set; }

    bool LimitUserTracking { get; set; }
}

/// <summary>Where the program hands down the engine's analytics switches, and how consent sets them.</summary>
public static class EngineAnalytics
{
    public static IEngineAnalytics? Current { get; private set; }

    public static void Install(IEngineAnalytics? switches) => Current = switches;

    /// <summary>Everything on when the player may be tracked, everything off and tracking limited otherwise.</summary>
    public static void Apply(bool canTrack)
    {
        if (Current is not { } switches)
            return;
        try
        {
            switches.AnalyticsEnabled = canTrack;
            switches.DeviceStatsEnabled = canTrack;
            switches.PerformanceReportingEnabled = canTrack;
            switches.LimitUserTracking = !canTrack;
        }
        catch (Exception e)
        {
            // The switches are a courtesy to the engine's reporting; consent works without them.
            Log.Info("The engine's analytics switches could not be set: " + e.Message);
        }
    }
}
