/// <summary>Holds the server's ordered level list, from which the forge controller learns which tools a level holds.</summary>
public sealed class LevelManager : MonoSingleton<LevelManager>
{
    IReadOnlyList<string>?[]? m_levels;

    /// <summary>Takes a list of levels (each its tool ids) in the server's order; fresh and cached answers alike.</summary>
    public void GetLevelsSuccess(IReadOnlyList<IReadOnlyList<string>?> levels) => m_levels = levels.ToArray();

    /// <summary>A failed request changes nothing: the levels stay as they were.</summary>
    public void GetLevelsFail()
    {
    }

    public bool HasLevels => m_levels != null;

    /// <summary>The tool ids of a level, or none while no levels are held; a level past the end steps back.</summary>
    public IReadOnlyList<string>? GetLevelTools(int level)
    {
        if (m_levels == null)
            return null;
        var index = LevelLoop.Resolve(m_levels.Length, level, VorlicSettingsSource.Current.loopedLevelbuffer);
        if (index < 0)
            return Array.Empty<string>();
        return m_levels[index] ?? Array.Empty<string>();
    }
}
