using Vorlic.Engine.Platform;

namespace Vorlic.TestKit;

/// <summary>Keeps every line of the log of a boot, so that a test can say which errors it expected.</summary>
public sealed class LogCollector : ILogSink
{
    readonly List<(LogLevel Level, string Message, Exception? Exception)> m_lines = new();

    public IReadOnlyList<(LogLevel Level, string Message, Exception? Exception)> Lines => m_lines;

    public IEnumerable<string> Errors => m_lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Message + (l.Exception != null ? ": " + l.Exception : ""));

    public void Write(LogLevel level, string message, Exception? exception)
    {
        lock (m_lines)
            m_lines.Add((level, message, exception));
    }
}
