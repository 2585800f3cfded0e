using Vorlic.Engine.Scene;
using Vorlic.Engine.UI;

namespace ZVGameplay;

/// <summary>The full ranking list: one row per participant, made when the widget starts.</summary>
public sealed class RankingWidget : Component
{
    [Authored]
    public Template? m_cellModel;
    [Authored]
    public LinearLayoutGroup? m_layout;

    protected override void OnStart()
    {
        if (m_cellModel == null || m_layout == null)
            return;
        var players = Ranking.RankedPlayers;
        for (var i = 0; i < players.Count; i++)
            m_cellModel.Instantiate(m_layout.Transform).GetComponent<RankingCell>()?.Init(players[i], i);
    }
}
