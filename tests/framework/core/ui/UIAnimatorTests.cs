/*
 * Checks how UIAnimator plays states and calls back, alone and as the outro of a closing popup.
 * Animated builds an object with a real controller, and the tests then step the boot by a number
 * of frames and look at whether the callback ran. The popup tests cover an outro that ends
 * normally and outros spoiled before or after the close is asked for; the last test covers refused
 * and replaced requests.
 */
using Vorlic.Engine.Animation;
using Vorlic.TestKit;
using ZVCore.UI;

namespace Vorlic.Framework.Tests.Core.UI;

public sealed class UIAnimatorTests : IDisposable
{
    readonly HeadlessBoot m_boot = new();

    public UIAnimatorTests() => Assert.True(m_boot.RunToMainScene());

    public void Dispose() => m_boot.Dispose();

    /// <summary>
    /// The outro shrinks x and y from 1 to 0 over outroSeconds, and that length decides when its
    /// callback is due. Idle loops at scale 1 and is the default state, so a fresh copy starts
    /// there.
    /// </summary>
    static (SceneObject Root, UIAnimator Ui) Animated(string name, float outroSeconds)
    {
        var root = SceneObject.CreateDetached(name);
        var controller = new AnimatorController();
        var idle = controller.BaseLayer.AddState("Idle", new AnimationClip("Idle", loop: true).Track("", AnimatedProperty.Scale,
            AnimationCurve.Constant(0, 1, 1), AnimationCurve.Constant(0, 1, 1), AnimationCurve.Constant(0, 1, 1)));
        controller.BaseLayer.AddState(PopUpBase.ANIM_OUTRO, new AnimationClip(PopUpBase.ANIM_OUTRO).Track("", AnimatedProperty.Scale,
            AnimationCurve.Linear(0, 1, outroSeconds, 0), AnimationCurve.Linear(0, 1, outroSeconds, 0), AnimationCurve.Constant(0, outroSeconds, 1)));
        controller.BaseLayer.DefaultState = idle;
        root.AddComponent<Animator>().Controller = controller;
        var ui = root.AddComponent<UIAnimator>();
        ui.AddState("Idle");
        ui.AddState(PopUpBase.ANIM_OUTRO);
        return (root, ui);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_popup_with_an_outro_calls_back_when_it_ends_even_while_game_time_stands_still(float timeScale)
    {
        Time.TimeScale = timeScale;
        var (root, _) = Animated("Outro", 0.5f);
        root.AddComponent<PopUpBaseTests.TestPopup>();
        var closed = 0;
        var popup = PopUpBase.ShowPopup<PopUpBaseTests.TestPopup>(new Template(root), () => closed++)!;
        m_boot.Step(3);
        popup.Press();
        // The outro lasts 0.5 seconds, so 15 frames must not finish it and 45 in all must. This
        // holds for frames between about 0.011 and 0.033 seconds long.
        m_boot.Step(15);
        Assert.Equal(0, closed);
        Assert.True(popup.IsAlive);
        m_boot.Step(30);
        // Put back before the asserts, because a failed assert throws and would leave the static
        // time scale at 0.
        Time.TimeScale = 1f;
        Assert.Equal(1, closed);
        Assert.False(popup.IsAlive);
    }

    // Whether the spoiling comes before the close, and what it does to the popup's animator.
    public static TheoryData<string, bool, Action<UIAnimator>> UnplayableOutros => new()
    {
        { "a controller without it", true, ui => ui.SetAnimator(Plain()) },
        { "a controller switched off after the request", false, ui => ui.GetAnimator()!.Enabled = false },
        { "a controller gone after the request", false, ui => Component.Destroy(ui.GetAnimator()) },
    };

    /// <summary>
    /// The controller holds Idle alone, so an outro asked of this animator has no state to play.
    /// </summary>
    static Animator Plain()
    {
        var controller = new AnimatorController();
        controller.BaseLayer.DefaultState = controller.BaseLayer.AddState("Idle", new AnimationClip("Idle", loop: true));
        var animator = new SceneObject("Plain").AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    [Theory]
    [MemberData(nameof(UnplayableOutros))]
    public void A_popup_whose_outro_cannot_play_closes_within_a_frame(string what, bool before, Action<UIAnimator> spoil)
    {
        var (root, _) = Animated("Spoiled", 0.5f);
        root.AddComponent<PopUpBaseTests.TestPopup>();
        var closed = 0;
        var popup = PopUpBase.ShowPopup<PopUpBaseTests.TestPopup>(new Template(root), () => closed++)!;
        m_boot.Step(3);
        var ui = popup.GetComponent<UIAnimator>()!;
        if (before)
            spoil(ui);
        popup.Press();
        if (!before)
            spoil(ui);
        // Two frames are far too few for a 0.5 second outro, so a close by now cannot come from
        // the animation reaching its end.
        m_boot.Step(2);
        Assert.True(closed == 1, what);
        Assert.False(popup.IsAlive, what);
        Assert.Equal(0, PopUpBase.NumPopupsActive());
    }

    [Fact]
    public void Ignored_requests_never_call_back_and_a_replaced_callback_never_runs()
    {
        var (root, _) = Animated("Plain", 0.2f);
        var ui = new Template(root).Instantiate().GetComponent<UIAnimator>()!;
        m_boot.Step(2);
        Assert.Equal("Idle", ui.GetCurrentAnim());
        var calls = new List<string>();
        Assert.False(ui.PlayAnimation("Missing", () => calls.Add("missing")));
        // Idle is already playing and the check is on, so the request is refused and its callback
        // dropped.
        Assert.False(ui.PlayAnimation("Idle", () => calls.Add("again"), checkIsPlayingFirst: true));
        Assert.True(ui.PlayAnimation(PopUpBase.ANIM_OUTRO, () => calls.Add("first")));
        // The same state is accepted again while it plays, as the check is off, and the new
        // callback takes the place of the first. The 30 frames below outlast the 0.2 second outro,
        // so a kept first callback would show up in the list.
        Assert.True(ui.PlayAnimation(PopUpBase.ANIM_OUTRO, () => calls.Add("second")));
        m_boot.Step(30);
        Assert.Equal(new[] { "second" }, calls);
    }
}
