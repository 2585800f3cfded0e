/*
 * Checks that a screen with rich text, a button, a mask and a scrolling, self-sizing list
 * allocates no managed memory once it has settled.
 */
using Vorlic.Engine.UI;

namespace Vorlic.Engine.Tests.UI;

public sealed class IdleFrameTests : UiFixture
{
    [Fact]
    public void A_steady_screen_allocates_nothing_a_frame()
    {
        var panel = UiBuild.Panel(Canvas.Transform, new Vector2(800, 600));
        UiBuild.Label(panel.Transform, "Your <b>blade</b> is <color=#FFC933>ready</color>", 60).Fill(40);
        UiBuild.PillButton(Canvas.Transform, "NEXT", UiPalette.Go, new Vector2(500, 160)).Place(Anchors.Bottom, new Vector2(0, 100), new Vector2(500, 160));
        var list = Box("List", Vector2.Zero, new Vector2(600, 200));
        list.AddComponent<RectMask>();
        var scroll = list.AddComponent<ScrollRect>();
        var content = Box("Content", Vector2.Zero, new Vector2(1000, 200), list.Transform);
        content.AddComponent<HorizontalLayoutGroup>().Spacing = 10;
        content.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        for (var i = 0; i < 5; i++)
            UiBuild.Label(content.Transform, $"{i}", 40);
        scroll.Content = content.RectTransform;
        // The pointer rests inside the list's 600x200 rectangle, so the measured frames include
        // hit testing over UI.
        Host.Pointer.Position = Screen(540, 180);
        // These frames let one-time work, such as first layout, finish before measuring starts.
        Host.Step(30);

        // The counter is a running total for this thread only: a collection does not lower it, and
        // allocations on other threads are not seen.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
