using Vorlic.Engine.Platform;

namespace Vorlic.TestKit;

/// <summary>
/// Keeps the log of a boot, so that a test can say which errors it expected: every error and exception, and the last
/// <see cref="RecentLines"/> of the other lines, so that a boot that plays for hours does not grow with its log.
/// </summary>
public sealed class LogCollector : ILogSink
{
    public const int RecentLines = 4096;

    readonly List<(LogLevel Level, string Message, Exception? Exception)> m_errors = new();
    readonly Queue<(LogLevel Level, string Message, Exception? Exception)> m_recent = new();

    /// <summary>The errors, then the recent other lines, oldest first.</summary>
    public IReadOnlyList<(LogLevel Level, string Message, Exception? Exception)> Lines
    {
        get
        {
            lock (m_errors)
                return m_errors.Concat(m_recent).ToList();
        }
    }

    public IEnumerable<string> Errors
    {
        get
        {
            lock (m_errors)
                return m_errors.Select(l => l.Message + (l.Exception != null ? ": " + l.Exception : "")).ToList();
        }
    }

    public void Write(LogLevel level, string message, Exception? exception)
    {
        lock (m_errors)
        {
            if (level >= LogLevel.Error)
            {
                m_errors.Add((level, message, exception));
                return;
            }

            if (m_recent.Count == RecentLines)
                m_recent.Dequeue();
            m_recent.Enqueue((level, message, exception));
        }
    }
}
