/*
 * Checks where the portrait view sits in a window, how large the first window is, and that
 * GlSpace.Projection agrees with the camera's own viewport mapping.
 */
using Vorlic.Desktop.Rendering;
using Vorlic.Engine.Graphics;

namespace Vorlic.Desktop.Tests;

public class ViewTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1280, 960, 370, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1081, 1920, 0, 0, 1080, 1920)]
    public void The_portrait_view_is_centred_with_bars(int w, int h, float x, float y, float vw, float vh)
    {
        var layout = ViewLayout.Fit(new Vector2(w, h));
        Assert.Equal(new Rect(x, y, vw, vh), layout.View);
        // The view's top-left corner in the window becomes (0, view height), so y runs down in the
        // window and up in the view.
        Assert.Equal(new Vector2(0, vh), layout.ToView(new Vector2(x, y)));
    }

    [Fact]
    public void The_window_shrinks_to_the_screen_and_keeps_its_shape()
    {
        Assert.Equal((540, 960), ViewLayout.InitialSize(540, 960, 1920, 1080 * 2));
        var (w, h) = ViewLayout.InitialSize(540, 960, 1366, 768);
        // 768 times 0.9 is 691.2, and the height is the whole part. The ratio below is compared to
        // two decimals because the width is whole pixels too.
        Assert.Equal(691, h);
        Assert.Equal(540f / 960f, w / (float)h, 2);
    }

    [Fact]
    public void The_projection_puts_points_where_the_camera_says_they_are()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Camera");
        obj.Transform.Position = new Vector3(1, 3, -6);
        obj.Transform.LookAt(new Vector3(0, 1, 2));
        var camera = obj.AddComponent<Camera>();
        foreach (var orthographic in new[] { false, true })
        {
            camera.Orthographic = orthographic;
            var point = new Vector3(0.7f, 1.4f, 1.9f);
            var clip = Vector4.Transform(new Vector4(point, 1), camera.ViewMatrix * GlSpace.Projection(camera, camera.Aspect));
            var viewport = camera.WorldToViewportPoint(point);
            // Dividing by W gives -1 to 1, and adding one and halving turns that into the
            // viewport's 0 to 1.
            Assert.Equal(viewport.X, (clip.X / clip.W + 1) / 2, 4);
            Assert.Equal(viewport.Y, (clip.Y / clip.W + 1) / 2, 4);
            Assert.InRange(clip.Z / clip.W, -1f, 1f);
        }
    }
}
