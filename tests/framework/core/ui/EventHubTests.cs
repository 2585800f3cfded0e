/*
 * Tests the static events of CoreEvents for order, duplicate handlers, removal during a send and
 * use from several threads. The events outlive a test, so the handlers added here are removed
 * again.
 */
using ZVCore.Events;

namespace Vorlic.Framework.Tests.Core.UI;

public sealed class EventHubTests
{
    [Fact]
    public void Handlers_run_in_order_twice_when_added_twice_and_a_self_removing_one_finishes_its_send()
    {
        var calls = new List<string>();
        void A() => calls.Add("a");
        void Self()
        {
            calls.Add("self");
            CoreEvents.newPlayRecorded -= Self;
        }

        CoreEvents.newPlayRecorded += A;
        CoreEvents.newPlayRecorded += Self;
        CoreEvents.newPlayRecorded += A;
        CoreEvents.SendNewPlayRecordedEvent();
        // The first send gives a, self, a. One removal takes away a single A, so the second send
        // gives one more a and the third none.
        CoreEvents.newPlayRecorded -= A;
        CoreEvents.SendNewPlayRecordedEvent();
        CoreEvents.newPlayRecorded -= A;
        CoreEvents.SendNewPlayRecordedEvent();
        Assert.Equal(new[] { "a", "self", "a", "a" }, calls);
    }

    [Fact]
    public void Concurrent_adds_and_removes_lose_no_handler()
    {
        var count = 0;
        Action[] handlers = Enumerable.Range(0, 64).Select(_ => (Action)(() => Interlocked.Increment(ref count))).ToArray();
        Parallel.For(0, 64, i => CoreEvents.lowPriorityOnApplicationQuit += handlers[i]);
        CoreEvents.SendLowPriorityOnApplicationQuitEvent();
        // A total of 64 after the first send means no add was lost; staying at 64 after the second
        // means no removal was.
        Parallel.For(0, 64, i => CoreEvents.lowPriorityOnApplicationQuit -= handlers[i]);
        CoreEvents.SendLowPriorityOnApplicationQuitEvent();
        Assert.Equal(64, count);
    }
}
