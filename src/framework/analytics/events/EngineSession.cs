namespace ZVAnalytics.Analytics;

/// <summary>The platform's own number of this launch, which events carry as their app session.</summary>
public static class EngineSession
{
    static readonly long s_number = Platform.Clock.UtcNow.Ticks / TimeSpan.TicksPerSecond % 1_000_000_000;

    public static long Number => s_number;
}
