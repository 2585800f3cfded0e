/*
 * Checks the ready-made controls by building them on the fixture's canvas, stepping the host so
 * that layout and drawing run, and then reading the result. Input tests tap points in the view and
 * count clicks; drawing tests read the vertices and batches of the canvas module's draw list,
 * which must be read after a step. Positions given to Box and Screen are in canvas units, and two
 * of them make one view pixel in the vertices.
 */
using Vorlic.Engine.UI;

namespace Vorlic.Engine.Tests.UI;

public sealed class ControlTests : UiFixture
{
    sealed class Counter : Component
    {
        public int Clicks;

        public void Count() => Clicks++;
    }

    [Fact]
    public void A_copied_button_calls_the_copies_of_what_its_listeners_were_bound_to()
    {
        var root = SceneObject.CreateDetached("Popup");
        root.AddComponent<RectTransform>();
        var counter = root.AddComponent<Counter>();
        var button = UiBuild.PillButton(root.Transform, "OK", UiPalette.Go, new Vector2(300, 120));
        button.OnClick.AddListener(counter.Count);
        // A second variable for the same counter, so that the lambda holds it in a closure; the
        // copy must redirect that captured reference as well as the plain method's target.
        var captured = counter;
        button.OnClick.AddListener(() => captured.Clicks += 10);
        var outside = new SceneObject("Outside").AddComponent<Counter>();
        button.OnClick.AddListener(outside.Count);
        var template = new Template(root);

        var first = template.Instantiate(Canvas.Transform);
        var second = template.Instantiate(Canvas.Transform);
        Host.Step();
        first.GetComponentInChildren<Button>()!.Press();

        // One from the bound method and ten from the lambda, both on the pressed copy; the other
        // copy and the source stay at 0.
        Assert.Equal(11, first.GetComponent<Counter>()!.Clicks);
        Assert.Equal(0, second.GetComponent<Counter>()!.Clicks);
        Assert.Equal(0, counter.Clicks);
        // A listener bound outside the tree stays bound to it.
        Assert.Equal(1, outside.Clicks);
    }

    [Fact]
    public void A_group_that_is_not_interactable_switches_its_buttons_off()
    {
        var panel = Box("Panel", new Vector2(0, 0), new Vector2(600, 600));
        var group = panel.AddComponent<CanvasGroup>();
        var button = UiBuild.PillButton(panel.Transform, "GO", UiPalette.Go, new Vector2(300, 120));
        // Centred in the 600 by 600 panel at the canvas corner, so a tap at (300, 300) lands on
        // it.
        button.Place(Anchors.Centre, Vector2.Zero, new Vector2(300, 120));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Host.Step();
        Tap(Screen(300, 300));
        Assert.Equal(1, clicks);

        group.Interactable = false;
        // The group's change reaches the button's state in this step.
        Host.Step();
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
        Tap(Screen(300, 300));
        // Still 1 from the first tap: the disabled button took neither the click nor the
        // selection.
        Assert.Equal(1, clicks);
        Assert.Null(Events.Selected);
    }

    [Fact]
    public void A_group_fades_everything_below_it()
    {
        var panel = Box("Panel", new Vector2(0, 0), new Vector2(600, 600));
        panel.Colour = new Colour(1, 1, 1, 0.8f);
        var group = panel.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        var inner = Box("Inner", Vector2.Zero, new Vector2(100, 100), panel.Transform);
        Host.Step();
        var vertices = Host.Engine.GetModule<CanvasModule>()!.DrawList.Vertices;
        // The panel is drawn first and multiplies its own alpha by the group's: 0.8 x 0.5 = 0.4.
        // The inner box, opaque itself, comes last with 0.5.
        Assert.Equal(0.4f, vertices[0].Colour.A, 4);
        Assert.Equal(0.5f, vertices[^1].Colour.A, 4);

        group.Alpha = 0f;
        Host.Step();
        // At alpha 0 nothing is sent to be drawn at all.
        Assert.Empty(Host.Engine.GetModule<CanvasModule>()!.DrawList.Vertices);
        // Invisible is not absent: the group still takes the pointer until it stops blocking.
        Assert.Equal("Inner", Events.Raycast(Screen(50, 50)).Target?.Name);
        Assert.NotNull(inner);
    }

    /// <summary>
    /// The last four numbers are the bounds in view pixels of a 400 unit box, 200 pixels wide. A
    /// quarter from the left ends at 50. The radial fill runs clockwise: a quarter from the top
    /// takes the upper right, and half from the bottom takes the left side.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 0f, 0f, 50f, 200f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 150f, 0f, 200f, 200f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.5f, 0f, 0f, 200f, 100f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.5f, 0f, 100f, 200f, 200f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, 0.25f, 100f, 100f, 200f, 200f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Bottom, 0.5f, 0f, 0f, 100f, 200f)]
    public void A_filled_image_covers_its_share_from_its_origin(FillMethod method, FillOrigin origin, float amount, float minX, float minY, float maxX, float maxY)
    {
        var image = Box("Fill", Vector2.Zero, new Vector2(400, 400));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        Host.Step();
        var vertices = Host.Engine.GetModule<CanvasModule>()!.DrawList.Vertices;
        // Starting from the opposite extremes lets the first vertex set both bounds; with no
        // vertices they would stay there and the check would fail.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector2.Min(min, new Vector2(v.Position.X, v.Position.Y));
            max = Vector2.Max(max, new Vector2(v.Position.X, v.Position.Y));
        }

