using GameRequests;
using ZVServer.Events;
using ZVServer.Requests;

/// <summary>Holds the server's ordered level list, from which the forge controller learns which tools a level holds.</summary>
public sealed class LevelManager : MonoSingleton<LevelManager>, LevelServer.IDelegate
{
    LevelServer? m_recipeServer;
    IReadOnlyList<string>?[]? m_levels;

    /// <summary>Asks for the levels at once, and again whenever the back end makes a new player.</summary>
    public override void Init()
    {
        base.Init();
        m_recipeServer = new LevelServer(this);
        m_recipeServer.GetLevels();
        ServerEvents.NewPlayer += _ => m_recipeServer.GetLevels();
    }

    /// <summary>Takes the levels in the server's order, fresh and cached answers alike; each level is its tool ids.</summary>
    public void GetLevelsSuccess(Level?[] levels) => GetLevelsSuccess(levels.Select(l => (IReadOnlyList<string>?)l?.minigame_ids).ToArray());

    public void GetLevelsSuccess(IReadOnlyList<IReadOnlyList<string>?> levels) => m_levels = levels.ToArray();

    /// <summary>A failed request changes nothing: the levels stay as they were.</summary>
    public void GetLevelsFail(JsonTable error)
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
