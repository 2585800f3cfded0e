/*
 * Checks the live ranking, the rows that display it, and the scores behind the game over widget.
 * Static state is reset before each host is created, because the ranking is reached through a
 * static list. The helpers build players and cells as scene objects, and stepping the host lets
 * the ranking and widgets catch up before a test reads them. The score tests seed or read the same
 * host's store directly.
 */
using Vorlic.Engine.Platform;
using Vorlic.Engine.Scene;
using Vorlic.Engine.UI;
using Xunit;
using ZVGameplay;

namespace Vorlic.Gameplay.Tests.Meta;

public sealed class RankingTests : IDisposable
{
    readonly HeadlessHost m_host = NewHost();

    static HeadlessHost NewHost()
    {
        Vorlic.TestKit.StaticState.Reset();
        return new HeadlessHost();
    }

    public void Dispose()
    {
        m_host.Dispose();
    }

    static RankedPlayer Player(string name, int points, bool local = false)
    {
        var p = new SceneObject(name).AddComponent<RankedPlayer>();
        p.Init(name, local);
        p.SetPoints(points);
        return p;
    }

    static RankingCell Cell(string name)
    {
        var obj = new SceneObject(name);
        var cell = obj.AddComponent<RankingCell>();
        cell.m_nameText = new SceneObject("n").AddComponent<Text>();
        cell.m_pointsText = new SceneObject("p").AddComponent<Text>();
        cell.m_positionText = new SceneObject("pos").AddComponent<Text>();
        return cell;
    }

    [Fact]
    public void More_points_rank_first_then_the_local_player_then_later_names()
    {
        // A is local and beats B at 10 points, although the name rule alone would put B first; at
        // 5 points that rule puts Z before M.
        Player("A", 10, local: true);
        Player("B", 10);
        Player("C", 15);
        Player("Z", 5);
        Player("M", 5);
        m_host.Step();
        Assert.Equal(new[] { "C", "A", "B", "Z", "M" }, Ranking.RankedPlayers.Select(p => p.Name));
    }

    [Fact]
    public void The_fixed_rows_follow_the_ranking_and_the_extra_row_shows_a_local_player_below_them()
    {
        var widget = new SceneObject("widget").AddComponent<RealTimeRankingWidget>();
        widget.m_elements = new[] { Cell("r1"), Cell("r2"), Cell("r3") };
        widget.m_extraElement = Cell("extra");
        for (var i = 0; i < 4; i++)
            Player($"P{i}", 100 - i);
        // The others hold 100 down to 97 points, so the local player with 12 is fifth and falls
        // outside the three fixed rows.
        Player("Me", 12, local: true);
        m_host.Step();

        Assert.Equal("P0", widget.m_elements[0].m_nameText!.Value);
        Assert.Equal("100pts", widget.m_elements[0].m_pointsText!.Value);
        Assert.True(widget.m_extraElement.Owner.ActiveSelf);
        Assert.Equal("Me", widget.m_extraElement.m_nameText!.Value);
        Assert.Equal("5", widget.m_extraElement.m_positionText!.Value);

        // Once the local player is gone, the extra row hides rather than keep the old line.
        Ranking.RankedPlayers.First(p => p.IsLocalPlayer).Owner.Destroy();
        m_host.Step();
        Player("P9", 1);
        m_host.Step();
        Assert.False(widget.m_extraElement.Owner.ActiveSelf);
    }

    /// <summary>
    /// Against a stored best of 200, 120 beats the session's 0 and earns the badge; 250 is a new
    /// best overall and 90 stays under the session's 100, so neither does.
    /// </summary>
    [Theory]
    [InlineData(120, 0, true)]
    [InlineData(250, 0, false)]
    [InlineData(90, 100, false)]
    public void The_game_over_widget_badges_a_session_best_that_is_no_new_best(int scored, int sessionBefore, bool badge)
    {
        m_host.Services.Store.SetInt("bestScoreDetaulf", 200);
        var score = new SceneObject("score").AddComponent<ScoreManager>();
        score.AddScore(sessionBefore);
        // Closes the first round: its score becomes the session best, and the points added next
        // count from 0, which is why 90 after 100 shows as 90pts.
        score.UpdateScores();
        score.AddScore(scored);
        var obj = new SceneObject("over");
        // The object stays inactive until its fields are filled, so that the widget is not
        // switched on with missing texts.
        obj.SetActive(false);
        var widget = obj.AddComponent<ScoreWidget>();
        widget.m_where = ScoreWidget.TYPE.GAMEOVER;
        widget.m_dailyBestTag = new SceneObject("daily");
        widget.m_score = new SceneObject("s").AddComponent<Text>();
        widget.m_suffix = "pts";
        obj.SetActive(true);
        m_host.Step();

        Assert.Equal(badge, widget.m_dailyBestTag.ActiveSelf);
        Assert.Equal($"{scored}pts", widget.m_score.Value);
        Assert.Equal(Math.Max(200, scored), score.BestScore);
    }

    [Fact]
    public void The_best_score_of_a_placement_is_kept_in_the_store_and_the_session_best_in_memory()
    {
        var score = new SceneObject("score").AddComponent<ScoreManager>();
        score.AddScore(120);
        score.UpdateScores();
        // These 80 points start a new count; added to the 120 they would give 200 and the best
        // would move.
        score.AddScore(80);
        score.UpdateScores();
        Assert.Equal(120, score.BestScore);
        Assert.Equal(120, score.BestSessionScore);
        Assert.Equal(120, m_host.Services.Store.GetInt("bestScoreDetaulf"));

        // Each placement has its own best: hard starts at 0 and the default one keeps its 120.
        score.ChangePlacement("hard");
        Assert.Equal(0, score.BestScore);
        Assert.Equal(120, score.GetBestScore(ScoreManager.DEFAULT));
    }
}
