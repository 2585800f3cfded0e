using Vorlic.Standins.Ads;
using ZVAnalytics.Analytics;

namespace Vorlic.Standins.Sdk;

/// <summary>SDKs that do nothing but say in the log what they were asked; they send nothing anywhere.</summary>
public static class LoggingSdks
{
    /// <summary>Install attribution that records its calls; it has no device id and answers its start on a later frame.</summary>
    public sealed class Attribution : IAttributionSdk
    {
        public event Action<object?, EventArgs>? RequestResponse;

        public List<string> Calls { get; } = new();

        public bool Started { get; private set; }

        public bool Stopped { get; private set; }

        public void Initialise(string developerKey, string appId, object listener) => Record("initialise" + (developerKey.Length == 0 ? " without a developer key" : ""));

        public void Start()
        {
            Started = true;
            Record("start");
            LocalMediationRuntime.After(0f, AnswerStart);
        }

        public void Stop(bool stop)
        {
            Stopped = stop;
            Record("stop " + stop);
        }

        public void SetCustomerUserId(string id) => Record("customer user id set");

        public void SendEvent(string name, IReadOnlyDictionary<string, string> values) => Record("event " + name);

        public string GetDeviceId() => "";

        public void LogLine(string tag, string text) => Record(tag);

        /// <summary>Tells the listener that the SDK heard back, as a real SDK does after its start.</summary>
        void AnswerStart()
        {
            Record("answered");
            RequestResponse?.Invoke(this, EventArgs.Empty);
        }

        void Record(string call)
        {
            Calls.Add(call);
            Log.Info("Attribution stand-in: " + call);
        }
    }

    /// <summary>A game-analytics SDK that records its start.</summary>
    public sealed class GameAnalytics : IGameAnalyticsSdk
    {
        public bool Initialised { get; private set; }

        public void Initialise()
        {
            Initialised = true;
            Log.Info("Game-analytics stand-in: initialised");
        }
    }

    /// <summary>An app platform SDK whose dependencies are always there and whose events go to the log.</summary>
    public sealed class AppPlatform : IAppPlatformSdk
    {
        public List<string> Events { get; } = new();

        public bool HasDefaultApp { get; private set; }

        public void CheckAndFixDependencies(Action<int> done) => done(0);

        public void GetDefaultApp()
        {
            HasDefaultApp = true;
            Log.Info("App-platform stand-in: default app");
        }

        public void LogEvent(string name)
        {
            Events.Add(name);
            Log.Info("App-platform stand-in: event " + name);
        }
    }

    /// <summary>A social SDK that starts at once and records activations.</summary>
    public sealed class Social : ISocialSdk
    {
        public int Activations { get; private set; }

        public bool IsInitialised { get; private set; }

        public void Initialise(Action done)
        {
            IsInitialised = true;
            done();
        }

        public void ActivateApp()
        {
            Activations++;
            Log.Info("Social stand-in: app activated");
        }
    }

    /// <summary>The engine's analytics switches, which only remember how they were set.</summary>
    public sealed class EngineAnalytics : IEngineAnalytics
    {
        public bool AnalyticsEnabled { get; set; }

        public bool DeviceStatsEnabled { get; set; }

        public bool PerformanceReportingEnabled { get; set; }

        public bool LimitUserTracking { get; set; }
    }

    /// <summary>A crash reporter that writes to the log.</summary>
    public sealed class CrashReporter : ICrashReporter
    {
        public List<string> Lines { get; } = new();

        public void LogLine(string line)
        {
            Lines.Add(line);
            Log.Info("Crash-reporter stand-in: " + line);
        }

        public void ReportLoggedException(string message)
        {
            Lines.Add("exception: " + message);
            Log.Info("Crash-reporter stand-in: exception " + message);
        }
    }
}
