/*
 * Checks the order in which a state machine runs its exit, enter and update actions, and when a
 * requested change takes effect. SetState only notes a request, and the next Update applies it.
 * The constructor registers three states whose actions write to m_log, so a test reads the order
 * of calls from that list; some tests register a state again to replace its actions. Tick steps
 * the host before the machine, so that Update sees the time of a new frame.
 */
namespace Vorlic.Gameplay.Tests.Kit;

public sealed class StateMachineTests : IDisposable
{
    enum S
    {
        A,
        B,
        C,
        /// <summary>
        /// Gives the machine its number of states and is no state itself; SetState refuses it.
        /// </summary>
        Count,
    }

    readonly HeadlessHost m_host = new();
    readonly List<string> m_log = new();
    readonly StateMachine m_machine = new(S.Count);

    public StateMachineTests()
    {
        foreach (var s in new[] { S.A, S.B, S.C })
            m_machine.RegisterState(s, () => m_log.Add($"enter {s}"), () => m_log.Add($"update {s} {m_machine.GetStateTime()}"), () => m_log.Add($"exit {s}"));
    }

    public void Dispose() => m_host.Dispose();

    void Tick()
    {
        m_host.Step();
        m_machine.Update();
    }

    /// <summary>
    /// Until the first tick the state reads -1, and it has no exit action to run. The last state
    /// stays -1 after the first change.
    /// </summary>
    [Fact]
    public void A_request_is_applied_by_the_next_tick_with_no_exit_on_the_first_change()
    {
        m_machine.SetState(S.A);
        Assert.Equal(-1, m_machine.GetState());
        Assert.False(m_machine.IsState(S.A));
        Tick();
        Assert.Equal(new[] { "enter A", "update A 0" }, m_log);
        Assert.True(m_machine.IsState(S.A));
        Assert.Equal(-1, m_machine.GetLastState());
    }

    /// <summary>
    /// The request for C overwrites the one for B before a tick sees it, so B is neither entered
    /// nor left.
    /// </summary>
    [Fact]
    public void A_change_runs_exit_enter_and_update_in_one_tick_and_only_the_last_request_counts()
    {
        m_machine.SetState(S.A);
        Tick();
        m_log.Clear();
        m_machine.SetState(S.B);
        m_machine.SetState(S.C);
        Tick();
        Assert.Equal(new[] { "exit A", "enter C", "update C 0" }, m_log);
        Assert.Equal((int)S.A, m_machine.GetLastState());
    }

    /// <summary>
    /// Three ticks in A give 0, 1 and 2 frame steps. A restart by the repeated request would bring
    /// the time back to 0.
    /// </summary>
    [Fact]
    public void Requesting_the_current_state_keeps_its_time_and_runs_no_enter()
    {
        m_machine.SetState(S.A);
        Tick();
        Tick();
        m_machine.SetState(S.A);
        Tick();
        Assert.DoesNotContain("exit A", m_log);
        Assert.Single(m_log, l => l == "enter A");
        Assert.Equal(2 * HeadlessHost.FrameStep, m_machine.GetStateTime(), 4);
    }

    /// <summary>
    /// A's exit action asks for C while the change to B is under way, and C is entered in that same
    /// tick. C's enter action then asks for B, but C still gets its update first and B comes a tick
    /// later.
    /// </summary>
    [Fact]
    public void An_exit_action_redirects_the_change_and_an_enter_request_waits_a_tick()
    {
        m_machine.RegisterState(S.A, null, null, () => m_machine.SetState(S.C));
        m_machine.RegisterState(S.C, () => m_machine.SetState(S.B), () => m_log.Add("update C"), null);
        m_machine.SetState(S.A);
        Tick();
        m_machine.SetState(S.B);
        Tick();
        Assert.True(m_machine.IsState(S.C));
        Assert.DoesNotContain("enter B", m_log);
        Assert.Contains("update C", m_log);
        Tick();
        Assert.True(m_machine.IsState(S.B));
    }

    /// <summary>
    /// The third tick first adds its frame, making two steps, then runs B's enter action and only
    /// then sets the time to 0. An enter action can therefore still learn how long the previous
    /// state lasted.
    /// </summary>
    [Fact]
    public void The_enter_action_still_reads_the_time_of_the_state_left()
    {
        float seen = -1;
        m_machine.RegisterState(S.B, () => seen = m_machine.GetStateTime(), null, null);
        m_machine.SetState(S.A);
        Tick();
        Tick();
        m_machine.SetState(S.B);
        Tick();
        Assert.Equal(2 * HeadlessHost.FrameStep, seen, 4);
        Assert.Equal(0f, m_machine.GetStateTime());
    }

    [Fact]
    public void Before_any_request_a_tick_only_counts_time_and_bad_states_are_refused()
    {
        Tick();
        Assert.Empty(m_log);
        Assert.True(m_machine.GetStateTime() > 0);
        // The bad value is refused by SetState itself, not later by the tick that would apply it.
        Assert.Throws<ArgumentOutOfRangeException>(() => m_machine.SetState(S.Count));
        Assert.Throws<ArgumentOutOfRangeException>(() => m_machine.SetState((S)(-1)));
    }
}
