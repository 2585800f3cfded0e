/*
 * Shows ScoreManager's numbers in a way that depends on m_where. On START and GAME the score text
 * begins at 0, and on GAME it then follows ScoreChanged. On GAMEOVER, Fill compares the finished
 * score with the old records, sets the badges and calls UpdateScores, so filling the screen is
 * also what ends the attempt.
 */
using System.Globalization;
using Vorlic.Engine.Scene;
using Vorlic.Engine.UI;
using ZVCore;

namespace ZVGameplay;

/// <summary>The score, best and session best on a start, game or game-over screen, with badges for new records.</summary>
public sealed class ScoreWidget : Component
{
    /// <summary>Which screen the widget sits on.</summary>
    public enum TYPE
    {
        START = 0,
        GAME = 1,
        GAMEOVER = 2,
    }

    public TYPE m_where = TYPE.START;
    [Authored(Optional = true)]
    public Text? m_score;
    [Authored(Optional = true)]
    public Text? m_bestScore;
    [Authored(Optional = true)]
    public Text? m_sessionBestScore;
    public string? m_suffix;
    public bool m_useUpdatedRecords;
    [Authored(Optional = true)]
    public SceneObject? m_bestTag;
    [Authored(Optional = true)]
    public SceneObject? m_dailyBestTag;
    public SceneObject[] m_toDisableOnBest = Array.Empty<SceneObject>();
    public SceneObject[] m_toDisableOnSessionBest = Array.Empty<SceneObject>();
    public bool m_tallyScore = true;
    public bool m_tallyBests = true;
    bool m_started;

    protected override void OnStart()
    {
        if (m_where == TYPE.GAME)
            ScoreManager.ScoreChanged += OnScoreChanged;
        ScoreManager.PlacementChanged += Fill;
        Fill();
        m_started = true;
    }

    protected override void OnEnable()
    {
        // Enabling before OnStart must not fill, because OnStart does so itself. On GAMEOVER a
        // second Fill would find the score already back at 0 and remove the badges.
        if (m_started)
            Fill();
    }

    protected override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so this needs no check of m_where.
        ScoreManager.ScoreChanged -= OnScoreChanged;
        ScoreManager.PlacementChanged -= Fill;
    }

    void OnScoreChanged(int score) => Write(m_score, score);

    void Fill()
    {
        var manager = ScoreManager.Instance;
        if (m_where != TYPE.GAMEOVER)
        {
            Write(m_score, 0);
            Write(m_bestScore, manager.BestScore);
            Write(m_sessionBestScore, manager.BestSessionScore);
            return;
        }

        // Copied first because UpdateScores resets the score and may raise both records, while the
        // texts below still need the values from before.
        var s = manager.Score;
        var b = manager.BestScore;
        var sb = manager.BestSessionScore;
        // With a best of 200 and a session best of 100, a score of 150 is only a session record;
        // 250 is both.
        var newBest = s > b;
        var newSessionBest = s > sb;
        if (m_bestTag != null)
        {
            m_bestTag.SetActive(newBest);
            if (newBest && Umbrella.Audio?.AudioSoundList is { } sounds)
                Umbrella.Audio.PlaySFX(sounds.NewRecord, 0, true, false, null, 2, 1f);
        }

        // The overall record takes precedence, so the two badges do not show together.
        m_dailyBestTag?.SetActive(!newBest && newSessionBest);
        foreach (var o in m_toDisableOnBest)
            o.SetActive(!newBest);
        // Unlike the session badge, these objects are also hidden when the score beats both
        // records.
        foreach (var o in m_toDisableOnSessionBest)
            o.SetActive(!newSessionBest);
        if (m_useUpdatedRecords)
            manager.UpdateScores();
        Write(m_score, s);
        Write(m_bestScore, b);
        Write(m_sessionBestScore, sb);
        if (!m_useUpdatedRecords)
            manager.UpdateScores();
    }

    void Write(Text? text, int value)
    {
        if (text != null)
            text.Value = value.ToString(CultureInfo.InvariantCulture) + (m_suffix ?? "");
    }
}
