/*
 * Checks how PatternMovement and Pattern move an object over time, by stepping a headless host and
 * reading positions and state between steps. Move builds a linear movement from the origin, so an
 * expected position is plain proportion. xUnit makes a new instance for each test, so each gets
 * its own host.
 */
using System.Numerics;
using Vorlic.Engine.Animation;
using Vorlic.Engine.Platform;
using Vorlic.Engine.Scene;
using Xunit;
using ZVGameplay;

namespace Vorlic.Gameplay.Tests.Motion;

public sealed class PatternTests : IDisposable
{
    readonly HeadlessHost m_host = NewHost();

    static HeadlessHost NewHost()
    {
        // The reset comes before the host is made, so that the host does not start on static state
        // left by an earlier test.
        Vorlic.TestKit.StaticState.Reset();
        return new HeadlessHost();
    }

    public void Dispose() => m_host.Dispose();

    static PatternMovement Move(SceneObject obj, float duration, Vector3 end)
    {
        var m = obj.AddComponent<PatternMovement>();
        m.m_type = PatternMovement.TYPE.POSITION;
        m.m_initial = Vector3.Zero;
        m.m_end = end;
        m.m_duration = duration;
        m.m_curve = AnimationCurve.Linear(0, 0, 1, 1);
        return m;
    }

    [Fact]
    public void A_position_movement_blends_over_its_time_and_reports_the_overshoot()
    {
        var obj = new SceneObject("mover");
        var move = Move(obj, 2f, new Vector3(10, 0, 0));
        var overshoot = -1f;
        move.Play(t => overshoot = t, 0f, 1f);
        // Ten steps of 0.1 s are half of the 2 s, hence X = 5; eleven more reach 2.1 s, about 0.1
        // s over.
        m_host.Step(10, 0.1f);
        Assert.Equal(5f, obj.Transform.LocalPosition.X, 2);
        m_host.Step(11, 0.1f);
        Assert.Equal(10f, obj.Transform.LocalPosition.X, 3);
        Assert.False(move.IsActive);
        Assert.InRange(overshoot, 0f, 0.11f);
    }

    [Fact]
    public void A_ping_pong_repeat_runs_back_to_the_start()
    {
        var obj = new SceneObject("mover");
        var move = Move(obj, 1f, new Vector3(10, 0, 0));
        // One loop with ping-pong adds the way back: at 1.5 s the object is half-way home, and by
        // 2.5 s it has stopped.
        move.m_loops = 1;
        move.m_pingpong = true;
        move.Play(null, 0f, 1f);
        m_host.Step(15, 0.1f);
        Assert.Equal(5f, obj.Transform.LocalPosition.X, 1);
        m_host.Step(10, 0.1f);
        Assert.Equal(0f, obj.Transform.LocalPosition.X, 2);
        Assert.False(move.IsActive);
    }

    [Fact]
    public void A_pattern_skips_what_its_offset_uses_up_and_ping_pongs_through_its_movements()
    {
        var obj = new SceneObject("pattern");
        // Inactive until both movements and the settings are in place, so that the pattern starts
        // with them.
        obj.SetActive(false);
        var pattern = obj.AddComponent<Pattern>();
        var a = Move(obj, 2f, new Vector3(10, 0, 0));
        var b = Move(obj, 1f, new Vector3(0, 10, 0));
        // The offset uses up the 2 s of a and starts b, at index 1, 0.5 s in.
        pattern.m_timeOffset = 2.5f;
        pattern.m_pingpong = true;
        obj.SetActive(true);
        m_host.Step(1, 0.01f);
        Assert.Equal(1, pattern.Current);
        Assert.True(b.IsActive);
        Assert.False(a.IsActive);

        var seen = new List<(int, bool)> { (pattern.Current, pattern.RunningBackwards) };
        // Eight seconds are enough for five entries: 0.5 s left of b, 1 s back, then a for 2 s
        // back and 2 s forth bring b up again near 5.5 s.
        for (var i = 0; i < 800; i++)
        {
            m_host.Step(1, 0.01f);
            if (seen[^1] != (pattern.Current, pattern.RunningBackwards))
                seen.Add((pattern.Current, pattern.RunningBackwards));
        }

        Assert.Equal(new[] { (1, false), (1, true), (0, true), (0, false), (1, false) }, seen.Take(5));
    }
}
