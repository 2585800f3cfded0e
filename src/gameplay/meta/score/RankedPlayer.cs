/*
 * Enters itself into Ranking's shared list when created and leaves it when destroyed, so the list
 * follows the component's lifetime. AddPoints and SetPoints also flag the ranking, which then
 * sorts in its next late update.
 */
using Vorlic.Engine.Scene;

namespace ZVGameplay;

/// <summary>A participant of the live ranking: the local player or a computer rival, with a name and points.</summary>
public sealed class RankedPlayer : Component
{
    int m_points;
    string m_name = "";
    public bool m_isLocalPlayer;

    public new string Name => m_name;

    public int Points => m_points;

    public bool IsLocalPlayer => m_isLocalPlayer;

    public string GetName() => m_name;

    protected override void OnCreate() => Ranking.RegisterElement(this);

    protected override void OnDestroy() => Ranking.DeregisterElement(this);

    /// <summary>
    /// Starts the participant at 0 points; the flag for a sort was already raised by registering in
    /// OnCreate.
    /// </summary>
    public void Init(string name, bool isLocalPlayer = false)
    {
        m_name = name;
        m_isLocalPlayer = isLocalPlayer;
        m_points = 0;
    }

    public void ChangeName(string name) => m_name = name;

    public void AddPoints(int points)
    {
        m_points += points;
        Ranking.ScoreChanged();
    }

    public void SetPoints(int points)
    {
        m_points = points;
        Ranking.ScoreChanged();
    }

    /// <summary>
    /// Changes the points without asking for a sort, unlike SetPoints(0).
    /// </summary>
    public void Reset() => m_points = 0;
}
