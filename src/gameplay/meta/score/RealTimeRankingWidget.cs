using Vorlic.Engine.Scene;

namespace ZVGameplay;

/// <summary>A few fixed ranking rows that follow the live ranking, plus a row for the local player when outside them.</summary>
public sealed class RealTimeRankingWidget : Component
{
    [Authored]
    public RankingCell[] m_elements = Array.Empty<RankingCell>();
    [Authored(Optional = true)]
    public RankingCell? m_extraElement;

    protected override void OnCreate()
    {
        Ranking.RankingChanged += Refresh;
        Refresh();
    }

    protected override void OnDestroy() => Ranking.RankingChanged -= Refresh;

    void Refresh()
    {
        var players = Ranking.RankedPlayers;
        var localShown = false;
        for (var i = 0; i < m_elements.Length; i++)
        {
            var shown = i < players.Count;
            m_elements[i].Owner.SetActive(shown);
            if (!shown)
                continue;
            m_elements[i].Init(players[i], i);
            localShown |= players[i].IsLocalPlayer;
        }

        if (m_extraElement == null)
            return;
        if (localShown)
        {
            m_extraElement.Owner.SetActive(false);
            return;
        }

        var position = -1;
        for (var i = m_elements.Length; i < players.Count; i++)
        {
            if (players[i].IsLocalPlayer)
                position = i;
        }

        // With no local player past the fixed rows there is nothing to show, and old content must not linger.
        m_extraElement.Owner.SetActive(position >= 0);
        if (position >= 0)
            m_extraElement.Init(players[position], position);
    }
}
