using ZVCore.Utils;

namespace ZVGameplay;

/// <summary>A palette asset; what it holds is decided by the game that uses the palette manager.</summary>
public sealed class SimplePaletteScriptable
{
}

/// <summary>Hands out one palette per level, going round the list.</summary>
public class SimplePaletteManager : MonoSingleton<SimplePaletteManager>
{
    protected List<SimplePaletteScriptable> m_palettes = new();

    public List<SimplePaletteScriptable> Palettes => m_palettes;

    public override void Init()
    {
    }

    /// <summary>The palette of a level; levels go round the list. Null, logged, when there is none.</summary>
    public SimplePaletteScriptable? GetPaletteForLevel(int levelIndex)
    {
        if (m_palettes.Count == 0)
        {
            Vorlic.Engine.Platform.Log.Warning("No palettes to hand out");
            return null;
        }

        return m_palettes[((levelIndex % m_palettes.Count) + m_palettes.Count) % m_palettes.Count];
    }
}
