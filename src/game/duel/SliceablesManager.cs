using ZVGameplay;

/// <summary>Hands out the duel's target for the current level, cycling through the remote order of targets.</summary>
public sealed class SliceablesManager : MonoSingleton<SliceablesManager>
{
    [Authored]
    public List<SliceableData> m_localSliceables = new();

    List<SliceableData> m_matchedSliceables = new();
    bool m_matched;

    public override void Init()
    {
    }

    protected override void OnStart() => Match();

    /// <summary>The target template of the current level.</summary>
    public Template GetSliceable()
    {
        Match();
        var level = Math.Max(0, GameProgressManager.CurrentLevel);
        return m_matchedSliceables[level % m_matchedSliceables.Count].sliceableObject
            ?? throw new InvalidOperationException("A target of the duel has no template");
    }

    /// <summary>
    /// Each id of the order brings every local target of that id. An order that is missing or matches nothing
    /// would leave no target at all: then every local target is used in list order.
    /// </summary>
    void Match()
    {
        if (m_matched)
            return;
        m_matched = true;
        m_matchedSliceables = new List<SliceableData>();
        var order = VorlicSettingsSource.Minigames.sliceablesOrder;
        if (order != null)
        {
            foreach (var id in order)
                m_matchedSliceables.AddRange(m_localSliceables.Where(s => s.sliceableID == id));
        }

        if (m_matchedSliceables.Count == 0)
            m_matchedSliceables.AddRange(m_localSliceables);
        if (m_matchedSliceables.Count == 0)
            throw new InvalidOperationException("The duel has no targets");
    }
}
