/*
 * Tests three parts of a judging scene on small rigs: the timing bar that rates a cursor, the
 * judge who swings a weapon on taps, and the contestant's reactions. Rig builds an animator from
 * state names and IsPlaying reads back which one runs. Animator changes show after a step, so
 * tests step between an action and its check. The judge tests share ArmedJudge and send input
 * through Tap.
 */
using Vorlic.Engine.Animation;
using ZVCore.UI;

namespace Vorlic.Game.Tests.Extras;

public sealed class JudgeAndTimingBarTests : IDisposable
{
    readonly HeadlessHost m_host;

    public JudgeAndTimingBarTests()
    {
        Vorlic.TestKit.StaticState.Reset();
        m_host = new HeadlessHost();
        EngineSetup.AddStandardModules(m_host.Engine);
    }

    public void Dispose() => m_host.Dispose();

    static AnimationClip Clip(string name) =>
        new AnimationClip(name).Track("", AnimatedProperty.Scale, AnimationCurve.Constant(0f, 1f, 1f), AnimationCurve.Constant(0f, 1f, 1f), AnimationCurve.Constant(0f, 1f, 1f));

    static SceneObject Rig(string name, params string[] states)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<Animator>().Controller = AnimatorController.OfClips(states.Select(Clip).ToArray());
        return obj;
    }

    /// <summary>
    /// The state info carries a hash and not a name, so the expected name is hashed for the
    /// comparison.
    /// </summary>
    static bool IsPlaying(SceneObject rig, string state) =>
        rig.GetComponent<Animator>()!.GetCurrentStateInfo(0).ShortNameHash == Animator.StringToHash(state);

    /// <summary>
    /// A tap takes two frames, one down and one up, which counts towards the waits in the judge
    /// tests.
    /// </summary>
    void Tap()
    {
        m_host.Pointer.IsDown = true;
        m_host.Step();
        m_host.Pointer.IsDown = false;
        m_host.Step();
    }

    /// <summary>
    /// The rating depends on cursor angle minus bar angle. 15.5 either way is GOOD, while 16.5 is
    /// BAD on the positive side and GREAT on the negative. With the bar at 40, a cursor at 20 leans
    /// -20 and is GREAT, so the bar's own turn is taken into account.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, QTEBarController.QTEResult.GOOD)]
    [InlineData(0f, 15.5f, QTEBarController.QTEResult.GOOD)]
    [InlineData(0f, -15.5f, QTEBarController.QTEResult.GOOD)]
    [InlineData(0f, 16.5f, QTEBarController.QTEResult.BAD)]
    [InlineData(0f, 60f, QTEBarController.QTEResult.BAD)]
    [InlineData(0f, -16.5f, QTEBarController.QTEResult.GREAT)]
    [InlineData(0f, -60f, QTEBarController.QTEResult.GREAT)]
    [InlineData(40f, 40f, QTEBarController.QTEResult.GOOD)]
    [InlineData(40f, 20f, QTEBarController.QTEResult.GREAT)]
    public void The_bar_rates_the_cursor_by_its_lean_from_the_bar(float barAngle, float cursorAngle, QTEBarController.QTEResult expected)
    {
        var bar = new SceneObject("bar").AddComponent<QTEBarController>();
        bar.Transform.Rotation = Angles.AxisAngle(Vector3.UnitZ, barAngle);
        var pivot = new SceneObject("pivot");
        pivot.Transform.Rotation = Angles.AxisAngle(Vector3.UnitZ, cursorAngle);
        bar.m_pivot = pivot.Transform;
        Assert.Equal(expected, bar.GetResult());
    }

    [Fact]
    public void The_bar_shows_its_parts_and_swings_the_cursor_only_while_active()
    {
        var rig = Rig("qte", QTEBarController.ANIM_CURSOR_IDLE, QTEBarController.ANIM_CURSOR_MOVE);
        var animator = rig.AddComponent<UIAnimator>();
        // The clips exist in the controller already, but the UIAnimator is also told which states
        // it may play.
        animator.AddState(QTEBarController.ANIM_CURSOR_IDLE);
        animator.AddState(QTEBarController.ANIM_CURSOR_MOVE);
        var bar = rig.AddComponent<QTEBarController>();
        bar.m_animator = animator;
        bar.m_bar = new SceneObject("fill");
        bar.m_pivot = new SceneObject("cursor").Transform;
        m_host.Step();

        bar.Activate(0f);
        m_host.Step();
        Assert.True(bar.m_bar.ActiveSelf && bar.m_pivot.Owner.ActiveSelf);
        Assert.True(IsPlaying(rig, QTEBarController.ANIM_CURSOR_MOVE));
        bar.Deactivate();
        m_host.Step();
        // The "or" inside the negation demands that both parts are hidden.
        Assert.False(bar.m_bar.ActiveSelf || bar.m_pivot.Owner.ActiveSelf);
        Assert.True(IsPlaying(rig, QTEBarController.ANIM_CURSOR_IDLE));
    }

    (Judge judge, SceneObject rig, Weapon weapon) ArmedJudge(int attempts)
    {
        var rig = Rig("judge", "Idle", Judge.ANIM_SWINGSWORD_1TAP, Judge.ANIM_SWINGSWORD_2TAP);
        var hand = new SceneObject("hand");
        hand.Transform.SetParent(rig.Transform);
        // Three different offsets reveal a swapped or dropped axis when the weapon is snapped to
        // the hand.
        hand.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        var judge = rig.AddComponent<Judge>();
        judge.m_weaponAttach = hand.Transform;
        var weapon = new SceneObject("weapon").AddComponent<Weapon>();
        weapon.SetAttempts(attempts);
        weapon.Transform.Position = new Vector3(-5f, 0f, 0f);
        // Gives the judge and the weapon a frame to start before the weapon is handed over.
        m_host.Step();
        judge.GiveWeapon(weapon);
        return (judge, rig, weapon);
    }

    [Fact]
    public void The_judge_holds_the_weapon_in_hand_and_ignores_taps_for_a_quarter_second()
    {
        var (judge, rig, weapon) = ArmedJudge(attempts: 1);
        Assert.Same(judge.m_weaponAttach, weapon.Transform.Parent);
        // The rig stands at the origin, so the hand's local offset is also the weapon's world
        // position. Its old place at -5 must not survive.
        Assert.Equal(new Vector3(1f, 2f, 3f), weapon.Transform.Position);
        Assert.True(judge.InputEnabled);

        // A quarter second is 15 frames at 60 per second. This tap presses on frame 11 and is
        // ignored. After its two frames and 5 more, the next one presses on frame 18 and counts.
        m_host.Step(10);
        Tap();
        Assert.Equal(0, judge.Swings);
        m_host.Step(5);
        Tap();
        Assert.Equal(1, judge.Swings);
        Assert.True(judge.SwungSword);
        Assert.True(IsPlaying(rig, Judge.ANIM_SWINGSWORD_1TAP));
        m_host.Step(5);
        // The single attempt is used up, so a further tap must not add a swing.
        Tap();
        Assert.Equal(1, judge.Swings);
    }

    [Fact]
    public void Earlier_swings_wait_for_input_to_be_given_back_and_the_last_one_ends_the_swinging()
    {
        var (judge, rig, _) = ArmedJudge(attempts: 2);
        // Outlasts the quarter second, so a refused tap below is due to disabled input and not to
        // the opening wait.
        m_host.Step(20);
        Tap();
        Assert.Equal(1, judge.Swings);
        Assert.False(judge.InputEnabled);
        Assert.False(judge.SwungSword);
        // The clip follows the attempts left before the swing: with two left it is the 2TAP one,
        // and the last attempt plays 1TAP.
        Assert.True(IsPlaying(rig, Judge.ANIM_SWINGSWORD_2TAP));
        Tap();
        Assert.Equal(1, judge.Swings);

        // After input is given back, a tap counts at once, without another quarter second of
        // waiting.
        judge.EnableInput();
        Tap();
        Assert.Equal(2, judge.Swings);
        Assert.True(judge.SwungSword);
        Assert.True(IsPlaying(rig, Judge.ANIM_SWINGSWORD_1TAP));
    }

    [Fact]
    public void The_contestant_is_lit_only_while_celebrating()
    {
        var rig = Rig("contestant", "Idle", Contestant.ANIM_CHARACTER_WIN, Contestant.ANIM_CHARACTER_LOSE);
        var contestant = rig.AddComponent<Contestant>();
        contestant.m_spotlight = new SceneObject("spot");
        // Starts dark, so the light seen after Celebrate must have been switched on by it.
        contestant.m_spotlight.SetActive(false);
        m_host.Step();

        contestant.Celebrate();
        m_host.Step();
        Assert.True(contestant.m_spotlight.ActiveSelf);
        Assert.True(IsPlaying(rig, Contestant.ANIM_CHARACTER_WIN));
        // Called while the light is still on, to show that losing switches it off as well as
        // changing the animation.
        contestant.Commiserate();
        m_host.Step();
        Assert.False(contestant.m_spotlight.ActiveSelf);
        Assert.True(IsPlaying(rig, Contestant.ANIM_CHARACTER_LOSE));
    }
}
