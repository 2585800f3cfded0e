/*
 * Tests how an Animator advances clips, calls their events, blends and changes states. Make puts
 * an animator and an EventLog on one object, with a controller made from the given clips; Slide
 * supplies a one-second clip whose X position is ten times its normalised time. Tests mostly call
 * Step by hand, so the expected time, position and event calls can be worked out from the step
 * lengths. The module test steps the headless host instead, to check which clock drives each
 * animator.
 */
using Vorlic.Engine.Animation;

namespace Vorlic.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    /// <summary>Writes down each event call with the layer's normalised time as the event saw it.</summary>
    sealed class EventLog : Component
    {
        public readonly List<(string Name, float NormalizedTime)> Calls = new();

        public Animator? Animator;

        /// <summary>
        /// The clip's event finds this method by its name, so the name must match the one given to
        /// Event. The time is read during the call, which shows how far the state had come by then.
        /// </summary>
        void Hit() => Calls.Add(("Hit", Animator!.GetCurrentStateInfo(0).NormalizedTime));

        void Done() => Calls.Add(("Done", Animator!.GetCurrentStateInfo(0).NormalizedTime));
    }

    /// <summary>
    /// X runs from 0 to 10 in one second, so 0.25 seconds in gives 2.5. The empty path places the
    /// track on the animator's own object. One event lies at the middle and one exactly at the end,
    /// where a skipped or doubled call is easiest to make.
    /// </summary>
    static AnimationClip Slide(string name, bool loop = false) => new AnimationClip(name, loop)
        .Track("", AnimatedProperty.Position,
            AnimationCurve.Linear(0, 0, 1, 10), AnimationCurve.Constant(0, 1, 0), AnimationCurve.Constant(0, 1, 0))
        .Event(0.5f, "Hit")
        .Event(1f, "Done");

    (Animator Animator, EventLog Log) Make(params AnimationClip[] clips)
    {
        var obj = new SceneObject("animated");
        var animator = obj.AddComponent<Animator>();
        animator.Controller = AnimatorController.OfClips(clips);
        var log = obj.AddComponent<EventLog>();
        log.Animator = animator;
        return (animator, log);
    }

    /// <summary>
    /// The steps add up to at least 1.1 seconds, past the end. They cover many small steps, two
    /// that jump over an event, a single one across the whole clip, and steps that land exactly on
    /// 0.5 and 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f })]
    [InlineData(new[] { 0.4f, 0.7f })]
    [InlineData(new[] { 3f })]
    [InlineData(new[] { 0.5f, 0.5f, 0.5f })]
    public void A_clip_that_does_not_loop_calls_each_event_once_before_it_counts_as_finished(float[] steps)
    {
        var (animator, log) = Make(Slide("Slide"));
        var finishedSeenBeforeDone = false;
        foreach (var s in steps)
        {
            animator.Step(s);
            // This catches a state that already reads as finished while Done has not been called,
            // which would mislead code that waits for the time to reach 1.
            if (animator.GetCurrentStateInfo(0).NormalizedTime >= 1f && log.Calls.All(c => c.Name != "Done"))
                finishedSeenBeforeDone = true;
        }

        Assert.Equal(new[] { "Hit", "Done" }, log.Calls.Select(c => c.Name));
        Assert.False(finishedSeenBeforeDone);
        Assert.True(animator.GetCurrentStateInfo(0).NormalizedTime >= 1f);
        // Past the end, the clip holds its last pose.
        Assert.Equal(10f, animator.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_looping_clip_calls_its_events_once_a_pass_even_across_a_long_step()
    {
        var (animator, log) = Make(Slide("Loop", loop: true));
        animator.Step(0.4f);
        animator.Step(2.3f);
        // From 0.4 to 2.7: the events at 0.5, 1.0, 1.5, 2.0 and 2.5.
        Assert.Equal(new[] { "Hit", "Done", "Hit", "Done", "Hit" }, log.Calls.Select(c => c.Name));
        // For a looping clip the normalised time keeps counting passes: 2.7 means two full ones
        // and 0.7 of the third.
        Assert.Equal(2.7f, animator.GetCurrentStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void The_module_drives_animators_by_scaled_or_real_time()
    {
        var (scaled, _) = Make(Slide("A"));
        var (real, _) = Make(Slide("B"));
        real.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        Time.TimeScale = 0f;
        m_host.Step(30);
        Assert.Equal(0f, scaled.GetCurrentStateInfo(0).NormalizedTime);
        // The thirty frames come to about half a second, which is half of the one-second clip. The
        // animator on scaled time has not moved at all.
        Assert.InRange(real.GetCurrentStateInfo(0).NormalizedTime, 0.45f, 0.55f);
    }

    [Fact]
    public void Speed_zero_holds_the_pose_and_playing_at_a_normalised_time_scrubs_to_it()
    {
        var (animator, log) = Make(Slide("Slide"));
        animator.Speed = 0f;
        animator.Play("Slide", 0, 0.25f);
        animator.Step(1f);
        // At speed 0 the step adds no time but still applies the pose, so X is 0.25 times 10. The
        // jump to 0.25 calls no events.
        Assert.Equal(2.5f, animator.Transform.LocalPosition.X, 3);
        Assert.Equal(0.25f, animator.GetCurrentStateInfo(0).NormalizedTime, 3);
        Assert.Empty(log.Calls);
        animator.Speed = 1f;
        animator.Step(0.5f);
        // Half a second from 0.25 leads to 0.75, so X is 7.5 and only the event at 0.5 is passed.
        Assert.Equal(7.5f, animator.Transform.LocalPosition.X, 3);
        Assert.Equal(new[] { "Hit" }, log.Calls.Select(c => c.Name));
    }

    [Fact]
    public void A_cross_fade_blends_the_poses_and_reports_the_source_until_it_completes()
    {
        var still = new AnimationClip("Still").Track("", AnimatedProperty.Position,
            AnimationCurve.Constant(0, 1, 0), AnimationCurve.Constant(0, 1, 0), AnimationCurve.Constant(0, 1, 0));
        still.Length = 1f;
        var high = new AnimationClip("High").Track("", AnimatedProperty.Position,
            AnimationCurve.Constant(0, 1, 0), AnimationCurve.Constant(0, 1, 4), AnimationCurve.Constant(0, 1, 0));
        high.Length = 1f;
        var (animator, _) = Make(still, high);
        animator.Step(0.1f);
        animator.CrossFadeInFixedTime("High", 0.4f);
        animator.Step(0.2f);
        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Still"));
        Assert.True(animator.GetNextStateInfo(0).IsName("High"));
        // After 0.2 of the 0.4 seconds both poses weigh half, so Y lies midway between 0 and 4.
        Assert.Equal(2f, animator.Transform.LocalPosition.Y, 3);
        // This brings the fade to 0.45 seconds, past its 0.4, so only now does the target become
        // the current state.
        animator.Step(0.25f);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentStateInfo(0).IsName("High"));
        Assert.Equal(4f, animator.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Transitions_follow_triggers_and_exit_times_and_use_up_the_trigger()
    {
        var controller = new AnimatorController().Parameter("Go", AnimatorParameterType.Trigger);
        var layer = controller.BaseLayer;
        var idle = layer.AddState("Idle", Slide("IdleClip", loop: true));
        var swing = layer.AddState("Swing", Slide("SwingClip"));
        layer.AddState("Rest");
        idle.To("Swing").When("Go");
        swing.To("Rest").AtExit(1f);
        var obj = new SceneObject("x");
        obj.AddComponent<EventLog>();
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;

        animator.Step(0.2f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
        animator.SetTrigger("Go");
        animator.Step(0.1f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Swing"));
        // Taking the transition resets the trigger, so one SetTrigger cannot start a second swing.
        Assert.False(animator.GetBool("Go"));
        // Swing is one second long. After this step it is at 0.7 at most, short of its exit time
        // of 1; the next step carries it past that and on to Rest.
        animator.Step(0.6f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Swing"));
        animator.Step(0.6f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Rest"));
        Assert.False(animator.GetCurrentStateInfo(0).HasClip);
        Assert.True(animator.HasState(0, Animator.StringToHash("Rest")));
        // State names are hashed with their case, so "rest" is not "Rest".
        Assert.False(animator.HasState(0, Animator.StringToHash("rest")));
    }

    [Fact]
    public void An_event_that_plays_another_state_stops_the_events_of_the_state_it_left()
    {
        var (animator, log) = Make(
            new AnimationClip("First").Event(0.2f, "Hit").Event(0.4f, "Done"),
            new AnimationClip("Second") { Length = 1f });
        var switcher = animator.Owner.AddComponent<Switcher>();
        switcher.Animator = animator;
        // This one step passes both events. Hit is called on the log and on the switcher, which
        // plays Second, so Done at 0.4 belongs to a state already left and must not be called.
        animator.Step(1f);
        Assert.Equal(new[] { "Hit" }, log.Calls.Select(c => c.Name));
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Second"));
    }

    [Fact]
    public void A_copy_of_a_playing_animator_starts_afresh_on_its_own_tree()
    {
        var (animator, _) = Make(Slide("Slide"));
        animator.Step(0.5f);
        var copy = SceneObject.Instantiate(animator.Owner).GetComponent<Animator>()!;
        // A copy that had kept the original's time would be at 0.7 here. It reads 0.2 and moves
        // its own transform, while the original stays at 0.5.
        copy.Step(0.2f);
        Assert.Equal(0.2f, copy.GetCurrentStateInfo(0).NormalizedTime, 3);
        Assert.Equal(2f, copy.Transform.LocalPosition.X, 3);
        Assert.Equal(5f, animator.Transform.LocalPosition.X, 3);
        Assert.Equal(0.5f, animator.GetCurrentStateInfo(0).NormalizedTime, 3);
    }

    sealed class Switcher : Component
    {
        public Animator? Animator;

        /// <summary>
        /// Changes state from inside an event call, while the animator is still working through the
        /// same step.
        /// </summary>
        void Hit() => Animator!.Play("Second", 0, 0f);
    }
}
