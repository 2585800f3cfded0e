namespace Vorlic.Engine.Platform;

/// <summary>Severity of one log line.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>Where log lines go: the desktop writes a bounded file, tests collect them.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message, Exception? exception);
}

/// <summary>The one log of the process. Lines reach every sink; errors and exceptions are also counted.</summary>
public static class Log
{
    static readonly object s_lock = new();
    // Replaced whole when a sink comes or goes, so that a line reads it without a lock or a copy.
    static ILogSink[] s_sinks = [];
    static int s_errorCount;

    /// <summary>Raised for every error and exception, on the thread that logged it.</summary>
    public static event Action<LogLevel, string, Exception?>? ErrorLogged;

    public static int ErrorCount => Volatile.Read(ref s_errorCount);

    public static void AddSink(ILogSink sink)
    {
        lock (s_lock)
            s_sinks = [.. s_sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (s_lock)
        {
            var at = Array.IndexOf(s_sinks, sink);
            if (at >= 0)
                s_sinks = [.. s_sinks[..at], .. s_sinks[(at + 1)..]];
        }
    }

    /// <summary>Forgets sinks, listeners and the error count; for a fresh boot in one process.</summary>
    public static void Reset()
    {
        lock (s_lock)
            s_sinks = [];
        ErrorLogged = null;
        Interlocked.Exchange(ref s_errorCount, 0);
    }

    public static void Info(string message) => Write(LogLevel.Info, message, null);

    public static void Warning(string message) => Write(LogLevel.Warning, message, null);

    public static void Error(string message) => Write(LogLevel.Error, message, null);

    public static void Exception(Exception exception, string? context = null) =>
        Write(LogLevel.Exception, context ?? exception.GetType().Name, exception);

    public static void Write(LogLevel level, string message, Exception? exception)
    {
        foreach (var sink in Volatile.Read(ref s_sinks))
        {
            try
            {
                sink.Write(level, message, exception);
            }
            catch (IOException)
            {
                // A full disk must not take the game down with it; the line is lost.
            }
        }

        if (level >= LogLevel.Error)
        {
            Interlocked.Increment(ref s_errorCount);
            ErrorLogged?.Invoke(level, message, exception);
        }
    }
}
