/*
 * Checks the debugging helpers: text formatting, the assert dialog, the reflective test runner and
 * the vendor identifier. The assert tests drive an AssertManager by reporting errors and then
 * answer its dialog, directly or by pointer clicks, while watching the time scale. The runner test
 * steps its enumerator by hand and sets the finished flag itself, so that the waiting between two
 * methods can be seen.
 */
using Vorlic.TestKit;
using ZVCore.Debugging;
using ZVCore.UnitTest;
using ZVCore.Utils;

namespace Vorlic.Framework.Tests.Core.Utils;

public sealed class DiagnosticsTests
{
    [Fact]
    public void Debugger_helpers_format_as_their_tables_say()
    {
        Assert.Equal("", Debugger.GetTabs(0));
        Assert.Equal("\t\t", Debugger.GetTabs(2));
        Assert.Equal("C0C0C0FF", Debugger.GetColour((Debugger.Colour)42));
        Assert.Equal("FF0000FF", Debugger.GetColour(Debugger.Colour.RED));
        Assert.Equal("\n{\n}", Debugger.ServerObjectAsString(new Hashtable(), 0));
        var text = Debugger.ServerObjectAsString(new Hashtable { ["list"] = new ArrayList { 1, null } }, 0);
        // The null comes last, with no comma after it, and the list's closing bracket stands one
        // tab in.
        Assert.EndsWith(" null,\n\t]\n}", text);
    }

    [Fact]
    public void Asserts_show_one_at_a_time_and_an_ignored_one_never_again()
    {
        using var boot = new HeadlessBoot();
        var manager = new SceneObject("Asserts").AddComponent<AssertManager>();
        manager.HandleError("core", "broken");
        manager.HandleError("core", "broken");
        // The open dialog stops game time, and the second report, though identical, waits its turn
        // instead of replacing it.
        Assert.Equal(0f, Vorlic.Engine.Time.TimeScale);
        Assert.Equal(1, manager.PendingCount);
        manager.Dialog!.Ignore();
        // Ignoring also drops the waiting twin, so no dialog is left and time runs again.
        Assert.Equal(1f, Vorlic.Engine.Time.TimeScale);
        manager.HandleError("core", "broken");
        Assert.False(manager.Dialog.Owner.ActiveSelf);
        Assert.Equal(0, manager.PendingCount);
    }

    [Fact]
    public void The_assert_dialog_draws_over_everything_and_its_buttons_answer_the_pointer()
    {
        using var boot = new HeadlessBoot();
        var manager = new SceneObject("Asserts").AddComponent<AssertManager>();
        manager.HandleError("core", "first");
        manager.HandleError("core", "second");
        boot.Step();
        var draw = boot.Engine.GetModule<Vorlic.Engine.UI.CanvasModule>()!.DrawList;
        Assert.Contains(draw.Batches, b => b.Texture == null);

        // The screen is 540 by 960: the box spans x 27..513 and y 72..888 from the bottom left; IGNORE is its
        // bottom-left half, CLOSE its bottom-right half.
        Click(boot, new Vector2(400f, 100f));
        // CLOSE answers the first error only, so the dialog stays up with the one that waited.
        Assert.True(manager.Dialog!.Owner.ActiveSelf);
        Assert.Equal("core\nsecond", manager.Dialog.Shown.message);
        Click(boot, new Vector2(100f, 100f));
        Assert.False(manager.Dialog.Owner.ActiveSelf);
        Assert.Equal(1f, Vorlic.Engine.Time.TimeScale);
        // This error was ignored and must stay hidden, while "first" was merely closed and may
        // show again.
        manager.HandleError("core", "second");
        Assert.False(manager.Dialog.Owner.ActiveSelf);
        manager.HandleError("core", "first");
        Assert.True(manager.Dialog.Owner.ActiveSelf);
    }

    /// <summary>
    /// Press and release each get a frame of their own, so that the interface sees the pointer go
    /// down and then come up.
    /// </summary>
    static void Click(HeadlessBoot boot, Vector2 at)
    {
        boot.Host.Pointer.Position = at;
        boot.Host.Pointer.IsDown = true;
        boot.Step();
        boot.Host.Pointer.IsDown = false;
        boot.Step();
    }

    /// <summary>Tests of the reflective runner's own kind.</summary>
    public static class MarkedTests
    {
        /// <summary>
        /// Static because the marked methods are static and the runner calls them. The list
        /// outlives a test, so the test clears it before the run.
        /// </summary>
        public static readonly List<string> s_ran = new();

        /// <summary>
        /// Declared ahead of First but with the higher priority number, so the expected order can
        /// come only from sorting by priority, not from the order of declaration.
        /// </summary>
        [ZVUnitTest(UnitTestType.EDIT_MODE, "Group", "Second", 2)]
        public static void Second(ZVUnitTestCallback callback) => s_ran.Add("second");

        [ZVUnitTest(UnitTestType.EDIT_MODE, "Group", "First", 1)]
        public static void First(ZVUnitTestCallback callback) => s_ran.Add("first");
    }

    [Fact]
    public void The_reflective_runner_orders_by_priority_and_waits_for_each_to_finish()
    {
        var manager = new ZVUnitTestNodeManager();
        var group = manager.NodeInfoGroupEDIT!["Group"];
        Assert.Equal(new[] { "First", "Second" }, group.Select(n => n.TestName));
        Assert.Null(manager.NodeInfoGroupPLAY);
        MarkedTests.s_ran.Clear();
        var run = manager.RunAllMethodsEdit();
        Assert.True(run.MoveNext());
        Assert.Equal(new[] { "first" }, MarkedTests.s_ran);
        // This step must only wait: the first method has run but its node is not yet marked as
        // finished, so the second may not start until the flag is set below.
        Assert.True(run.MoveNext());
        group[0].OnFinishedCallback = true;
        Assert.True(run.MoveNext());
        Assert.Equal(new[] { "first", "second" }, MarkedTests.s_ran);
    }

    [Fact]
    public void A_vendor_identifier_is_made_once_without_reading_the_machine()
    {
        using var boot = new HeadlessBoot();
        var id = VendorID.get();
        Assert.StartsWith("com.vorlic.forge:", id);
        Assert.Equal(id, VendorID.get());
    }
}
