/*
 * Checks the camera's conversions between world, screen and viewport, and then which objects a
 * camera draws and in what order. The conversion tests need only a camera and a host. The drawing
 * tests add a RenderModule, place boxes, step the host once and read LastFrame. There, Items holds
 * the collected objects, and each camera view refers to them by index, so names are looked up
 * through frame.Items.
 */
using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.Tests.Graphics;

public class CameraTests
{
    /// <summary>
    /// The position, the tilt and the partial viewport are all uneven on purpose, so a conversion
    /// that leaves one of them out can't come back to the same point.
    /// </summary>
    static Camera MakeCamera(HeadlessHost host, bool orthographic = false)
    {
        var obj = new SceneObject("Camera") { Tag = Tags.MainCamera };
        obj.Transform.Position = new Vector3(1, 2, -10);
        obj.Transform.Rotation = Angles.Euler(10, 20, 0);
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.Viewport = new Rect(0.1f, 0.2f, 0.8f, 0.6f);
        host.Step();
        return camera;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_and_world_points_convert_both_ways(bool orthographic)
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(host, orthographic);
        Assert.Same(camera, Camera.Main);

        var world = new Vector3(2.5f, 1f, 3f);
        // Z carries the depth in front of the camera, which the way back needs to choose one point
        // along the line of sight.
        var screen = camera.WorldToScreenPoint(world);
        var back = camera.ScreenToWorldPoint(screen);
        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");

        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // The ray has no depth, so the point is projected onto it. This takes the direction to be
        // of unit length; the nearest point on the ray must then be the world point.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f);
    }

    [Fact]
    public void Screen_positions_count_from_the_bottom_left_of_the_viewport()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Camera");
        var camera = obj.AddComponent<Camera>();
        camera.Viewport = new Rect(0.5f, 0f, 0.5f, 1f);

        // The viewport is the right half of the screen, so its centre lies at 0.75 of the width
        // and 0.5 of the height: 405 and 480 on a screen of 540 by 960.
        var centre = camera.WorldToScreenPoint(new Vector3(0, 0, 5));
        Assert.Equal(405f, centre.X, 2);
        Assert.Equal(480f, centre.Y, 2);
        Assert.Equal(5f, centre.Z, 4);
        var above = camera.WorldToScreenPoint(new Vector3(0, 1, 5));
        var right = camera.WorldToScreenPoint(new Vector3(1, 0, 5));
        Assert.True(above.Y > centre.Y && right.X > centre.X);
        var corner = camera.ViewportToWorldPoint(new Vector3(1, 1, 5));
        Assert.True(corner.X > 0 && corner.Y > 0);
        // A point behind the camera still converts, and only its negative Z tells it apart.
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, -5)).Z < 0f);
    }

    [Fact]
    public void The_frame_keeps_what_each_camera_sees_and_draws()
    {
        using var host = new HeadlessHost();
        var render = host.Engine.AddModule(new RenderModule());
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // Every layer but layer 3.
        camera.CullingMask = ~(1 << 3);
        var material = new Material("Stone", Colour.White);
        MeshRenderer Put(string name, Vector3 at, int layer)
        {
            var obj = new SceneObject(name) { Layer = layer };
            obj.Transform.Position = at;
            var r = obj.AddComponent<MeshRenderer>();
            r.Mesh = Shapes.Box(1, 1, 1);
            r.Material = material;
            return r;
        }

        var seen = Put("Seen", new Vector3(0, 0, 5), 0);
        Put("Behind", new Vector3(0, 0, -5), 0);
        Put("Aside", new Vector3(50, 0, 5), 0);
        // Close to the box that is seen, so only the culling mask can keep it out.
        Put("Hidden layer", new Vector3(0, 1, 5), 3);
        host.Step();

        var frame = render.LastFrame;
        // All four are collected, as culling is done for each camera and not when items are
        // gathered.
        Assert.Equal(4, frame.Items.Count);
        var view = Assert.Single(frame.Cameras);
        Assert.Equal(new[] { "Seen" }, view.Opaque.Select(i => frame.Items[i].Source.Name));

        seen.Owner.SetActive(false);
        host.Step();
        Assert.Empty(render.LastFrame.Cameras[0].Opaque);
    }

    [Fact]
    public void Solid_things_are_drawn_nearest_first_and_equally_far_ones_in_their_order()
    {
        using var host = new HeadlessHost();
        var render = host.Engine.AddModule(new RenderModule());
        new SceneObject("Camera").AddComponent<Camera>();
        var material = new Material("Stone", Colour.White);
        // Left and Right are equally far by depth and by straight distance. Near is added between
        // them, so the expected order needs both a sort by distance and ties kept in the order
        // they were added.
        foreach (var (name, at) in new[] { ("Far", new Vector3(0, 0, 9)), ("Left", new Vector3(-1, 0, 4)), ("Near", new Vector3(0, 0, 2)), ("Right", new Vector3(1, 0, 4)) })
        {
            var obj = new SceneObject(name);
            obj.Transform.Position = at;
            var r = obj.AddComponent<MeshRenderer>();
            r.Mesh = Shapes.Box(1, 1, 1);
            r.Material = material;
        }

        host.Step();
        var frame = render.LastFrame;
        Assert.Equal(new[] { "Near", "Left", "Right", "Far" }, frame.Cameras[0].Opaque.Select(i => frame.Items[i].Source.Name));
    }
}
