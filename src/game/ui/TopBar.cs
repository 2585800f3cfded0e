/// <summary>One pip per station of the level, the current one highlighted; built from the level's real stations.</summary>
public sealed class TopBar : Component
{
    [Authored] public Template? m_pipPrefab;
    [Authored] public Transform? m_pipParent;
    readonly List<TopBarPip> m_spawnedPips = new();
    int m_lastStateIndex;

    public IReadOnlyList<TopBarPip> Pips => m_spawnedPips;

    protected override void OnCreate()
    {
        BuildPips();
        GameplayEvents.ForgeStateChangedEvent += OnStateChanged;
    }

    protected override void OnDestroy() => GameplayEvents.ForgeStateChangedEvent -= OnStateChanged;

    // The pips follow the stations the forge controller really built, so the pip lit is always the station in play.
    void BuildPips()
    {
        if (m_pipPrefab == null || m_pipParent == null || !ForgeController.Exist)
            return;
        var stations = ForgeController.Instance.Stations;
        var tools = ToolUnlockManager.Instance.Tools;
        for (var i = 1; i < stations.Count - 1; i++)
        {
            var tool = tools.FirstOrDefault(t => t.unlockClientID == stations[i].MicroGameID);
            var pip = m_pipPrefab.Instantiate(m_pipParent).GetComponent<TopBarPip>();
            if (pip == null)
                continue;
            pip.Config(Sprites.Of(tool?.progressBarIcon), Sprites.Of(tool?.progressBarIconMono ?? tool?.progressBarIcon));
            m_spawnedPips.Add(pip);
        }
    }

    void OnStateChanged(ForgeController.GameState state)
    {
        if (m_lastStateIndex >= 0 && m_lastStateIndex < m_spawnedPips.Count)
            m_spawnedPips[m_lastStateIndex].DeActivate();
        var i = ForgeController.Instance.CurrentStateIndex - 1;
        if (i >= 0 && i < m_spawnedPips.Count)
        {
            m_spawnedPips[i].Activate();
            m_lastStateIndex = i;
        }
    }
}
