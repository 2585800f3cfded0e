/*
 * Checks how routines start, wait, nest, stop and fail. A routine is an iterator started on a
 * component: it runs to its first yield inside StartRoutine, and the frames stepped by the host
 * carry it on. Most tests use Steps, which logs a line before and after one wait, so the length of
 * the log tells how far a routine has come.
 */
using System.Collections;

namespace Vorlic.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// Empty, since a routine only needs some component as its owner.
    /// </summary>
    sealed class Host : Component
    {
    }

    static IEnumerator Steps(List<string> log, object wait)
    {
        log.Add("first");
        yield return wait;
        log.Add("second");
    }

    [Fact]
    public void The_first_step_runs_at_once_and_every_wait_resumes_on_a_later_frame()
    {
        var host = new SceneObject("h").AddComponent<Host>();
        foreach (var wait in new[] { null, Wait.Seconds(0), Wait.RealSeconds(0), Wait.Until(() => true), Wait.NextFrame })
        {
            // A fresh log for each wait keeps the routines of earlier turns out of the count.
            var log = new List<string>();
            host.StartRoutine(Steps(log, wait!));
            Assert.Equal(new[] { "first" }, log);
            m_host.Step();
            Assert.Equal(new[] { "first", "second" }, log);
        }
    }

    [Fact]
    public void A_kept_timer_waits_its_seconds_every_time_and_makes_no_garbage()
    {
        var host = new SceneObject("h").AddComponent<Host>();
        var steps = 0;
        host.StartRoutine(Ticking());
        // The first half second lets the loop run several times, so one-time costs fall before the
        // measurement.
        m_host.Step(30);
        var stepsBefore = steps;
        var before = GC.GetAllocatedBytesForCurrentThread();
        // 60 frames are 1 s: a step every 0.1 s (six or seven frames, as the frames fall), and no new wait for any.
        m_host.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // At seven frames a step, 60 frames give 8 steps; at six they give 10.
        Assert.InRange(steps - stepsBefore, 8, 10);

        IEnumerator Ticking()
        {
            // Made once outside the loop; Restart arms the same timer again and returns what is
            // yielded, so no turn needs a new wait.
            var pause = Wait.Timer();
            while (true)
            {
                steps++;
                yield return pause.Restart(0.1f);
            }
        }
    }

    [Fact]
    public void Scaled_waits_stand_still_at_time_scale_zero_while_real_ones_go_on()
    {
        var host = new SceneObject("h").AddComponent<Host>();
        var scaled = new List<string>();
        var real = new List<string>();
        host.StartRoutine(Steps(scaled, Wait.Seconds(0.5f)));
        host.StartRoutine(Steps(real, Wait.RealSeconds(0.5f)));
        host.StartRoutine(Steps(scaled, Wait.Timer().Restart(0.5f)));
        host.StartRoutine(Steps(real, Wait.Timer(realTime: true).Restart(0.5f)));
        Time.TimeScale = 0;
        m_host.Step(60);
        // Both scaled routines have logged only their first line, while the 60 frames, a full
        // second, carried both real ones past 0.5 s.
        Assert.Equal(2, scaled.Count);
        Assert.Equal(4, real.Count);
        Time.TimeScale = 1;
        // 40 frames are about 0.67 s, enough for the scaled half second to run out once time moves
        // again.
        m_host.Step(40);
        Assert.Equal(4, scaled.Count);
    }

    [Fact]
    public void A_routine_dies_with_its_owner_and_an_exception_ends_only_that_routine()
    {
        var obj = new SceneObject("h");
        var host = obj.AddComponent<Host>();
        var log = new List<string>();
        var routine = host.StartRoutine(Steps(log, Wait.Seconds(1)));
        var errors = 0;
        Log.ErrorLogged += (_, _, _) => errors++;
        host.StartRoutine(Throwing());
        // The throwing routine yielded once when started, so its exception comes inside this step,
        // where it is logged instead of reaching the test.
        m_host.Step();
        Assert.Equal(1, errors);
        Assert.True(routine.IsRunning);
        obj.Destroy();
        // Two seconds pass, twice the wait, so a surviving routine would have logged its second
        // line.
        m_host.Step(120);
        Assert.False(routine.IsRunning);
        Assert.Single(log);
        Log.Reset();

        static IEnumerator Throwing()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void A_nested_routine_runs_inline_and_a_worker_resumes_when_done()
    {
        var host = new SceneObject("h").AddComponent<Host>();
        var log = new List<string>();
        var worked = 0;
        host.StartRoutine(Outer());
        // The worker finishes in its own time, so the test steps until the third entry instead of
        // counting frames.
        Assert.True(m_host.RunUntil(() => log.Count == 3, 600));
        Assert.Equal(new[] { "inner", "after inner", "after worker" }, log);
        Assert.Equal(1, worked);

        IEnumerator Outer()
        {
            // Yielding an iterator runs it to its end before the outer one goes on, hence "inner"
            // before "after inner".
            yield return Inner();
            log.Add("after inner");
            // The increment is interlocked because the action runs on a worker thread.
            yield return Wait.Worker(() => Interlocked.Increment(ref worked));
            log.Add("after worker");
        }

        IEnumerator Inner()
        {
            yield return null;
            log.Add("inner");
        }
    }

    [Fact]
    public void A_stopped_routine_whose_handle_is_kept_lets_go_of_what_its_steps_hold()
    {
        var host = new SceneObject("h").AddComponent<Host>();
        var (routine, held) = StartHolding(host);
        routine.Stop();
        m_host.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(held.IsAlive);
        Assert.False(routine.IsRunning);
        // Keeps the handle reachable through the collection; otherwise the array could be freed
        // merely because the handle was.
        GC.KeepAlive(routine);
    }

    /// <summary>
    /// Not inlined, so that no local or temporary of this method can keep the array alive in the
    /// caller's frame during the collection.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static (Routine, WeakReference) StartHolding(Component host)
    {
        var big = new byte[1 << 16];
        return (host.StartRoutine(Holding(big)), new WeakReference(big));

        static IEnumerator Holding(byte[] data)
        {
            // Reading data on each turn makes the iterator hold the array across its yields, which
            // is what stopping must undo.
            while (data.Length > 0)
                yield return Wait.Seconds(10);
        }
    }
}
