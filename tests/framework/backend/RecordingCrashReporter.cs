/*
 * Collects crash reporter calls in two lists, one for log lines and one for exceptions, so that a
 * test can read them back after calling Install.
 */
using ZVAnalytics.Analytics;

namespace Vorlic.Framework.Tests.Backend;

/// <summary>Keeps what reaches the crash reporter, installed as the only outside SDK.</summary>
sealed class RecordingCrashReporter : ICrashReporter
{
    public readonly List<string> Lines = new();
    public readonly List<string> Exceptions = new();

    public static RecordingCrashReporter Install()
    {
        var reporter = new RecordingCrashReporter();
        // The reporter goes in the last slot; the nulls leave the other four empty.
        AnalyticsSdks.Install(null, null, null, null, reporter);
        return reporter;
    }

    public void LogLine(string line) => Lines.Add(line);

    public void ReportLoggedException(string message) => Exceptions.Add(message);
}
