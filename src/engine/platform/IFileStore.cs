namespace Vorlic.Engine.Platform;

/// <summary>
/// The game's own folders. Every write of the game goes through here, so that it stays inside them
/// and is replaced atomically.
/// </summary>
public interface IFileStore
{
    /// <summary>The persistent data folder.</summary>
    string DataFolder { get; }

    /// <summary>The cache folder, whose files may be lost.</summary>
    string CacheFolder { get; }

    bool Exists(string path);

    byte[]? ReadBytes(string path);

    /// <summary>Writes a sibling, syncs and renames it over the target. False, logged, on failure.</summary>
    bool WriteBytes(string path, byte[] bytes);

    /// <summary>
    /// Replaces the file with what <paramref name="write"/> puts into the stream it is given, whole or not at all:
    /// false when the path is refused, the write fails or <paramref name="write"/> answers false. A store on disk
    /// writes as the bytes come; this default gathers them first.
    /// </summary>
    async Task<bool> WriteStreamAsync(string path, Func<Stream, Task<bool>> write)
    {
        using var gathered = new MemoryStream();
        return await write(gathered).ConfigureAwait(false) && WriteBytes(path, gathered.ToArray());
    }

    bool Delete(string path);

    IReadOnlyList<string> List(string folder);

    bool CreateFolder(string path);
}

/// <summary>Files held in memory under invented folders; the headless host's default.</summary>
public sealed class MemoryFileStore : IFileStore
{
    readonly Dictionary<string, byte[]> m_files = new(StringComparer.Ordinal);

    public string DataFolder => "/data";

    public string CacheFolder => "/cache";

    public bool Exists(string path) => m_files.ContainsKey(Normal(path));

    public byte[]? ReadBytes(string path) => m_files.TryGetValue(Normal(path), out var b) ? (byte[])b.Clone() : null;

    public bool WriteBytes(string path, byte[] bytes)
    {
        m_files[Normal(path)] = (byte[])bytes.Clone();
        return true;
    }

    public bool Delete(string path) => m_files.Remove(Normal(path));

    public IReadOnlyList<string> List(string folder)
    {
        var prefix = Normal(folder).TrimEnd('/') + "/";
        return m_files.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal) && k.IndexOf('/', prefix.Length) < 0).ToList();
    }

    public bool CreateFolder(string path) => true;

    static string Normal(string path) => path.Replace('\\', '/');
}
