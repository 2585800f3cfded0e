/*
 * Checks the list of covers that the canvas module leaves in its draw list after a step. The
 * expected rectangles are not written as numbers but measured from the vertices drawn in the same
 * step, through Bounds and Inset, and compared by Near. This relies on the drawing order: four
 * vertices to a quad, nine quads to a sliced panel, and boxes in the order they were made. One
 * test shows what counts as a cover, one spoils the same panel in five ways, and one cuts a cover
 * to a mask.
 */
using Vorlic.Engine.Graphics;
using Vorlic.Engine.UI;

namespace Vorlic.Engine.Tests.UI;

/// <summary>
/// The parts of the view that the interface hides entirely, where the renderer shades none of the scene: only what
/// is drawn fully opaque and upright counts, and never beyond what it really covers.
/// </summary>
public sealed class CoverTests : UiFixture
{
    IReadOnlyList<Rect> Covers => Host.Engine.GetModule<CanvasModule>()!.DrawList.Covers;

    IReadOnlyList<UiVertex> Vertices => Host.Engine.GetModule<CanvasModule>()!.DrawList.Vertices;

    static Rect Bounds(IEnumerable<UiVertex> vertices)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector2.Min(min, new Vector2(v.Position.X, v.Position.Y));
            max = Vector2.Max(max, new Vector2(v.Position.X, v.Position.Y));
        }

        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// Compares in view pixels with a hundredth of slack, since both sides come from float
    /// arithmetic.
    /// </summary>
    static void Near(Rect expected, Rect actual)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
            && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, got {actual}");
    }

    static Rect Inset(Rect r, float by) => new(r.X + by, r.Y + by, r.Width - 2f * by, r.Height - 2f * by);

    /// <summary>
    /// Opaque, upright and sliced, so its middle is a cover until a test spoils it.
    /// </summary>
    Image Panel()
    {
        var panel = Box("Panel", new Vector2(100, 200), new Vector2(800, 600));
        panel.Sprite = UiSprites.RoundedRect(48);
        panel.Type = ImageType.Sliced;
        panel.Colour = new Colour(0.9f, 0.85f, 0.7f);
        return panel;
    }

    [Fact]
    public void An_opaque_rounded_panel_covers_its_middle_and_a_plain_box_its_whole_rectangle_each_a_pixel_inside()
    {
        Panel();
        Host.Step();
        // The middle is the fifth of the nine quads; the rounded corners and the edges' smooth rims stay out.
        var middle = Bounds(Vertices.Skip(16).Take(4));
        Assert.Single(Covers);
        // The panel spans 50 to 450 across in view pixels and its corners take 25, so the middle
        // runs from 75 to 425 and the cover from 76 to 424.
        Near(Inset(middle, 1f), Covers[0]);

        var box = Box("Box", new Vector2(40, 40), new Vector2(200, 100));
        box.Colour = Colour.Black;
        Host.Step();
        Assert.Equal(2, Covers.Count);
        // The panel's nine quads fill the first 36 vertices, so the box's single quad starts at
        // 36.
        Near(Inset(Bounds(Vertices.Skip(36).Take(4)), 1f), Covers[1]);
    }

    /// <summary>
    /// Each name picks one change in the switch below; a name without a case would leave the panel
    /// whole and fail the test.
    /// </summary>
    public static TheoryData<string> Unhidden() => ["see-through colour", "faded group", "turned", "hole in the middle", "world canvas"];

    [Theory]
    [MemberData(nameof(Unhidden))]
    public void What_lets_the_scene_through_anywhere_covers_nothing(string how)
    {
        var panel = Panel();
        switch (how)
        {
            case "see-through colour":
                // Even 2% of see-through is enough to rule the panel out.
                panel.Colour = panel.Colour.WithAlpha(0.98f);
                break;
            case "faded group":
                panel.AddComponent<CanvasGroup>().Alpha = 0.9f;
                break;
            case "turned":
                panel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.1f);
                break;
            case "hole in the middle":
                var texture = new Texture(16, 16);
                Array.Fill(texture.Pixels, (byte)255);
                // Four bytes a pixel with alpha last: this is the alpha of pixel (8, 8), index
                // 547. The border of 4 leaves pixels 4 to 11 as the middle, so the hole lies
                // inside it.
                texture.Pixels[(8 * 16 + 8) * 4 + 3] = 128;
                panel.Sprite = new Sprite(texture, new Rect(0, 0, 16, 16)) { Border = new Vector4(4, 4, 4, 4) };
                break;
            case "world canvas":
                Canvas.RenderMode = CanvasRenderMode.WorldSpace;
                break;
        }

        Host.Step();
        // Proves that the panel was drawn, so that the missing cover is not just a missing panel.
        Assert.NotEmpty(Vertices);
        Assert.Empty(Covers);
    }

    [Fact]
    public void A_cover_inside_a_mask_is_cut_to_the_mask()
    {
        var viewport = Box("Viewport", new Vector2(0, 0), new Vector2(400, 400));
        // Half see-through, so the viewport gives no cover of its own and the only one is the
        // content's.
        viewport.Colour = viewport.Colour.WithAlpha(0.5f);
        viewport.AddComponent<RectMask>();
        var content = Box("Content", new Vector2(200, 100), new Vector2(600, 200), viewport.Transform);
        content.Colour = Colour.White;
        Host.Step();
        var mask = Bounds(Vertices.Take(4));
        var drawn = Bounds(Vertices.Skip(4).Take(4));
        // The content starts at 100 and the mask ends at 200, so the cover runs from 101 to 200,
        // 99 wide; only the content's own edges lose a pixel.
        Assert.Single(Covers);
        // Left and bottom a pixel inside the content, right at the mask's edge, which the drawing is cut to.
        Near(new Rect(drawn.X + 1f, drawn.Y + 1f, mask.XMax - drawn.X - 1f, drawn.Height - 2f), Covers[0]);
    }
}
