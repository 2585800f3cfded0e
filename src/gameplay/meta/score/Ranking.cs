/*
 * Holds one static list that RankedPlayer components join and leave by themselves. Changes only
 * raise a flag; OnLateUpdate then sorts the list in place and announces it, so many changes in a
 * frame cost one sort. Readers of RankedPlayers get the live list, not a copy.
 */
using ZVCore.Utils;

namespace ZVGameplay;

/// <summary>
/// The live ranking of every registered participant, sorted once a frame after points changed: more points first,
/// then the local player, then names in reverse order.
/// </summary>
public sealed class Ranking : MonoSingleton<Ranking>
{
    public delegate void BasicDelegate();

    static readonly List<RankedPlayer> s_ranking = new();

    public static event BasicDelegate? RankingChanged;

    bool m_scoreChanged;

    public static List<RankedPlayer> RankedPlayers => s_ranking;

    public static void RegisterElement(RankedPlayer rankedElement)
    {
        // A participant registered twice would take two places, so the second call does nothing.
        if (s_ranking.Contains(rankedElement))
            return;
        s_ranking.Add(rankedElement);
        ScoreChanged();
    }

    public static void DeregisterElement(RankedPlayer rankedElement) => s_ranking.Remove(rankedElement);

    public static void ScoreChanged() => Instance.m_scoreChanged = true;

    public static void Clear() => s_ranking.Clear();

    public static void SendRankingChangedEvent() => RankingChanged?.Invoke();


    public static int Compare(RankedPlayer x, RankedPlayer y)
    {
        if (x.Points != y.Points)
            return y.Points.CompareTo(x.Points);
        if (x == y)
            return 0;
        if (x.IsLocalPlayer != y.IsLocalPlayer)
            return x.IsLocalPlayer ? -1 : 1;
        // The arguments are swapped, so at equal points "Ben" comes before "Anna".
        return string.Compare(y.Name, x.Name, StringComparison.InvariantCulture);
    }

    protected override void OnLateUpdate()
    {
        if (!m_scoreChanged)
            return;
        s_ranking.Sort(Compare);
        // Cleared before the event, so points changed by a listener are kept for the next late
        // update's sort.
        m_scoreChanged = false;
        SendRankingChangedEvent();
    }
}
