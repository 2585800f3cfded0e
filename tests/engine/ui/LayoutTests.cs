/*
 * Checks how the scaler, anchors, layout groups and size fitter turn canvas units into rectangles.
 * Tests set up elements under the fixture's 1080x1920 canvas, step the host so that layout runs,
 * and compare the results. Rect is in canvas units, while WorldRect is in view pixels, so at the
 * fixture's scale of 0.5 expected world distances are half the configured ones.
 */
using Vorlic.Engine.UI;

namespace Vorlic.Engine.Tests.UI;

public sealed class LayoutTests : UiFixture
{
    /// <summary>
    /// At 1080x960 the width ratio is 1 and the height ratio 0.5; match 0 takes the first and match
    /// 1 the second. The even blend is geometric, the square root of 1 x 0.5 or about 0.7071, where
    /// a plain average would give 0.75.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(1080, 960, 0f, 1f)]
    [InlineData(1080, 960, 1f, 0.5f)]
    [InlineData(1080, 960, 0.5f, 0.70710677f)]
    public void The_scaler_follows_width_height_or_a_blend(float width, float height, float match, float expected)
    {
        var scaler = Canvas.GetComponent<CanvasScaler>()!;
        scaler.MatchWidthOrHeight = match;
        Assert.Equal(expected, scaler.ScaleFor(new Vector2(width, height)), 4);
    }

    [Fact]
    public void A_root_canvas_covers_the_view_in_reference_units()
    {
        Assert.Equal(new Vector2(1080, 1920), Canvas.RectTransform.Rect.Size);
        Assert.Equal(0.5f, Canvas.ScaleFactor);
        Assert.Equal(new Rect(0, 0, 540, 960), Canvas.RectTransform.WorldRect());
    }

    [Fact]
    public void Anchors_pivot_and_offsets_place_an_element_in_its_parent()
    {
        var panel = Box("Panel", Vector2.Zero, Vector2.One);
        panel.Place(Anchors.TopRight, new Vector2(-40, -100), new Vector2(200, 80));
        Host.Step();
        // 40 units in from the right and 100 down from the top of a 1080x1920 canvas, at half scale.
        Assert.Equal(new Rect(420, 870, 100, 40), Round(panel.RectTransform.WorldRect()));

        var child = Box("Child", Vector2.Zero, Vector2.One, panel.Transform);
        // Ten units of inset on each side are 5 pixels, so the panel's 100x40 becomes 90x30 and
        // its corner moves by 5.
        child.Fill(10);
        Host.Step();
        Assert.Equal(new Rect(425, 875, 90, 30), Round(child.RectTransform.WorldRect()));
    }

    [Fact]
    public void Stretched_elements_follow_a_change_of_view()
    {
        var bar = Box("Bar", Vector2.Zero, Vector2.One);
        bar.RectTransform.AnchorMin = new Vector2(0, 1);
        bar.RectTransform.AnchorMax = new Vector2(1, 1);
        bar.RectTransform.Pivot = new Vector2(0.5f, 1);
        // With the anchors spanning the parent's full width, a width delta of 0 means exactly that
        // width. The height is 200 units, hanging from the top because the pivot is there.
        bar.RectTransform.SizeDelta = new Vector2(0, 200);
        var size = new Vector2(540, 960);
        // The lambda captures the variable and not its value, so assigning size later changes the
        // view without installing the services again.
        Vorlic.Engine.Platform.Platform.Install(new PlatformServices { Pointer = Host.Pointer, ScreenSize = () => size });
        Host.Step();
        Assert.Equal(new Rect(0, 860, 540, 100), Round(bar.RectTransform.WorldRect()));

        size = new Vector2(720, 960);
        Host.Step();
        var scale = Canvas.ScaleFactor;
        Assert.Equal(720f, bar.RectTransform.WorldRect().Width, 2);
        Assert.Equal(200f * scale, bar.RectTransform.WorldRect().Height, 2);
    }

