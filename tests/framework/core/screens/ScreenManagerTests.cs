/*
 * Tests the stack of screens kept by ScreenManager, along with its singleton behaviour. Screens
 * are instantiated from models under a root canvas that the constructor supplies, so that canvas
 * must be set before anything is pushed. The manager tracks two orders: the stack decides which
 * screen is current, and the sibling index decides which is drawn on top. Destroyed screens are
 * checked only after a step.
 */
using Vorlic.Engine.UI;
using Vorlic.TestKit;
using ZVCore.Utils;
using ZVUserInterface;

namespace Vorlic.Framework.Tests.Core.Screens;

public sealed class ScreenManagerTests : IDisposable
{
    readonly HeadlessBoot m_boot = new();
    readonly ScreenManager m_screens;

    public ScreenManagerTests()
    {
        m_screens = ScreenManager.Instance;
        m_screens.SetRootCanvas(UiBuild.Canvas("Screens"));
    }

    public void Dispose() => m_boot.Dispose();

    /// <summary>
    /// A detached object stays out of the scene and serves as the template from which the manager
    /// makes its screens.
    /// </summary>
    static Screen Model(string name)
    {
        var root = SceneObject.CreateDetached(name);
        return root.AddComponent<Screen>();
    }

    [Fact]
    public void Push_covers_replace_destroys_and_pop_leaves_the_screen_below_hidden()
    {
        var a = m_screens.PushScreen(Model("A"), false);
        var b = m_screens.PushScreen(Model("B"), false);
        Assert.False(a.Owner.ActiveSelf);
        // Replacing removes B and puts C in its place, so the stack is A, C and the count stays 2.
        var c = m_screens.ReplaceScreen(Model("C"), false);
        m_boot.Step();
        Assert.False(b.IsAlive);
        Assert.Same(c, m_screens.GetCurrentScreen());
        Assert.Equal(2, m_screens.GetScreenStackCount());
        m_screens.PopScreen();
        m_boot.Step();
        Assert.False(c.IsAlive);
        Assert.Same(a, m_screens.GetCurrentScreen());
        // Popping makes A current but does not activate it; showing it again is left to the
        // caller.
        Assert.False(a.Owner.ActiveSelf);
    }

    [Fact]
    public void Replacing_at_a_level_keeps_what_lies_below_and_push_behind_draws_beneath()
    {
        var a = m_screens.PushScreen(Model("A"), false);
        var b = m_screens.PushScreen(Model("B"), false);
        m_screens.PushScreen(Model("C"), false);
        // Levels count from zero at the bottom. From A, B, C, level 1 removes B and everything
        // above it, which leaves A, D.
        var d = m_screens.ReplaceScreenAtStackLevel(Model("D"), 1);
        m_boot.Step();
        Assert.False(b.IsAlive);
        Assert.True(a.IsAlive);
        Assert.Equal(2, m_screens.GetScreenStackCount());
        var e = m_screens.PushScreen(Model("E"), true);
        Assert.True(e.Transform.SiblingIndex < d.Transform.SiblingIndex);
        // The new screen is drawn beneath D, yet D is still deactivated by the push.
        Assert.False(d.Owner.ActiveSelf);
    }

    sealed class Counted : Component
    {
        /// <summary>
        /// The counter is static because the component is copied with its model; the test has to
        /// reset it before use.
        /// </summary>
        public static int Created;

        protected override void OnCreate() => Created++;
    }

    [Fact]
    public void A_prepared_screen_is_made_ahead_inactive_and_woken_on_top_when_shown_once()
    {
        var model = Model("Round");
        model.Owner.AddComponent<Counted>();
        Counted.Created = 0;
        m_screens.Prepare(model);
        // Preparing the same model again adds no second copy.
        m_screens.Prepare(model);
        var canvas = m_screens.GetCanvas()!.Transform;
        Assert.Equal(1, canvas.ChildCount);
        Assert.False(canvas.GetChild(0).Owner.ActiveSelf);
        // OnCreate has not run while the copy is inactive; it runs when the screen is first shown.
        Assert.Equal(0, Counted.Created);

        m_screens.PushScreen(Model("Start"), false);
        var shown = m_screens.ReplaceScreen(model, false);
        m_boot.Step();
        Assert.Same(canvas.GetChild(0).Owner, shown.Owner);
        Assert.True(shown.Owner.ActiveSelf);
        Assert.Equal(canvas.ChildCount - 1, shown.Transform.SiblingIndex);
        Assert.Equal(1, Counted.Created);

        // The prepared copy is used up by the first showing, so the same model now gives a new
        // object and OnCreate runs a second time.
        var again = m_screens.ReplaceScreen(model, false);
        m_boot.Step();
        Assert.NotSame(shown, again);
        Assert.Equal(2, Counted.Created);
    }

    [Fact]
    public void The_singleton_is_made_once_and_a_duplicate_loses_only_its_component()
    {
        Assert.Same(m_screens, ScreenManager.Instance);
        // The flag is set because this instance was made on demand by the Instance accessor.
        Assert.True(ScreenManager.isTemporaryInstance);
        var other = new SceneObject("Other");
        var duplicate = other.AddComponent<ScreenManager>();
        m_boot.Step();
        Assert.False(duplicate.IsAlive);
        Assert.True(other.IsAlive);
        Assert.Same(m_screens, ScreenManager.Instance);
        Assert.Null(m_screens.GetCurrentScreen());
    }
}
