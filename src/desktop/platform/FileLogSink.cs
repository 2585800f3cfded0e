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
    char[] m_chars = new char[256];
    byte[] m_bytes = new byte[1024];

    /// <summary>The time at the head of each line, "yyyy-MM-dd HH:mm:ss.fff".</summary>
    const int StampLength = 23;

    static readonly string[] s_levels = Enum.GetNames<LogLevel>().Select(static n => n.ToUpperInvariant()).ToArray();

    public FileLogSink(string dataFolder, IClock clock, long maxBytes = 1024 * 1024)
    {
        var folder = Path.Combine(dataFolder, DataFolder.LogsName);
        UnixFiles.EnsureFolder(folder);
        FilePath = Path.Combine(folder, "game.log");
        m_maxBytes = maxBytes;
        m_clock = clock;
        Open();
    }

    public string FilePath { get; }

    public void Write(LogLevel level, string message, Exception? exception)
    {
        // The line is put together in buffers the sink keeps: the game logs while it plays (a stand-in haptic
        // on every buzz of a burst), and a line must not cost garbage in those frames.
        var tail = exception == null ? null : "\n" + exception;
        lock (m_lock)
        {
            if (m_stream == null)
                return;
            var length = StampLength + 1 + s_levels[(int)level].Length + 1 + message.Length + (tail?.Length ?? 0) + 1;
            if (m_chars.Length < length)
                m_chars = new char[Math.Max(length, m_chars.Length * 2)];
            var chars = m_chars.AsSpan();
            m_clock.UtcNow.TryFormat(chars, out var at, "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
            chars[at++] = ' ';
            at += Put(chars[at..], s_levels[(int)level]);
            chars[at++] = ' ';
            at += Put(chars[at..], message);
            if (tail != null)
                at += Put(chars[at..], tail);
            chars[at++] = '\n';
            var size = Encoding.UTF8.GetMaxByteCount(at);
            if (m_bytes.Length < size)
                m_bytes = new byte[Math.Max(size, m_bytes.Length * 2)];
            var count = Encoding.UTF8.GetBytes(chars[..at], m_bytes);
            if (m_stream.Length + count > m_maxBytes)
                Rotate();
            m_stream?.Write(m_bytes, 0, count);
            m_stream?.Flush();
        }
    }

    static int Put(Span<char> to, string text)
    {
        text.AsSpan().CopyTo(to);
        return text.Length;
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
