namespace Vorlic.Desktop.Platform;

/// <summary>
/// Writes that survive a kill at any moment: a sibling is written and synced, then renamed over the target, and
/// the folder is synced so that the rename itself lasts. Files get mode 0600 and folders 0700.
/// </summary>
public static class UnixFiles
{
    public const UnixFileMode PrivateFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode PrivateFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Creates the folder (and its parents) when missing, private to the user.</summary>
    public static void EnsureFolder(string path)
    {
        if (Directory.Exists(path))
            return;
        Directory.CreateDirectory(path, PrivateFolder);
    }

#pragma warning disable RS0030 // The platform layer is the one place that writes files.
    /// <summary>Replaces <paramref name="path"/> whole; throws on failure, leaving the old file as it was.</summary>
    public static void WriteAtomic(string path, ReadOnlySpan<byte> bytes, string? keepPreviousAs = null)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        EnsureFolder(folder);
        var temp = path + ".tmp";
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None, UnixCreateMode = PrivateFile };
            using (var stream = new FileStream(temp, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (keepPreviousAs != null && File.Exists(path))
                File.Copy(path, keepPreviousAs, overwrite: true);
            File.Move(temp, path, overwrite: true);
            SyncFolder(folder);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Replaces <paramref name="path"/> with what <paramref name="write"/> puts into the sibling as it goes; when it
    /// answers false or throws, the sibling goes and the old file stays as it was.
    /// </summary>
    public static async Task<bool> WriteAtomicAsync(string path, Func<Stream, Task<bool>> write)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        EnsureFolder(folder);
        var temp = path + ".tmp";
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None, UnixCreateMode = PrivateFile, Options = FileOptions.Asynchronous };
            await using (var stream = new FileStream(temp, options))
            {
                if (!await write(stream).ConfigureAwait(false))
                {
                    TryDelete(temp);
                    return false;
                }

                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
            SyncFolder(folder);
            return true;
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Moves a file aside under a name that says when and why, never over another.</summary>
    public static string? SetAside(string path, string why)
    {
        for (var i = 1; i < 1000; i++)
        {
            var target = $"{path}.{why}-{i}";
            if (File.Exists(target))
                continue;
            try
            {
                File.Move(path, target);
                return target;
            }
            catch (IOException)
            {
                return null;
            }
        }

        return null;
    }
#pragma warning restore RS0030

    static void SyncFolder(string folder)
    {
        try
        {
            using var handle = File.OpenHandle(folder, FileMode.Open, FileAccess.Read);
            RandomAccess.FlushToDisk(handle);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Some file systems do not sync folders; the rename has still happened.
        }
    }
}
