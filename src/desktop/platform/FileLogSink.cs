using System.Globalization;
using System.Text;

namespace Vorlic.Desktop.Platform;

/// <summary>
/// Writes the log to <c>logs/game.log</c> in the data folder. When the file passes its size it moves to
/// <c>game.log.1</c> and a new one begins, so that the two never hold more than twice the bound.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly object m_lock = new();
    readonly long m_maxBytes;
    readonly IClock m_clock;
    FileStream? m_stream;

    public FileLogSink(string dataFolder, IClock clock, long maxBytes = 1024 * 1024)
    {
        var folder = Path.Combine(dataFolder, "logs");
        UnixFiles.EnsureFolder(folder);
        FilePath = Path.Combine(folder, "game.log");
        m_maxBytes = maxBytes;
        m_clock = clock;
        Open();
    }

    public string FilePath { get; }

    public void Write(LogLevel level, string message, Exception? exception)
    {
        var line = new StringBuilder()
            .Append(m_clock.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture))
            .Append(' ').Append(level.ToString().ToUpperInvariant()).Append(' ').Append(message);
        if (exception != null)
            line.Append('\n').Append(exception);
        line.Append('\n');
        var bytes = Encoding.UTF8.GetBytes(line.ToString());
        lock (m_lock)
        {
            if (m_stream == null)
                return;
            if (m_stream.Length + bytes.Length > m_maxBytes)
                Rotate();
            m_stream?.Write(bytes);
            m_stream?.Flush();
        }
    }

    public void Dispose()
    {
        lock (m_lock)
        {
            m_stream?.Dispose();
            m_stream = null;
        }
    }

#pragma warning disable RS0030 // The log is written by the platform layer itself.
    void Rotate()
    {
        m_stream?.Dispose();
        m_stream = null;
        try
        {
            File.Move(FilePath, FilePath + ".1", overwrite: true);
        }
        catch (IOException)
        {
        }

        Open();
    }
#pragma warning restore RS0030

    void Open()
    {
        try
        {
            m_stream = new FileStream(FilePath, new FileStreamOptions
            {
                Mode = FileMode.Append,
                Access = FileAccess.Write,
                Share = FileShare.Read,
                UnixCreateMode = UnixFiles.PrivateFile,
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_stream = null;
        }
    }
}
