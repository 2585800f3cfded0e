namespace Vorlic.Engine.Scene;

/// <summary>The named layers of the game, 0 to 31; content names them at start.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    static readonly string?[] s_names = new string?[32];

    static Layers()
    {
        Reset();
    }

    public static void Name(int layer, string name) => s_names[layer] = name;

    /// <summary>The layer of a name, or -1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(s_names, name);

    /// <summary>A mask of the named layers; unknown names add nothing.</summary>
    public static int Mask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var l = NameToLayer(n);
            if (l >= 0)
                mask |= 1 << l;
        }

        return mask;
    }

    public static void Reset()
    {
        Array.Clear(s_names);
        s_names[Default] = "Default";
        s_names[1] = "TransparentFX";
        s_names[IgnoreRaycast] = "Ignore Raycast";
        s_names[4] = "Water";
        s_names[UI] = "UI";
    }
}
