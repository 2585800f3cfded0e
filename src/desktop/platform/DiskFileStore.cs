/*
 * Callers' paths pass through Resolve before the disk is touched, and a null from it ends the call
 * with false, null or an empty list. Reads, writes and folder creation turn I/O and access errors
 * into a log line and that same kind of answer, so callers test the result instead of catching
 * these. The two folder paths are the only state, fixed at construction.
 */
namespace Vorlic.Desktop.Platform;

/// <summary>
/// The game's files on disk, confined to the data and cache folders: a path that leads outside them is refused.
/// Writes replace files atomically.
/// </summary>
public sealed class DiskFileStore : IFileStore
{
    public DiskFileStore(string dataFolder, string cacheFolder)
    {
        // Made absolute because Inside compares plain text: a relative folder would never match a
        // resolved path.
        DataFolder = Path.GetFullPath(dataFolder);
        CacheFolder = Path.GetFullPath(cacheFolder);
    }

    public string DataFolder { get; }

    public string CacheFolder { get; }

    public bool Exists(string path) => Resolve(path) is { } full && (File.Exists(full) || Directory.Exists(full));

    public byte[]? ReadBytes(string path)
    {
        if (Resolve(path) is not { } full || !File.Exists(full))
            return null;
        try
        {
            return File.ReadAllBytes(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read {Path.GetFileName(full)}: {e.Message}");
            return null;
        }
    }

    public bool WriteBytes(string path, byte[] bytes)
    {
        if (Resolve(path) is not { } full)
            return false;
        try
        {
            UnixFiles.WriteAtomic(full, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write {Path.GetFileName(full)}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Only I/O and access errors become false. A cancellation thrown by the callback passes
    /// through, and DesktopHttpClient relies on that to tell a time-out from a failed write.
    /// </summary>
    public async Task<bool> WriteStreamAsync(string path, Func<Stream, Task<bool>> write)
    {
        if (Resolve(path) is not { } full)
            return false;
        try
        {
            return await UnixFiles.WriteAtomicAsync(full, write).ConfigureAwait(false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write {Path.GetFileName(full)}: {e.Message}");
            return false;
        }
    }

    public bool Delete(string path)
    {
        if (Resolve(path) is not { } full || !File.Exists(full))
            return false;
        UnixFiles.TryDelete(full);
        // Success is judged by looking at the disk again, not by what TryDelete reports.
        return !File.Exists(full);
    }

    public IReadOnlyList<string> List(string folder)
    {
        if (Resolve(folder) is not { } full || !Directory.Exists(full))
            return Array.Empty<string>();
        // Ordinal order keeps the list the same under every locale. Subfolders are left out.
        return Directory.GetFiles(full).Order(StringComparer.Ordinal).ToList();
    }

    public bool CreateFolder(string path)
    {
        if (Resolve(path) is not { } full)
            return false;
        try
        {
            UnixFiles.EnsureFolder(full);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not make a folder: {e.Message}");
            return false;
        }
    }

    /// <summary>The full path, relative ones taken from the data folder; null (and a warning) outside both folders.</summary>
    string? Resolve(string path)
    {
        // GetFullPath throws on a NUL character, and an empty path would resolve to the data
        // folder itself.
        if (string.IsNullOrEmpty(path) || path.Contains('\0'))
            return null;
        // Dot segments collapse before the check: with /d/data, "a/../../x" becomes /d/x and is
        // refused.
        var full = Path.GetFullPath(Path.IsPathRooted(path) ? path : Path.Combine(DataFolder, path));
        if (Inside(full, DataFolder) || Inside(full, CacheFolder))
            return full;
        Log.Warning("Refused a file path outside the game's folders");
        return null;
    }

    /// <summary>
    /// The added separator keeps /d/database from passing as inside /d/data; trimming first avoids
    /// doubling it.
    /// </summary>
    static bool Inside(string full, string folder) =>
        full == folder || full.StartsWith(folder.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
}
