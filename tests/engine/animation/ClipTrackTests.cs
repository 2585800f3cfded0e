/*
 * Checks keyframe curves by themselves, then clips that bind curves to object paths, then a
 * timeline that runs clips and activation spans. The curve and clip tests evaluate at a time they
 * choose, so no frame has to pass. The timeline test instead moves time on through the host, where
 * 60 steps make a second. xUnit builds a new instance for every test, so each one gets its own
 * host and disposes it afterwards.
 */
using Vorlic.Engine.Animation;

namespace Vorlic.Engine.Tests.Animation;

public sealed class ClipTrackTests : IDisposable
{
    readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// Its starting values (white, fill 0, alpha 1) differ from what the clip gives at 0.25, so the
    /// assertions can't pass unless the clip really wrote to it.
    /// </summary>
    sealed class Panel : Component, IAnimatableColour, IAnimatableFill, IAnimatableAlpha
    {
        public Colour Colour { get; set; } = Colour.White;

        public float FillAmount { get; set; }

        public float Alpha { get; set; } = 1f;
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    public void A_linear_curve_holds_its_end_values_outside_its_keys(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0, 0, 1, 1).Evaluate(time), 4);

    [Fact]
    public void Ease_in_out_starts_and_ends_flat_and_steps_hold_until_the_next_key()
    {
        var ease = AnimationCurve.EaseInOut(0, 0, 1, 1);
        Assert.Equal(0.5f, ease.Evaluate(0.5f), 4);
        // A straight line would give exactly 0.1 here; a smaller value shows that the curve leaves
        // its first key slowly.
        Assert.True(ease.Evaluate(0.1f) < 0.1f);
        var steps = AnimationCurve.Steps((0f, 0f), (0.5f, 1f), (1f, 0f));
        Assert.Equal(0f, steps.Evaluate(0.49f));
        Assert.Equal(1f, steps.Evaluate(0.75f));
    }

    [Fact]
    public void Clips_drive_colour_alpha_fill_and_active_state_on_paths_below_the_root()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("Bar");
        child.Transform.SetParent(root.Transform);
        var panel = child.AddComponent<Panel>();
        var flag = new SceneObject("Flag");
        flag.Transform.SetParent(child.Transform);
        // A colour track takes its four curves in the order red, green, blue, alpha. The last
        // track names a path that doesn't exist, and sampling has to pass over it without
        // throwing.
        var clip = new AnimationClip("Show")
            .Track("Bar", AnimatedProperty.Fill, AnimationCurve.Linear(0, 0, 1, 1))
            .Track("Bar", AnimatedProperty.Colour,
                AnimationCurve.Constant(0, 1, 1), AnimationCurve.Linear(0, 1, 1, 0), AnimationCurve.Constant(0, 1, 0), AnimationCurve.Constant(0, 1, 1))
            .Track("Bar", AnimatedProperty.Alpha, AnimationCurve.Linear(0, 1, 1, 0))
            .Track("Bar/Flag", AnimatedProperty.Active, AnimationCurve.Steps((0f, 0f), (0.5f, 1f)))
            .Track("Missing/Path", AnimatedProperty.Fill, AnimationCurve.Linear(0, 0, 1, 1));

        clip.SampleOn(root, 0.25f);
        Assert.Equal(0.25f, panel.FillAmount, 4);
        Assert.Equal(new Colour(1, 0.75f, 0, 1), panel.Colour);
        Assert.Equal(0.75f, panel.Alpha, 4);
        Assert.False(flag.ActiveSelf);
        clip.SampleOn(root, 0.75f);
        // The sample at 0.25 switched the flag off, so this also needs the path lookup to find
        // inactive objects.
        Assert.True(flag.ActiveSelf);
    }

    [Fact]
    public void Clips_reach_interface_free_components_through_their_property_names()
    {
        var root = new SceneObject("Popup");
        var group = root.AddComponent<Vorlic.Engine.UI.CanvasGroup>();
        var bar = new SceneObject("Bar");
        bar.Transform.SetParent(root.Transform);
        var image = bar.AddComponent<Vorlic.Engine.UI.Image>();
        // An empty path means the object that the clip is sampled on, here the one with the canvas
        // group.
        var clip = new AnimationClip("Fade")
            .Track("", AnimatedProperty.Alpha, AnimationCurve.Linear(0, 1, 1, 0))
            .Track("Bar", AnimatedProperty.Fill, AnimationCurve.Linear(0, 0, 1, 1))
            .Track("Bar", AnimatedProperty.Colour,
                AnimationCurve.Constant(0, 1, 0), AnimationCurve.Constant(0, 1, 1), AnimationCurve.Constant(0, 1, 0), AnimationCurve.Constant(0, 1, 1));
        clip.SampleOn(root, 0.5f);
        Assert.Equal(0.5f, group.Alpha, 4);
        Assert.Equal(0.5f, image.FillAmount, 4);
        Assert.Equal(new Colour(0, 1, 0), image.Colour);
    }

    [Fact]
    public void A_timeline_switches_objects_on_in_their_spans_and_stops_at_its_end()
    {
        var root = new SceneObject("director");
        var light = new SceneObject("Light");
        light.Transform.SetParent(root.Transform);
        var player = root.AddComponent<TimelinePlayer>();
        // The light's span runs from 0.5 s to 1 s, while the rise starts at 0 s and moves it even
        // while it is off.
        player.Timeline = new Timeline("Intro")
            .Activate("Light", 0.5f, 1f)
            .Animate("Light", new AnimationClip("Rise").Track("", AnimatedProperty.Position,
                AnimationCurve.Constant(0, 1, 0), AnimationCurve.Linear(0, 0, 1, 2), AnimationCurve.Constant(0, 1, 0)), 0f);
        var stopped = 0;
        player.Stopped += _ => stopped++;
        player.Play();
        // No step has run yet, so Play itself must apply the state at time zero.
        Assert.False(light.ActiveSelf);
        // 45 steps are 0.75 s: inside the span, with the height at 2 * 0.75 = 1.5.
        m_host.Step(45);
        Assert.True(light.ActiveSelf);
        Assert.InRange(light.Transform.LocalPosition.Y, 1.4f, 1.6f);
        // 75 steps in all are 1.25 s, past the end at 1 s.
        m_host.Step(30);
        Assert.False(player.IsPlaying);
        Assert.False(light.ActiveSelf);
        Assert.Equal(1, stopped);
    }
}
