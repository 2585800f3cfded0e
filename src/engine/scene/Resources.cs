namespace Vorlic.Engine.Scene;

/// <summary>
/// The built-in resources by path: templates, texts, bytes and tuning assets. Content registers a maker for
/// each path; the thing is made on first load and kept until <see cref="UnloadUnused"/>. Paths ignore case, so
/// "Prefabs/Popups/" and "Prefabs/PopUps/" name one folder.
/// </summary>
public static class Resources
{
    static readonly Dictionary<string, Func<object>> s_makers = new(StringComparer.OrdinalIgnoreCase);
    static readonly Dictionary<string, object> s_loaded = new(StringComparer.OrdinalIgnoreCase);
    static readonly HashSet<string> s_pinned = new(StringComparer.OrdinalIgnoreCase);
    static readonly object s_lock = new();

    public static void Register(string path, Func<object> make, bool keepLoaded = false)
    {
        lock (s_lock)
        {
            s_makers[Normal(path)] = make;
            s_loaded.Remove(Normal(path));
            if (keepLoaded)
                s_pinned.Add(Normal(path));
        }
    }

    public static void RegisterText(string path, Func<string> make) => Register(path, () => new TextAsset(make()));

    public static void RegisterBytes(string path, Func<byte[]> make) => Register(path, () => new TextAsset(make()));

    public static bool Exists(string path)
    {
        lock (s_lock)
            return s_makers.ContainsKey(Normal(path));
    }

    /// <summary>The thing at the path, or null (logged) when none is there or it is of another type.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var key = Normal(path);
        Func<object>? make;
        lock (s_lock)
        {
            if (s_loaded.TryGetValue(key, out var existing))
                return existing as T;
            if (!s_makers.TryGetValue(key, out make))
            {
                Log.Warning($"No resource at \"{path}\"");
                return null;
            }
        }

        object made;
        try
        {
            made = make();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"making resource \"{path}\"");
            return null;
        }

        lock (s_lock)
            s_loaded[key] = made;
        if (made is not T typed)
        {
            Log.Warning($"Resource \"{path}\" is a {made.GetType().Name}, not a {typeof(T).Name}");
            return null;
        }

        return typed;
    }

    public static Template? LoadTemplate(string path) => Load<Template>(path);

    public static string? LoadText(string path) => Load<TextAsset>(path)?.Text;

    /// <summary>Every registered path.</summary>
    public static IReadOnlyList<string> Paths
    {
        get
        {
            lock (s_lock)
                return s_makers.Keys.ToList();
        }
    }

    /// <summary>Every path registered under a folder.</summary>
    public static IReadOnlyList<string> PathsUnder(string folder)
    {
        var prefix = Normal(folder).TrimEnd('/') + "/";
        lock (s_lock)
            return s_makers.Keys.Where(k => k.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)).ToList();
    }

    /// <summary>Forgets what was made, so that it is made anew on the next load; asked on a memory warning.</summary>
    public static void UnloadUnused()
    {
        lock (s_lock)
        {
            foreach (var key in s_loaded.Keys.ToArray())
            {
                if (!s_pinned.Contains(key) && s_loaded[key] is not Template)
                    s_loaded.Remove(key);
            }
        }
    }

    /// <summary>Forgets every maker; for a fresh boot in one process.</summary>
    public static void Clear()
    {
        lock (s_lock)
        {
            s_makers.Clear();
            s_loaded.Clear();
            s_pinned.Clear();
        }
    }

    static string Normal(string path) => path.Replace('\\', '/').Trim('/');
}

/// <summary>A text or byte asset from the built-in resources.</summary>
public sealed class TextAsset
{
    readonly byte[]? m_bytes;
    string? m_text;

    public TextAsset(string text)
    {
        m_text = text;
    }

    public TextAsset(byte[] bytes)
    {
        m_bytes = bytes;
    }

    public string Text => m_text ??= System.Text.Encoding.UTF8.GetString(m_bytes ?? Array.Empty<byte>());

    public byte[] Bytes => m_bytes ?? System.Text.Encoding.UTF8.GetBytes(m_text ?? "");
}
