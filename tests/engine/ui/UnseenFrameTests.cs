/*
 * Checks that with Engine.Draws off a frame still updates, lays out and handles input while
 * producing no render items or UI indices. The test builds a scene with a mesh and a growing list,
 * steps it undrawn with a row added during update, taps a button, and then turns drawing on to
 * show that the same scene does produce output.
 */
using Vorlic.Engine.Graphics;
using Vorlic.Engine.UI;

namespace Vorlic.Engine.Tests.UI;

public sealed class UnseenFrameTests : UiFixture
{
    /// <summary>Adds a row to a list in its update, as a screen that fills itself in during the frame does.</summary>
    sealed class RowAdder : Component
    {
        public Transform? Into;

        protected override void OnUpdate()
        {
            if (Into == null)
                return;
            UiBuild.Element("Late", Into).AddComponent<Image>().Place(Anchors.BottomLeft, Vector2.Zero, new Vector2(300, 80));
            // Clearing the target makes this a one-time addition; otherwise each later frame,
            // including those of the tap, would add a row and change the list's height.
            Into = null;
        }
    }

    [Fact]
    public void A_frame_no_one_sees_lays_the_screen_out_and_takes_taps_but_builds_nothing_to_draw()
    {
        var render = Host.Engine.GetModule<RenderModule>()!;
        var canvases = Host.Engine.GetModule<CanvasModule>()!;
        new SceneObject("Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -8);
        var prop = new SceneObject("Prop").AddComponent<MeshRenderer>();
        prop.Mesh = Shapes.RoundedBox(1, 1, 1);
        prop.Material = new Material("Stone", Colour.White);
        var list = Box("List", new Vector2(100, 1000), new Vector2(400, 10));
        list.RectTransform.Pivot = new Vector2(0, 1);
        list.AddComponent<VerticalLayoutGroup>().Spacing = 20;
        list.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Box("First", Vector2.Zero, new Vector2(300, 50), list.Transform);
        var button = UiBuild.PillButton(Canvas.Transform, "NEXT", UiPalette.Go, new Vector2(500, 160));
        button.Place(Anchors.BottomLeft, new Vector2(300, 200), new Vector2(500, 160));
        var taps = 0;
        button.OnClick.AddListener(() => taps++);
        // Set before the first step that contains the prop and the button, so no earlier drawn
        // frame has put them into the outputs checked below.
        Host.Engine.Draws = false;
        new SceneObject("Adder").AddComponent<RowAdder>().Into = list.Transform;
        Host.Step();

        // What the frame's update added is laid out by the end of that frame, where the game and input read it.
        var late = list.Transform.Find("Late")!.Owner.GetComponent<RectTransform>()!;
        Assert.Equal(50 + 20 + 80, list.RectTransform.Rect.Height, 3);
        // The late row starts below the first row's 50 units and the gap of 20, scaled to view
        // pixels.
        Assert.Equal(list.RectTransform.WorldRect().YMax - 70 * Canvas.ScaleFactor, late.WorldRect().YMax, 3);
        Tap(Screen(550, 280));
        Assert.Equal(1, taps);
        Assert.Empty(render.LastFrame.Items);
        Assert.Empty(canvases.DrawList.Indices);

        // The control case: with the same scene drawn, the prop and the UI indices appear, so the
        // empty results above came from the switch and not from a scene with nothing to draw.
        Host.Engine.Draws = true;
        Host.Step();
        Assert.Contains(render.LastFrame.Items, i => i.Source == prop);
        Assert.NotEmpty(canvases.DrawList.Indices);
    }
}