    [Fact]
    public void A_vertical_group_stacks_its_children_and_a_fitter_grows_to_them()
    {
        var list = Box("List", Vector2.Zero, new Vector2(400, 10));
        list.RectTransform.Pivot = new Vector2(0, 1);
        var group = list.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 20;
        group.Padding = new Padding(10, 10, 30, 40);
        list.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var a = Box("A", Vector2.Zero, new Vector2(100, 50), list.Transform);
        var hidden = Box("Hidden", Vector2.Zero, new Vector2(100, 500), list.Transform);
        // An inactive child must add neither its 500 units nor a second gap to the height checked
        // below.
        hidden.Owner.SetActive(false);
        var b = Box("B", Vector2.Zero, new Vector2(300, 80), list.Transform);
        Host.Step();

        // Top padding, A, one gap, B and bottom padding: 220 units, replacing the initial height
        // of 10.
        Assert.Equal(30 + 50 + 20 + 80 + 40, list.RectTransform.Rect.Height, 3);
        var top = list.RectTransform.WorldRect().YMax;
        Assert.Equal(top - 15, a.RectTransform.WorldRect().YMax, 3);
        // Half of the top padding 30, of A's height 50 and of the gap 20, since world distances
        // are at half scale.
        Assert.Equal(top - 15 - 25 - 10, b.RectTransform.WorldRect().YMax, 3);
        Assert.Equal(list.RectTransform.WorldRect().X + 5, b.RectTransform.WorldRect().X, 3);
    }

    [Fact]
    public void A_horizontal_group_can_share_its_width_among_its_children()
    {
        var row = Box("Row", Vector2.Zero, new Vector2(1000, 100));
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 100;
        group.ControlChildWidth = true;
        group.ControlChildHeight = true;
        group.ForceExpandWidth = true;
        group.ForceExpandHeight = true;
        var a = Box("A", Vector2.Zero, new Vector2(10, 10), row.Transform);
        var b = Box("B", Vector2.Zero, new Vector2(10, 10), row.Transform);
        Host.Step();
        // The gap of 100 leaves 900 of the 1000 units, shared equally, and the children's own
        // width of 10 is overridden.
        Assert.Equal(450f, a.RectTransform.Rect.Width, 3);
        Assert.Equal(100f, b.RectTransform.Rect.Height, 3);
        Assert.Equal(a.RectTransform.WorldRect().XMax + 50, b.RectTransform.WorldRect().X, 3);
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_left()
    {
        var grid = Box("Grid", Vector2.Zero, new Vector2(700, 700));
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(200, 100);
        layout.Spacing = new Vector2(50, 10);
        var cells = new List<Image>();
        for (var i = 0; i < 5; i++)
            cells.Add(Box($"Cell{i}", Vector2.Zero, Vector2.One, grid.Transform));
        Host.Step();
        var origin = grid.RectTransform.WorldRect();
        // Three cells of 200 with gaps of 50 fit in 700; the fourth starts the second row.
        Assert.Equal(origin.X + 250, cells[2].RectTransform.WorldRect().X, 3);
        Assert.Equal(origin.X, cells[3].RectTransform.WorldRect().X, 3);
        // The second row starts one cell and one gap down: 100 + 10 units, or 55 pixels.
        Assert.Equal(origin.YMax - 55, cells[3].RectTransform.WorldRect().YMax, 3);
    }

    [Fact]
    public void A_transform_moved_by_an_animation_stays_moved_and_the_anchors_still_hold()
    {
        var card = Box("Card", Vector2.Zero, new Vector2(200, 100));
        card.Place(Anchors.Top, new Vector2(0, -100), new Vector2(200, 100));
        Host.Step();
        var start = card.Transform.LocalPosition;
        // Writes the transform directly, as an animation would. Layout must not put it back in
        // later frames, and the offset must show up in the anchored position: (0, -100) plus (30,
        // -40) is (30, -140).
        card.Transform.LocalPosition = start + new Vector3(30, -40, 0);
        Host.Step(3);
        Assert.Equal(start + new Vector3(30, -40, 0), card.Transform.LocalPosition);
        Assert.Equal(new Vector2(30, -140), card.RectTransform.AnchoredPosition);

        card.RectTransform.AnchoredPosition = new Vector2(0, -100);
        // Holds without a step in between, so setting the anchored position updates the local
        // position at once.
        Assert.Equal(start, card.Transform.LocalPosition);
    }

    /// <summary>
    /// Rounds away floating point noise, so that whole rectangles can be compared for equality.
    /// </summary>
    static Rect Round(Rect r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
}
