using Vorlic.Desktop.Rendering;
using Vorlic.Engine.Graphics;

namespace Vorlic.Desktop.Tests;

/// <summary>What the window leaves unsent because an opaque panel hides it whole, seen through a real projection.</summary>
public class CoverCullingTests
{
    // A camera at the origin looking along +z onto a 540x960 view, and a panel over the view's middle.
    static readonly Matrix4x4 s_viewProjection = GlSpace.Perspective(60f, 540f / 960f, 0.1f, 100f);
    static readonly (int, int, int, int) s_viewport = (0, 0, 540, 960);
    static readonly List<(int, int, int, int)> s_panel = [(70, 180, 470, 780)];

    [Theory]
    [InlineData("a small box in the middle", 0f, 0f, 10f, 0.5f, true)]
    [InlineData("a box reaching past the panel's side", 2.4f, 0f, 10f, 0.5f, false)]
    [InlineData("a box larger than the panel", 0f, 0f, 10f, 6f, false)]
    [InlineData("a box round the camera", 0f, 0f, 0.2f, 0.5f, false)]
    [InlineData("a box behind the camera", 0f, 0f, -10f, 0.5f, false)]
    public void Only_what_lies_wholly_under_a_cover_is_left_out(string what, float x, float y, float z, float half, bool hidden)
    {
        var box = new Bounds(new Vector3(x - half, y - half, z - half), new Vector3(x + half, y + half, z + half));
        Assert.True(hidden == CoverCulling.Hides(box, s_viewProjection, s_viewport, s_panel), what);
        Assert.False(CoverCulling.Hides(box, s_viewProjection, s_viewport, []), what + " with no cover");
    }
}
