/*
 * Counts one attempt's score and compares it with two records of the current placement. During
 * play AddScore and SetScore only change the score and raise ScoreChanged; the records move when
 * UpdateScores ends the attempt. ChangePlacement swaps in the other placement's records through
 * Reload.
 */
using Vorlic.Engine.Platform;
using ZVCore.Utils;

namespace ZVGameplay;

/// <summary>
/// The score of the current attempt, with the best of each placement (kept in the key-value store) and the best of
/// this session (in memory).
/// </summary>
public sealed class ScoreManager : MonoSingleton<ScoreManager>
{
    public delegate void ScoreDelegate(int score);

    public delegate void BasicDelegate();

    /// <summary>
    /// The value is part of the stored key, so changing its spelling would lose the bests saved
    /// under it.
    /// </summary>
    public const string DEFAULT = "Detaulf";
    public const string BEST_SCORE = "bestScore";

    public static event ScoreDelegate? ScoreChanged;

    public static event BasicDelegate? PlacementChanged;

    int m_score;
    int m_bestScore;
    int m_bestSessionScore;
    string m_scorePlacement = DEFAULT;
    readonly Dictionary<string, int> m_sessionScoreSave = new();

    public int Score => m_score;

    public int BestScore => m_bestScore;

    public int BestSessionScore => m_bestSessionScore;

    public string Placement => m_scorePlacement;

    public override void Init() => Reload();

    public void ChangePlacement(string newPlacement)
    {
        if (newPlacement == m_scorePlacement)
            return;
        // The running score is dropped without reaching the records. Reload comes before the event
        // so that listeners read the new placement's numbers.
        m_scorePlacement = newPlacement;
        Reload();
        PlacementChanged?.Invoke();
    }

    public void AddScore(int addScore)
    {
        m_score += addScore;
        ScoreChanged?.Invoke(m_score);
    }

    public void SetScore(int newScore)
    {
        // An unchanged score raises no event here, while AddScore raises one even for 0.
        if (newScore == m_score)
            return;
        m_score = newScore;
        ScoreChanged?.Invoke(m_score);
    }

    /// <summary>Takes the attempt's score into the records, then starts the next attempt at 0.</summary>
    public void UpdateScores()
    {
        // A tie is no record and writes nothing to the store.
        if (m_score > m_bestScore)
        {
            m_bestScore = m_score;
            Platform.Store.SetInt(BEST_SCORE + m_scorePlacement, m_bestScore);
        }

        if (m_score > m_bestSessionScore)
        {
            m_bestSessionScore = m_score;
            m_sessionScoreSave[m_scorePlacement] = m_score;
        }

        // Set directly, so ScoreChanged is not raised for the return to 0.
        m_score = 0;
    }

    /// <summary>
    /// The current placement is answered from memory, another one from the store, with 0 when
    /// nothing was saved.
    /// </summary>
    public int GetBestScore(string? placement = null) =>
        placement == null || placement == m_scorePlacement ? m_bestScore : Platform.Store.GetInt(BEST_SCORE + placement, 0);


    void Reload()
    {
        m_score = 0;
        m_bestSessionScore = m_sessionScoreSave.TryGetValue(m_scorePlacement, out var session) ? session : 0;
        m_bestScore = Platform.Store.GetInt(BEST_SCORE + m_scorePlacement, 0);
    }
}
