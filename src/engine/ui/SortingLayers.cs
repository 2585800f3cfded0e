namespace Vorlic.Engine.UI;

/// <summary>
/// The named sorting layers of the UI, from the back to the front. Canvases on a later layer draw above those on
/// an earlier one whatever their sorting order; content names the layers at start.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    static readonly List<string> s_names = new() { Default };

    public static IReadOnlyList<string> Names => s_names;

    /// <summary>Puts the layers in this order, after "Default"; a name given twice keeps its first place.</summary>
    public static void Define(params string[] names)
    {
        s_names.Clear();
        s_names.Add(Default);
        foreach (var name in names)
        {
            if (!Contains(name))
                s_names.Add(name);
        }
    }

    /// <summary>Adds a layer in front of the others unless it is there already.</summary>
    public static void Add(string name)
    {
        if (!Contains(name))
            s_names.Add(name);
    }

    public static bool Contains(string name) => IndexOf(name) >= 0;

    /// <summary>The layer's place from the back; an unknown name sorts as "Default".</summary>
    public static int Order(string? name)
    {
        var i = name == null ? 0 : IndexOf(name);
        return i < 0 ? 0 : i;
    }

    public static void Reset() => Define();

    static int IndexOf(string name)
    {
        for (var i = 0; i < s_names.Count; i++)
        {
            if (string.Equals(s_names[i], name, StringComparison.Ordinal))
                return i;
        }

        return -1;
    }
}
