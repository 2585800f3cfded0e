/*
 * Checks how brushes mark a sheet's vertices and how the marks are counted. Each test makes a
 * host, has MakeSheet put a paintable 2 by 2 sheet at height 1, then dabs with a SphereBrush or
 * drags one with a StrokePainter. Results are read through the ChannelCounter, or straight from
 * the surface's mask at the vertex that Nearest finds.
 */
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Kits.Painting;

namespace Vorlic.Engine.Tests.Kits.Painting;

public class PaintingTests
{
    static (PaintSurface Surface, ChannelCounter Counter, Mesh Shared) MakeSheet(HeadlessHost host)
    {
        var obj = new SceneObject("Sheet");
        obj.Transform.Position = new Vector3(0, 1, 0);
        var r = obj.AddComponent<MeshRenderer>();
        var shared = Shapes.Plane(2, 2, 40);
        r.Mesh = shared;
        r.Material = new Material("Steel", Colour.White);
        var surface = obj.AddComponent<PaintSurface>();
        var counter = obj.AddComponent<ChannelCounter>();
        host.Step();
        return (surface, counter, shared);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.5f)]
    public void A_sphere_brush_covers_about_the_disc_it_touches(float radius)
    {
        using var host = new HeadlessHost();
        var (_, counter, _) = MakeSheet(host);
        var brush = new SceneObject("Brush").AddComponent<SphereBrush>();
        brush.Radius = radius;
        brush.Transform.Position = new Vector3(0.1f, 1f, -0.2f);

        Assert.True(brush.Paint() > 0);

        // The brush's centre lies in the sheet's plane, so it touches a full disc, and dividing by
        // the sheet's area of 4 gives the share covered. Radius 0.5 gives about 0.196; the 20%
        // either way allows for a disc made up of whole vertices.
        var expected = MathF.PI * radius * radius / 4f;
        Assert.InRange(counter.Coverage(PaintChannel.A), expected * 0.8f, expected * 1.2f);
        Assert.Equal(0f, counter.Coverage(PaintChannel.R));
        Assert.True(counter.Count(PaintChannel.A) > 0);
    }

    [Fact]
    public void A_brush_out_of_reach_paints_nothing_and_a_weak_dab_counts_only_when_repeated()
    {
        using var host = new HeadlessHost();
        var (surface, counter, _) = MakeSheet(host);
        var brush = new SceneObject("Brush").AddComponent<SphereBrush>();
        brush.Transform.Position = new Vector3(0, 1.5f, 0);
        brush.Radius = 0.3f;
        Assert.Equal(0, brush.Paint());

        brush.Transform.Position = new Vector3(0, 1f, 0);
        // Dabs add up in the mask: one at 0.3 leaves no vertex counted, three leave some.
        brush.Strength = 0.3f;
        brush.Channel = PaintChannel.G;
        brush.Paint();
        Assert.Equal(0, counter.Count(PaintChannel.G));
        brush.Paint();
        brush.Paint();
        Assert.True(counter.Count(PaintChannel.G) > 0);

        surface.Clear();
        Assert.Equal(0, counter.Count(PaintChannel.G));
    }

    [Fact]
    public void A_stroke_leaves_an_unbroken_mark_on_a_copy_of_the_mesh()
    {
        using var host = new HeadlessHost();
        var (surface, counter, shared) = MakeSheet(host);
        var brushObj = new SceneObject("Hammer");
        var brush = brushObj.AddComponent<SphereBrush>();
        brush.Radius = 0.1f;
        brushObj.Transform.Position = new Vector3(-0.8f, 1f, 0);
        var painter = brushObj.AddComponent<StrokePainter>();
        host.Step();
        // The brush jumps 1.6 in one frame, sixteen times its radius, so dabs at the two ends
        // alone would leave the middle bare; the painter has to fill the way between.
        brushObj.Transform.Position = new Vector3(0.8f, 1f, 0);
        host.Step();
        painter.Enabled = false;
        brushObj.Transform.Position = new Vector3(0.8f, 1f, 0.8f);
        host.Step();

        // Along the line every vertex is painted; off it, none.
        var mesh = surface.GetComponent<MeshRenderer>()!.Mesh!;
        for (var x = -0.8f; x <= 0.8f; x += 0.05f)
        {
            // Mesh vertices are in the sheet's own space, hence y = 0 here though the sheet stands
            // at height 1.
            var i = Nearest(mesh, new Vector3(x, 0, 0));
            Assert.True(surface.Mask[i].W >= 0.5f, $"no mark at x = {x}");
        }

        Assert.Equal(0f, surface.Mask[Nearest(mesh, new Vector3(0.8f, 0, 0.8f))].W);
        Assert.NotSame(shared, mesh);
        Assert.All(shared.Colours, c => Assert.Equal(Colour.White, c));
        Assert.Contains(mesh.Colours, c => c != Colour.White);
        Assert.True(counter.Coverage(PaintChannel.A) is > 0.05f and < 0.2f);
    }

    static int Nearest(Mesh mesh, Vector3 p)
    {
        // Plain scan over the vertices; of two equally near, the lower index wins.
        var best = 0;
        for (var i = 1; i < mesh.Vertices.Length; i++)
        {
            if (Vector3.DistanceSquared(mesh.Vertices[i], p) < Vector3.DistanceSquared(mesh.Vertices[best], p))
                best = i;
        }

        return best;
    }
}
