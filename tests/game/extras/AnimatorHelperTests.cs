/*
 * Drives AnimatorHelper on a small rig and checks when its end-of-state callbacks run. The
 * constructor resets static state, starts a host and gives the rig one-shot, looping and empty
 * clips. Tests request states with Play, step frames and compare m_log, where Note's callbacks
 * write their names, so a missing, doubled or stale callback shows in the list.
 */
using Vorlic.Engine.Animation;

namespace Vorlic.Game.Tests.Extras;

public sealed class AnimatorHelperTests : IDisposable
{
    readonly HeadlessHost m_host;
    readonly AnimatorHelper m_helper;
    readonly List<string> m_log = new();

    public AnimatorHelperTests()
    {
        Vorlic.TestKit.StaticState.Reset();
        m_host = new HeadlessHost();
        var obj = new SceneObject("rig");
        obj.AddComponent<Animator>().Controller = AnimatorController.OfClips(
            Clip("Idle", 1f), Clip("Swing", 0.5f), Clip("Spin", 0.5f, loop: true), new AnimationClip("Empty"));
        m_helper = obj.AddComponent<AnimatorHelper>();
        // "Missing" is listed here but has no clip, which gives one of the unplayable requests
        // below.
        m_helper.SetStates(["Idle", "Swing", "Spin", "Empty", "Missing"]);
        m_host.Step();
    }

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// Constant scale curves give the clip its length without moving anything.
    /// </summary>
    static AnimationClip Clip(string name, float length, bool loop = false) =>
        new AnimationClip(name, loop).Track("", AnimatedProperty.Scale, AnimationCurve.Constant(0f, length, 1f), AnimationCurve.Constant(0f, length, 1f), AnimationCurve.Constant(0f, length, 1f));

    Action Note(string what) => () => m_log.Add(what);

    [Fact]
    public void A_state_calls_back_once_when_it_ends_and_a_replaced_request_never_does()
    {
        m_helper.Play("Idle", Note("idle"));
        // Replaces Idle before a frame has passed, so Idle's callback must be dropped.
        m_helper.Play("Swing", Note("swing"));
        // 20 frames fall short of Swing's half second, while the 30 that follow carry it past its
        // end.
        m_host.Step(20);
        Assert.Equal("Swing", m_helper.GetCurrentStateName());
        Assert.Empty(m_log);
        m_host.Step(30);
        Assert.Equal(new[] { "swing" }, m_log);
        // Waits well beyond the end to show that the callback doesn't repeat.
        m_host.Step(60);
        Assert.Single(m_log);
    }

    /// <summary>
    /// 40 frames take Spin past its first half-second loop but not its second, so one entry is
    /// expected. Empty has no length and ends within 3 frames.
    /// </summary>
    [Theory]
    [InlineData("Spin", 40)]
    [InlineData("Empty", 3)]
    public void Looping_and_empty_states_finish_at_their_first_end(string state, int frames)
    {
        m_helper.Play(state, Note(state));
        m_host.Step(frames);
        Assert.Equal(new[] { state }, m_log);
    }

    [Fact]
    public void Unplayable_requests_change_nothing_and_never_call_back()
    {
        m_helper.Play("Idle");
        m_host.Step(2);
        // Four refusals follow: a state not in the list, one without a clip, one already playing
        // with the check on, and one asked for while the animator is disabled.
        m_helper.Play("Unlisted", Note("unlisted"));
        m_helper.Play("Missing", Note("missing"));
        m_helper.Play("Idle", Note("again"), checkIsPlayingFirst: true);
        m_helper.GetAnimator()!.Enabled = false;
        m_helper.Play("Swing", Note("disabled"));
        m_helper.GetAnimator()!.Enabled = true;
        // Long enough for Idle to end, so a callback wrongly attached to it would show.
        m_host.Step(90);
        Assert.Empty(m_log);
        Assert.Equal("Idle", m_helper.GetCurrentStateName());
    }

    [Fact]
    public void Disabling_freezes_the_animator_and_enabling_resumes_the_state_where_it_was()
    {
        m_helper.Play("Idle", Note("idle"));
        m_host.Step(30);
        m_helper.Owner.SetActive(false);
        float frozen = m_helper.GetCurrentStateNormalisedTime();
        m_host.Step(60);
        m_helper.Owner.SetActive(true);
        Assert.True(m_helper.GetAnimator()!.Enabled);
        m_host.Step();
        // One frame has passed since waking, so the time may differ slightly from the frozen
        // value.
        Assert.InRange(m_helper.GetCurrentStateNormalisedTime(), frozen - 0.05f, frozen + 0.05f);
        // The active frames now add up to more than Idle's one second. The 60 spent inactive don't
        // count.
        m_host.Step(40);
        Assert.Equal(new[] { "idle" }, m_log);
    }
}
