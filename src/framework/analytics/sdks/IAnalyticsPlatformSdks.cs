namespace ZVAnalytics.Analytics;

/// <summary>The game-analytics service's SDK.</summary>
public interface IGameAnalyticsSdk
{
    void Initialise();
}

/// <summary>The app platform's SDK with its analytics module.</summary>
public interface IAppPlatformSdk
{
    /// <summary>Checks and fixes the SDK's dependencies; the status (0 = available) comes later.</summary>
    void CheckAndFixDependencies(Action<int> done);

    void GetDefaultApp();

    void LogEvent(string name);
}

/// <summary>The social network's SDK.</summary>
public interface ISocialSdk
{
    void Initialise(Action done);

    bool IsInitialised { get; }

    void ActivateApp();
}

/// <summary>The crash reporter.</summary>
public interface ICrashReporter
{
    void LogLine(string line);

    void ReportLoggedException(string message);
}
