using ZVGameplay;

namespace Vorlic.Playtest;

/// <summary>
/// Follows the balance and says when it does not add up. Each showing of the result screen pays its coins once, and
/// once more for a watched video to make them double or triple (that second payment may come after the level has
/// moved on, so a showing is judged when the screen goes, not when the round ends); a prize box or offline earnings
/// pay while their popup is open; everything else lowers the balance. Anything beyond that is a coin paid twice.
/// The bank tells of a change inside the game's frame, whose time the run measures: the change is sorted there by
/// the screen manager's stack and the popups the session saw shown, the scene is searched only when neither tells,
/// and the change is described after the frame.
/// </summary>
public sealed class Coins
{
    readonly List<string> m_changes = new();
    readonly IReadOnlyList<ZVCore.UI.PopUpBase> m_popups;
    readonly List<Change> m_undescribed = new();
    readonly List<string> m_faults = new();
    long m_balance;
    long m_roundStart;
    bool m_started;

    // The round's figures.
    long m_resultCoins;
    long m_resultPaid;
    long m_prizes;
    long m_other;
    long m_spent;

    // The showing of the result screen that is paying now.
    bool m_showing;
    long m_showingCoins;
    long m_showingPaid;
    int m_showingPayments;
    ProjectAnalyticsHandler.RewardChoice m_showingChoice;

    /// <param name="popups">The popups shown and not yet gone, kept by the session.</param>
    public Coins(IReadOnlyList<ZVCore.UI.PopUpBase> popups) => m_popups = popups;

    /// <summary>What went wrong so far, one line for each showing or round that did not add up.</summary>
    public IReadOnlyList<string> Faults => m_faults;

    /// <summary>Begins following from the balance the first round starts with.</summary>
    public void Start(long balance)
    {
        m_balance = m_roundStart = balance;
        m_started = true;
    }

    /// <summary>A change of balance, told by the bank; sorted by what was on screen as it came.</summary>
    public void OnBalance(long money)
    {
        if (!m_started)
            return;
        var delta = money - m_balance;
        m_balance = money;
        if (delta == 0)
            return;
        m_undescribed.Add(new Change(delta, Time.UnscaledTimeSinceStart, ForgeState()));
        if (delta < 0)
        {
            m_spent -= delta;
            return;
        }

        var result = Sight.Shown<LevelCompleteScreen>();
        if (result != null)
        {
            m_showing = true;
            m_showingPaid += delta;
            m_showingPayments++;
            m_showingCoins = result.CoinReward;
            // The screen names the choice after it pays the plain coins, so the choice read at a later payment holds.
            m_showingChoice = result.RewardChoice;
        }
        else if (PrizeShown() || Alive(Component.FindFirst<PopUpPrizeBox>()) || Alive(Component.FindFirst<OfflineEarningsPopUp>()))
        {
            m_prizes += delta;
        }
        else
        {
            m_other += delta;
        }
    }

    /// <summary>Looks at the screen now and then: a showing of the result screen that has gone is judged.</summary>
    public void Look()
    {
        if (m_showing && Sight.Shown<LevelCompleteScreen>() == null)
            CloseShowing();
    }

    /// <summary>After the game's frame: describes the frame's changes by what is on screen at its end.</summary>
    public void AfterFrame()
    {
        if (m_undescribed.Count == 0)
            return;
        var where = Screens();
        foreach (var (delta, time, forge) in m_undescribed)
            m_changes.Add($"{delta:+0;-0} at {time:0.0} s ({ForgeName(forge)}, {where})");
        m_undescribed.Clear();
    }

    /// <summary>Writes the round's coins into <paramref name="round"/>; a description of what is wrong, or null.</summary>
    public string? EndRound(Report.Round round, long balance)
    {
        AfterFrame();
        round.ResultCoins = m_resultCoins;
        round.ResultPaid = m_resultPaid;
        round.Prizes = m_prizes;
        round.Spent = m_spent;
        string? fault = null;
        var open = m_showing ? m_showingPaid : 0;
        if (m_other > 0)
            fault = $"{m_other} coins earned with neither the result screen nor a prize open";
        else if (balance != m_roundStart + m_resultPaid + open + m_prizes - m_spent)
            fault = $"the balance moved from {m_roundStart} to {balance}, but the round's changes add to {m_resultPaid + open + m_prizes - m_spent}";
        if (fault != null)
            m_faults.Add(fault + "; changes: " + string.Join(", ", m_changes));
        m_changes.Clear();
        m_roundStart = balance;
        // A showing still paying counts from here on.
        m_roundStart -= open;
        m_resultCoins = m_resultPaid = m_prizes = m_other = m_spent = 0;
        return fault;
    }

    /// <summary>Judges a showing that was still open when the run ended.</summary>
    public void Finish()
    {
        if (m_showing)
            CloseShowing();
    }

    void CloseShowing()
    {
        AfterFrame();
        m_showing = false;
        m_resultCoins += m_showingCoins;
        m_resultPaid += m_showingPaid;
        var times = m_showingChoice switch
        {
            ProjectAnalyticsHandler.RewardChoice.DOUBLE => 2,
            ProjectAnalyticsHandler.RewardChoice.TRIPLE => 3,
            _ => 1,
        };
        var allowed = m_showingPayments == 1 ? m_showingCoins : m_showingCoins * times;
        if (m_showingPayments > 2 || (m_showingPayments == 2 && times == 1) || m_showingPaid != allowed)
            m_faults.Add($"the result screen paid {m_showingPaid} in {m_showingPayments} payments for {m_showingCoins} coins ({m_showingChoice}); changes: {string.Join(", ", m_changes)}");
        m_showingCoins = m_showingPaid = 0;
        m_showingPayments = 0;
        m_showingChoice = ProjectAnalyticsHandler.RewardChoice.NULL;
    }

    bool PrizeShown()
    {
        foreach (var popup in m_popups)
        {
            if (popup is (PopUpPrizeBox or OfflineEarningsPopUp) && Alive(popup))
                return true;
        }

        return false;
    }

    // The state is named after the frame: its number is all the frame takes.
    static int ForgeState() => ForgeController.Exist ? (int)ForgeController.Instance.GetState() : NoForge;

    const int NoForge = int.MinValue;

    static string ForgeName(int state) => state == NoForge ? "no forge" : ((ForgeController.GameState)state).ToString();

    string Screens() => $"screens {Sight.ShownNames()}, popups {string.Join("+", m_popups.Where(Alive).Select(p => p.Name))}";

    // A class, not a tuple: a list of it shares the code compiled ahead for lists of objects, where a list of a
    // tuple would be compiled in the frame of the first change.
    sealed record Change(long Delta, float Time, int Forge);

    static bool Alive(Component? c) => c != null && c.IsAlive && c.Owner.ActiveInHierarchy;
}
