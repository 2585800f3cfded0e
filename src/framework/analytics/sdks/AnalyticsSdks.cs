namespace ZVAnalytics.Analytics;

/// <summary>
/// The outside analytics SDKs, which the program hands down at start. One that was not handed down is absent, and
/// whatever would have gone to it is left undone.
/// </summary>
public static class AnalyticsSdks
{
    public static IAttributionSdk? Attribution { get; private set; }

    public static IGameAnalyticsSdk? GameAnalytics { get; private set; }

    public static IAppPlatformSdk? AppPlatform { get; private set; }

    public static ISocialSdk? Social { get; private set; }

    public static ICrashReporter? CrashReporter { get; private set; }

    public static void Install(IAttributionSdk? attribution, IGameAnalyticsSdk? gameAnalytics, IAppPlatformSdk? appPlatform, ISocialSdk? social, ICrashReporter? crashReporter)
    {
        Attribution = attribution;
        GameAnalytics = gameAnalytics;
        AppPlatform = appPlatform;
        Social = social;
        CrashReporter = crashReporter;
    }
}
