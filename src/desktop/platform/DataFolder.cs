namespace Vorlic.Desktop.Platform;

/// <summary>
/// The data folder of one running game: made private when new, checked for writing, and held by a lock file so that
/// a second copy on the same folder can tell and leave.
/// </summary>
public sealed class DataFolder : IDisposable
{
    public const string LockName = "vorlic.lock";

    /// <summary>The folder of the log, made with the rest so that a log that cannot be written is told in one line.</summary>
    public const string LogsName = "logs";

    FileStream? m_lock;

    DataFolder(string path, FileStream lockFile)
    {
        Path = path;
        m_lock = lockFile;
    }

    public string Path { get; }

    public string CachePath => System.IO.Path.Combine(Path, "cache");

    /// <summary>The folder ready for use; throws <see cref="DataFolderException"/> with one line when it is not.</summary>
    public static DataFolder Open(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        try
        {
            UnixFiles.EnsureFolder(full);
            UnixFiles.EnsureFolder(System.IO.Path.Combine(full, "cache"));
            UnixFiles.EnsureFolder(System.IO.Path.Combine(full, LogsName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"the data folder {full} cannot be made ({e.Message})");
        }

        FileStream lockFile;
        try
        {
            // On Linux an unshared stream holds an advisory lock on the file for as long as the process lives.
            lockFile = new FileStream(System.IO.Path.Combine(full, LockName), new FileStreamOptions
            {
                Mode = FileMode.OpenOrCreate,
                Access = FileAccess.ReadWrite,
                Share = FileShare.None,
                UnixCreateMode = UnixFiles.PrivateFile,
            });
        }
        catch (UnauthorizedAccessException)
        {
            throw new DataFolderException($"the data folder {full} cannot be written");
        }
        catch (IOException)
        {
            throw new DataFolderException($"another copy of the game is already running on {full}");
        }

        var probe = System.IO.Path.Combine(full, ".write-check");
        try
        {
            UnixFiles.WriteAtomic(probe, "ok"u8);
            UnixFiles.TryDelete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lockFile.Dispose();
            throw new DataFolderException($"the data folder {full} cannot be written ({e.Message})");
        }

        return new DataFolder(full, lockFile);
    }

    public void Dispose()
    {
        m_lock?.Dispose();
        m_lock = null;
    }
}

/// <summary>A data folder that the game cannot use; its message is the one line shown.</summary>
public sealed class DataFolderException : Exception
{
    public DataFolderException(string message)
        : base(message)
    {
    }
}
