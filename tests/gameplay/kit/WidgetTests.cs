/*
 * Checks two text widgets over simulated frames: a writer that reveals a string bit by bit, and a
 * timer that counts up or down. The tests step the host in small fixed frames and note the
 * displayed text only when it changes, so the lists hold what a player would see in order, however
 * many frames a text stays. NewHost resets static state before each host is built.
 */
using Vorlic.Engine.Platform;
using Vorlic.Engine.Scene;
using Vorlic.Engine.UI;
using Xunit;
using ZVGameplay;

namespace Vorlic.Gameplay.Tests.Kit;

public sealed class WidgetTests : IDisposable
{
    readonly HeadlessHost m_host = NewHost();

    static HeadlessHost NewHost()
    {
        Vorlic.TestKit.StaticState.Reset();
        return new HeadlessHost();
    }

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// With rich text on, the tags and the letters between them appear together, as a half-written
    /// tag would show as plain characters: three steps in all. With it off the tags are ordinary
    /// text, and the string's 11 characters take 11 steps.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "a", "a<b>bc</b>", "a<b>bc</b>d" })]
    [InlineData(false, new[] { "a", "a<", "a<b" })]
    public void The_writer_types_a_one_letter_tag_pair_in_one_step(bool rich, string[] firstSteps)
    {
        var obj = new SceneObject("writer");
        var text = obj.AddComponent<Text>();
        text.RichText = rich;
        var writer = obj.AddComponent<ZVGameplay.TextWriter>();
        var done = 0;
        var steps = new List<string>();
        writer.SetText("a<b>bc</b>d", () => done++);
        // The first letter is already shown when SetText returns, so it is noted before any frame.
        steps.Add(text.Value);
        for (var i = 0; i < 40 && done == 0; i++)
        {
            m_host.Step(1, 0.016f);
            if (steps[^1] != text.Value)
                steps.Add(text.Value);
        }

        Assert.Equal(firstSteps, steps.Take(3));
        Assert.Equal(rich ? 3 : 11, steps.Count);
        Assert.Equal(1, done);
    }

    /// <summary>
    /// The display is the whole seconds left plus one: 2.4 shows 3, 1.4 shows 2 and 0.4 shows 1,
    /// and zero itself would show 1 again. The thirty frames run 3 s, past the end at 2.5, to prove
    /// that the callback comes only once.
    /// </summary>
    [Fact]
    public void A_countdown_shows_its_seconds_plus_one_and_stops_at_zero()
    {
        var obj = new SceneObject("timer");
        var timer = obj.AddComponent<TimerWidget>();
        var display = obj.AddComponent<Text>();
        timer.SetDisplay(display);
        timer.m_displayFormat = TimerWidget.Format.SECONDS_PLUS_1;
        var finished = 0;
        timer.StartCountDown(2.5f, () => finished++);
        var shown = new List<string>();
        for (var i = 0; i < 30; i++)
        {
            m_host.Step(1, 0.1f);
            if (shown.Count == 0 || shown[^1] != display.Value)
                shown.Add(display.Value);
        }

        Assert.Equal(new[] { "3", "2", "1" }, shown);
        Assert.Equal(1, finished);
        Assert.False(timer.IsRunning());
    }

    [Theory]
    [InlineData(true, 5f)]
    [InlineData(false, 0f)]
    public void Reset_goes_back_to_the_start_of_the_way_the_timer_counts(bool countDown, float start)
    {
        var timer = new SceneObject("timer").AddComponent<TimerWidget>();
        var finished = 0;
        timer.StartCountDown(5f, () => finished++);
        // Starting the upward timer over a running countdown turns its direction, so Reset has to
        // go to 0 and not to 5.
        if (!countDown)
            timer.StartTimer();
        m_host.Step(20, 0.1f);
        timer.Reset();
        Assert.Equal(start, timer.GetTime());
        // One frame after the reset, an upward timer near 0 must not be taken for a finished
        // countdown and call the old callback.
        m_host.Step(1, 0.1f);
        Assert.Equal(0, finished);
        Assert.True(timer.IsRunning());
    }

    [Fact]
    public void Actions_fire_in_order_as_a_countdown_meets_their_seconds()
    {
        var obj = new SceneObject("timer");
        // The actions are added while the object is inactive, so the timer has its whole list when
        // it wakes.
        obj.SetActive(false);
        var timer = obj.AddComponent<TimerWidget>();
        var fired = new List<int>();
        foreach (var t in new[] { 10, 20, 5 })
        {
            var action = new TimerWidget.TimeAction { time = t };
            // ActionTime is static and tells a listener which action's seconds are being met.
            action.action.AddListener(() => fired.Add(TimerWidget.ActionTime));
            timer.m_timeActions.Add(action);
        }

        obj.SetActive(true);
        timer.StartCountDown(30f);
        for (var i = 0; i < 400; i++)
            m_host.Step(1, 0.1f);
        // The list was filled as 10, 20, 5; the countdown from 30 decides the order, not the list.
        // The 40 s stepped also show that none fires twice.
        Assert.Equal(new[] { 20, 10, 5 }, fired);
    }
}
