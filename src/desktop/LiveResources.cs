namespace Vorlic.Desktop;

/// <summary>
/// What the program holds outside the managed heap, counted where it is made and where it is let go: textures and
/// meshes on the graphics card, and the programs it started (the video decoder, the browser of HTML ads). A count
/// that keeps rising from round to round is something left behind.
/// </summary>
public static class LiveResources
{
    static int s_textures;
    static int s_meshes;

    /// <summary>Textures on the graphics card: the scene's, the interface's, camera targets and the shadow map.</summary>
    public static int Textures => Volatile.Read(ref s_textures);

    /// <summary>Meshes on the graphics card (a mesh too large for 16-bit indices counts once for each of its parts).</summary>
    public static int Meshes => Volatile.Read(ref s_meshes);

    internal static void TexturesMade(int count) => Interlocked.Add(ref s_textures, count);

    internal static void MeshesMade(int count) => Interlocked.Add(ref s_meshes, count);

    /// <summary>
    /// The processes that descend from this one and still run, read from the process table; -1 where the table
    /// cannot be read.
    /// </summary>
    public static int ChildProcesses()
    {
        var parents = new Dictionary<int, List<int>>();
        try
        {
            foreach (var dir in Directory.EnumerateDirectories("/proc"))
            {
                if (!int.TryParse(Path.GetFileName(dir), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var pid))
                    continue;
                string stat;
                try
                {
                    stat = File.ReadAllText(Path.Combine(dir, "stat"));
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    continue; // ended while the table was read
                }

                // "pid (name) state ppid ...": the name may hold spaces and brackets, so read after its last ')'.
                var close = stat.LastIndexOf(')');
                var fields = stat[(close + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (fields.Length < 2 || !int.TryParse(fields[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var parent) || fields[0] == "Z")
                    continue;
                if (!parents.TryGetValue(parent, out var children))
                    parents[parent] = children = new List<int>();
                children.Add(pid);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return -1;
        }

        var count = 0;
        var open = new Stack<int>();
        open.Push(Environment.ProcessId);
        while (open.Count > 0)
        {
            if (!parents.TryGetValue(open.Pop(), out var children))
                continue;
            foreach (var child in children)
            {
                count++;
                open.Push(child);
            }
        }

        return count;
    }
}