        // Rounded to two decimals because the radial edges come from computed angles.
        Assert.Equal(new Vector4(minX, minY, maxX, maxY), new Vector4(MathF.Round(min.X, 2), MathF.Round(min.Y, 2), MathF.Round(max.X, 2), MathF.Round(max.Y, 2)));
    }

    [Fact]
    public void A_bar_filled_with_a_rounded_sprite_keeps_its_rounded_ends()
    {
        var bar = Box("Bar", Vector2.Zero, new Vector2(800, 100));
        bar.Sprite = UiSprites.RoundedRect(24);
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.5f;
        Host.Step();
        var vertices = Host.Engine.GetModule<CanvasModule>()!.DrawList.Vertices;
        // Nine quads over the filled half, its right end a corner of the sprite as its left end is.
        Assert.Equal(36, vertices.Count);
        // The bar is 800 units, 400 pixels, so half of it ends at 200.
        Assert.Equal(200f, vertices.Max(v => v.Position.X), 3);
        // The sprite's right edge is reached even at half fill, so the sprite is fitted into the
        // filled part and not cut off halfway.
        Assert.Equal(1f, vertices.Max(v => v.Uv.X), 3);
    }

    [Fact]
    public void A_nine_sliced_image_keeps_its_corners()
    {
        var image = Box("Panel", Vector2.Zero, new Vector2(800, 400));
        image.Sprite = UiSprites.RoundedRect(48);
        image.Type = ImageType.Sliced;
        Host.Step();
        var vertices = Host.Engine.GetModule<CanvasModule>()!.DrawList.Vertices;
        // Nine quads of four vertices each.
        Assert.Equal(36, vertices.Count);
        // The first quad is the lower-left corner: its 50 texture pixels are 50 canvas units, 25 view pixels.
        Assert.Equal(25f, vertices[2].Position.X, 3);
        Assert.Equal(25f, vertices[2].Position.Y, 3);
    }

    [Fact]
    public void A_popup_frame_springs_in_on_real_time_and_blocks_what_is_behind()
    {
        var clicks = 0;
        UiBuild.PillButton(Canvas.Transform, "BEHIND", UiPalette.Go, new Vector2(400, 160)).OnClick.AddListener(() => clicks++);
        var popup = UiBuild.Element("Popup", Canvas.Transform);
        popup.GetComponent<RectTransform>()!.Stretch();
        var panel = UiBuild.PopupFrame(popup.Transform, new Vector2(800, 600));
        // With scaled time stopped, only an animation that runs on real time can finish.
        Time.TimeScale = 0f;
        Host.Step();
        var spring = panel.GetComponent<SpringIn>()!;
        // One frame in, the panel is still well below full size.
        Assert.InRange(panel.Transform.LocalScale.X, 0.55f, 0.7f);
        var peak = 0f;
        for (var i = 0; i < 30; i++)
        {
            Host.Step();
            // The largest scale is kept because the spring passes 1 and comes back; the final
            // value alone would not show the overshoot.
            peak = MathF.Max(peak, panel.Transform.LocalScale.X);
        }

        Assert.True(spring.Done);
        Assert.True(peak > 1.02f);
        Assert.Equal(1f, panel.Transform.LocalScale.X, 4);
        Assert.Equal(1f, panel.GetComponent<CanvasGroup>()!.Alpha);
        // The middle of the canvas, where the popup lies over the button.
        Tap(Screen(540, 960));
        Assert.Equal(0, clicks);
        // The time scale is static, so it is put back for whatever runs next.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void A_shadow_draws_under_its_panel_and_is_not_what_animates_its_colour()
    {
        var panel = UiBuild.Panel(Canvas.Transform, new Vector2(600, 400));
        Host.Step();
        var batches = Host.Engine.GetModule<CanvasModule>()!.DrawList.Batches;
        // Batches are in drawing order, so the first one lies underneath.
        Assert.Same(panel.GetComponent<DropShadow>()!.Sprite.Texture, batches[0].Texture);
        Assert.Same(panel.Sprite!.Texture, batches[1].Texture);
        // Looking up the interface on the panel's object must give the image, or an animation
        // would tint the shadow instead.
        Assert.Same(panel, panel.Owner.GetComponent<Vorlic.Engine.Animation.IAnimatableColour>());
    }

    [Fact]
    public void The_debug_gui_button_clicks_on_release_over_it()
    {
        var prober = new SceneObject("Dialog").AddComponent<DialogProbe>();
        Host.Step();
        Tap(new Vector2(60, 60));
        // A press on the button that is let go elsewhere is no click, so the count stays at the 1
        // from the tap.
        Press(new Vector2(60, 60));
        Release(new Vector2(300, 300));
        Assert.Equal(1, prober.Clicks);
        Assert.Contains(Host.Engine.GetModule<CanvasModule>()!.DrawList.Batches, b => b.Texture == null);
    }

    sealed class DialogProbe : Component
    {
        public int Clicks;

        protected override void OnUpdate()
        {
            // Called anew every frame; Button returns true in the frame where a click completes.
            DebugGui.Box(new Rect(0, 0, 540, 960), "ASSERT", 70);
            if (DebugGui.Button(new Rect(10, 10, 100, 100), "CLOSE", 30))
                Clicks++;
        }
    }
}
